namespace Holdout.Game;

/// <summary>Data of a weapon that hits its target at once.</summary>
[AssetMenuEntry("Scriptables/Unlockables/Weapons/Create Ballistic Weapon Data", "_WeaponData")]
public sealed class BallisticWeaponDataSO : WeaponDataSO;
