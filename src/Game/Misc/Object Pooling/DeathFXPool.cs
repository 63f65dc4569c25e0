namespace Holdout.Game;

/// <summary>Disintegration effects shown where a zombie dies.</summary>
public sealed class DeathFXPool : GenericObjectPool<DeathFX>;
