using Holdout.Engine;

namespace Holdout.Game;

/// <summary>The component on the rocket template.</summary>
public class ExplosiveAmmunition : Behaviour;
