using Holdout.Engine;

namespace Holdout.Game;

/// <summary>Data of a weapon that launches a homing rocket.</summary>
public sealed class ExplosiveWeaponDataSO : WeaponDataSO
{
    /// <summary>The rocket, built at the fire point with the template's own rotation.</summary>
    public ObjectTemplate<ExplosiveAmmunition>? ProjectilePrefab;

    /// <summary>Optional flash built at the fire point, under it, on every shot.</summary>
    public ObjectTemplate? MuzzleFlashPrefab;

    /// <summary>World units per second of scaled time.</summary>
    public float ProjectileMoveSpeed;

    /// <summary>Radians per second of scaled time.</summary>
    public float ProjectileRotateSpeed;
}
