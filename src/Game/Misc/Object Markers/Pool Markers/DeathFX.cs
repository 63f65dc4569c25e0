using Holdout.Engine;

namespace Holdout.Game;

/// <summary>Marks the death-effect template, so its pool has a type to hand out.</summary>
public sealed class DeathFX : Component;
