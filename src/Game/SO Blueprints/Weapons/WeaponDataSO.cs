using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>A weapon's combat, sound, vibration, grip and template data.</summary>
public abstract class WeaponDataSO : UnlockableDataSO
{
    /// <summary>Base damage of one shot, in health points.</summary>
    public int Damage;

    public float Accuracy;

    /// <summary>Seconds of scaled time between shots.</summary>
    public float FireDelay;

    /// <summary>Half-size on every axis of the target-search box, and the distance beyond which a lock is dropped.</summary>
    public float FireRange;

    /// <summary>Seconds the muzzle flash stays on.</summary>
    public float MuzzleFlashDuration;

    /// <summary>Milliseconds of vibration per shot.</summary>
    public long HapticsDuration;

    /// <summary>A shot is critical when an integer roll of 1 to 100 is below this.</summary>
    public int CriticalHitChance;

    public int criticalHitDamageMultiplier;

    /// <summary>Sound key of the shot in the effects dictionary.</summary>
    public string WeaponSFXKey = "";

    public bool lockParameters { private get; init; }

    /// <summary>Local position the left-hand grab target moves to when the weapon is equipped.</summary>
    public Vector3 LeftHandGrabPos;

    /// <summary>Local Euler angles in degrees the left-hand grab target turns to when the weapon is equipped.</summary>
    public Vector3 LeftHandGrabRot;

    /// <summary>Built under the character's weapon holder when the weapon is equipped.</summary>
    public ObjectTemplate<Weapon>? WeaponPrefab;
}
