using Holdout.Engine;

namespace Holdout.Game;

/// <summary>The component on a weapon template; the weapon manager equips it and tells it when to fire.</summary>
public abstract class Weapon : Behaviour;
