using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The component on a weapon template; the weapon manager equips it and tells it when to fire. Every shot rolls for a
/// critical hit and may show a muzzle flash, stopped on real time.
/// </summary>
public abstract class Weapon : Behaviour
{
    private readonly Action _stopMuzzleFlash;
    private Tween _muzzleTween;

    protected Weapon() => _stopMuzzleFlash = StopMuzzleFlash;

    /// <summary>Where rockets and extra flashes start.</summary>
    public Transform FirePoint { get; init; } = null!;

    public ParticleSystem? muzzleFlash { get; init; }

    public abstract void Shoot(ZombieTarget currentTarget);

    /// <summary>
    /// A pending stop of an earlier shot is not cancelled, so shots closer together than <paramref name="dur"/>
    /// cut a later flash short.
    /// </summary>
    protected void ShowMuzzleFlash(float dur)
    {
        if (!muzzleFlash.IsAlive()) return;
        muzzleFlash!.GameObject.SetActive(true);
        muzzleFlash.Play();
        _muzzleTween = Tweens.DelayedCall(dur, _stopMuzzleFlash, realTime: true);
    }

    /// <summary>A roll of 1 to 100 strictly below the chance is critical: chance 0 or 1 never, 101 or more always.</summary>
    protected int CalculateCriticalHitDamage(WeaponDataSO weaponData)
    {
        var roll = GameRandom.Range(1, 101);
        return roll < weaponData.CriticalHitChance
            ? weaponData.Damage * weaponData.criticalHitDamageMultiplier
            : weaponData.Damage;
    }

    protected override void OnDestroy()
    {
        if (_muzzleTween.IsActive) _muzzleTween.Kill();
    }

    // Earlier stops may still be pending when the weapon and its flash are gone.
    private void StopMuzzleFlash()
    {
        if (!muzzleFlash.IsAlive()) return;
        muzzleFlash!.Stop();
        muzzleFlash.GameObject.SetActive(false);
    }
}
