using Holdout.Engine;

namespace Holdout.Game;

/// <summary>Marks the blood-splash template, so its pool has a type to hand out.</summary>
public sealed class BloodFX : Component;
