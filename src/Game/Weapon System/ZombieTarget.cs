using Holdout.Engine;

namespace Holdout.Game;

/// <summary>The lock-on handle on every zombie and boss.</summary>
public sealed class ZombieTarget : Behaviour;
