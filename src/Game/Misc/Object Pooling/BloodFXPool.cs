namespace Holdout.Game;

/// <summary>Blood splashes shown where a zombie or boss is hit.</summary>
public sealed class BloodFXPool : GenericObjectPool<BloodFX>;
