namespace Holdout.Game;

/// <summary>Floating damage numbers shown at each hit of a zombie or boss.</summary>
public sealed class DamageNumberPool : GenericObjectPool<DamageNumber>;
