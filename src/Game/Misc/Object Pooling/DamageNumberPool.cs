namespace Holdout.Game;

/// <summary>Floating damage numbers shown on every hit.</summary>
public sealed class DamageNumberPool : GenericObjectPool<DamageNumber>;
