/*
 * Deals its damage inside Shoot itself: one critical roll sets the amount and the target's health
 * takes it in the same call, with no projectile between. Sound, vibration and muzzle flash are
 * started first.
 */
namespace Holdout.Game;

/// <summary>A weapon that hits its target at once.</summary>
public sealed class BallisticWeapon : Weapon
{
    private const float MinShotPitch = 1f;
    private const float MaxShotPitch = 1.2f;

    public BallisticWeaponDataSO ballisticWeaponData { get; init; } = null!;

    public override void Shoot(ZombieTarget currentTarget)
    {
        var data = ballisticWeaponData;
        AudioManager.Instance?.PlayEffectAdjusted(data.WeaponSFXKey, MinShotPitch, MaxShotPitch);
        HapticsManager.Instance?.Vibrate(data.HapticsDuration);
        ShowMuzzleFlash(data.MuzzleFlashDuration);
        var damage = CalculateCriticalHitDamage(data);
        currentTarget.HealthComp.TakeDamage(damage);
    }
}
