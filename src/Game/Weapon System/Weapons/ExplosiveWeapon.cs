using Holdout.Engine;

namespace Holdout.Game;

/// <summary>A weapon that launches a homing rocket carrying the shot's damage.</summary>
public sealed class ExplosiveWeapon : Weapon
{
    public ExplosiveWeaponDataSO explosiveWeaponData { get; init; } = null!;

    public override void Shoot(ZombieTarget currentTarget)
    {
        var data = explosiveWeaponData;
        AudioManager.Instance?.PlayEffect(data.WeaponSFXKey);
        HapticsManager.Instance?.Vibrate(data.HapticsDuration);
        ShowMuzzleFlash(data.MuzzleFlashDuration);
        var firePosition = FirePoint.Position;
        // Extra flashes are never destroyed here: they go with the weapon or end by their own configuration.
        if (data.MuzzleFlashPrefab is { } flash)
            Objects.Instantiate(flash, firePosition, flash.LocalRotation, FirePoint);
        var rocketTemplate = data.ProjectilePrefab!;
        var rocket = Objects.Instantiate(rocketTemplate, firePosition, rocketTemplate.LocalRotation);
        var damage = CalculateCriticalHitDamage(data);
        rocket.Init(currentTarget.Transform, damage, data.ProjectileMoveSpeed, data.ProjectileRotateSpeed);
    }
}
