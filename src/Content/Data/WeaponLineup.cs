/*
 * Builds four weapon data assets in the constructor and exposes them through get-only properties,
 * so one lineup keeps the same objects for its whole life. InDisplayOrder lists those same
 * objects, and GameAssets spreads that list into the catalogue's AvailableWeapons, so a change
 * made to a weapon through either route shows in both. A second lineup would hold separate assets
 * that share none of that state.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Content;

/// <summary>
/// The weapons of the catalogue with their numbers. The pistol is free and owned from the first run; each later
/// weapon costs more and trades rate of fire, reach and punch differently.
/// </summary>
public sealed class WeaponLineup
{
    public WeaponLineup()
    {
        // The one weapon that sets IsUnlocked; the others leave it at the type's default. Damage
        // over FireDelay is 12 / 0.4 = 30, the lowest of the lineup before accuracy and critical
        // hits.
        Pistol = new BallisticWeaponDataSO
        {
            Name = "PistolData",
            ItemName = "Pistol",
            ItemSprite = SpriteIds.Gun,
            ItemPrice = 0f,
            IsUnlocked = true,
            Damage = 12,
            Accuracy = 0.9f,
            FireDelay = 0.4f,
            FireRange = 6f,
            MuzzleFlashDuration = 0.08f,
            HapticsDuration = 15,
            CriticalHitChance = 16,
            criticalHitDamageMultiplier = 2,
            WeaponSFXKey = ShotSoundKeys.Pistol,
            LeftHandGrabPos = new Vector3(-0.09f, -0.08f, 0.02f),
            LeftHandGrabRot = new Vector3(0f, 0f, 0f),
        };
        // The weakest single hit but the shortest delay: 8 / 0.14 is about 57, the highest damage
        // over delay here.
        Rifle = new BallisticWeaponDataSO
        {
            Name = "RifleData",
            ItemName = "Rifle",
            ItemSprite = SpriteIds.Rifle,
            ItemPrice = 400f,
            Damage = 8,
            Accuracy = 0.8f,
            FireDelay = 0.14f,
            FireRange = 7f,
            MuzzleFlashDuration = 0.05f,
            HapticsDuration = 10,
            CriticalHitChance = 11,
            criticalHitDamageMultiplier = 3,
            WeaponSFXKey = ShotSoundKeys.Rifle,
            LeftHandGrabPos = new Vector3(0f, -0.06f, -0.25f),
            LeftHandGrabRot = new Vector3(0f, 0f, 0f),
        };
        // A hard hit paid for in reach and accuracy: 34 / 0.85 = 40, with the shortest FireRange
        // of the lineup.
        Shotgun = new BallisticWeaponDataSO
        {
            Name = "ShotgunData",
            ItemName = "Shotgun",
            ItemSprite = SpriteIds.Shotgun,
            ItemPrice = 900f,
            Damage = 34,
            Accuracy = 0.6f,
            FireDelay = 0.85f,
            FireRange = 4.5f,
            MuzzleFlashDuration = 0.12f,
            HapticsDuration = 35,
            CriticalHitChance = 9,
            criticalHitDamageMultiplier = 2,
            WeaponSFXKey = ShotSoundKeys.Shotgun,
            LeftHandGrabPos = new Vector3(0f, -0.06f, -0.25f),
            LeftHandGrabRot = new Vector3(0f, 0f, 0f),
        };
        // Uses the explosive type, which adds the projectile's move and turn speeds. Damage over
        // delay is 60 / 1.6 = 37.5, so its strength lies in the single hit and the longest range.
        RocketLauncher = new ExplosiveWeaponDataSO
        {
            Name = "RocketLauncherData",
            ItemName = "Bazooka",
            ItemSprite = SpriteIds.Launcher,
            ItemPrice = 1800f,
            Damage = 60,
            Accuracy = 1f,
            FireDelay = 1.6f,
            FireRange = 8f,
            MuzzleFlashDuration = 0.15f,
            HapticsDuration = 45,
            CriticalHitChance = 6,
            criticalHitDamageMultiplier = 2,
            WeaponSFXKey = ShotSoundKeys.Rocket,
            LeftHandGrabPos = new Vector3(0f, 0f, -0.25f),
            LeftHandGrabRot = new Vector3(0f, 0f, 0f),
            ProjectileMoveSpeed = 11f,
            ProjectileRotateSpeed = 8f,
        };
    }

    public BallisticWeaponDataSO Pistol { get; }
    public BallisticWeaponDataSO Rifle { get; }
    public BallisticWeaponDataSO Shotgun { get; }
    public ExplosiveWeaponDataSO RocketLauncher { get; }

    /// <summary>Shop and weapon-button order: cheapest first.</summary>
    public IReadOnlyList<WeaponDataSO> InDisplayOrder => [Pistol, Rifle, Shotgun, RocketLauncher];
}
