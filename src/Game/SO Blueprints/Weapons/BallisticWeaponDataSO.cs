namespace Holdout.Game;

/// <summary>Data of a weapon that hits its target at once.</summary>
public sealed class BallisticWeaponDataSO : WeaponDataSO;
