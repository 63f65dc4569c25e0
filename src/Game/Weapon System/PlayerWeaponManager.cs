using Holdout.Engine;

namespace Holdout.Game;

/// <summary>Picks the nearest zombie in range and fires the equipped weapon at it.</summary>
public sealed class PlayerWeaponManager : Behaviour;
