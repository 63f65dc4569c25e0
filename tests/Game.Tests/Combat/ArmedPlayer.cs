/*
 * Builds the armed player and the weapon data that the combat tests fire with. ArmedPlayer.Create
 * puts a holder and an aim object under one root and hands both to the components that use them,
 * with the given weapon data as the manager's default. Weapons makes that data in code: each
 * weapon's prefab template captures the data object it belongs to, so an instance made from it
 * points back at that same object. Launcher also needs a rocket template, which Rocket supplies.
 */
using System.Numerics;

namespace Holdout.Game.Tests.Combat;

/// <summary>A player facing -Z with a weapon holder, an aim point and a weapon manager.</summary>
internal sealed record ArmedPlayer(GameObject Root, PlayerWeaponManager Manager, WeaponHolder Holder, Transform Aim, Transform Grab)
{
    public static ArmedPlayer Create(WeaponDataSO weapon, Vector3 position = default, bool breakLockOn = false, float aimSpeed = 100f)
    {
        var root = new GameObject("player");
        root.Transform.Position = position;
        var holderObject = new GameObject("holder", null, root.Transform);
        var grab = new GameObject("grab", null, holderObject.Transform);
        // The grab target is set in the initializer, so the holder already has it when it is added
        // to its object.
        var holder = holderObject.AddComponent(new WeaponHolder { LeftHandGrabTarget = grab.Transform });
        var aim = new GameObject("aim", null, root.Transform);
        var manager = root.AddComponent(new PlayerWeaponManager
        {
            enemyLayer = CombatScene.EnemyMask,
            breakLockOn = breakLockOn,
            bodyRotateSpeed = aimSpeed,
            defaultWeaponData = weapon,
            aimObject = aim.Transform,
        });
        // Comes last because it takes both the holder and the manager.
        root.AddComponent(new PlayerMovementController { WeaponHolder = holder, WeaponManager = manager });
        return new ArmedPlayer(root, manager, holder, aim.Transform, grab.Transform);
    }

    /// <summary>The weapon instances under the holder (one while equipped; a replaced one until the frame ends).</summary>
    public Weapon? EquippedWeapon => Holder.GameObject.GetComponentInChildren<Weapon>(includeInactive: true);
}

/// <summary>Weapon data built in code.</summary>
internal static class Weapons
{
    /// <summary>
    /// With the default chance of 0 no roll is critical, since a roll of 1 to 100 must lie strictly
    /// below the chance. Tests can therefore count damage as shots.
    /// </summary>
    public static BallisticWeaponDataSO Rifle(int damage = 1, float fireDelay = 0.25f, float range = 5f,
        int critChance = 0, int critMultiplier = 1, string name = "Rifle")
    {
        var data = new BallisticWeaponDataSO
        {
            Name = name,
            ItemName = name,
            Damage = damage,
            FireDelay = fireDelay,
            FireRange = range,
            CriticalHitChance = critChance,
            criticalHitDamageMultiplier = critMultiplier,
            WeaponSFXKey = "shot",
            LeftHandGrabPos = new Vector3(0.1f, 0.2f, 0.3f),
        };
        // Set after the initializer because the lambda captures data, which has no value until the
        // object exists. The equip tests rely on the weapon holding this same instance.
        data.WeaponPrefab = new ObjectTemplate<Weapon>(name, go => go.AddComponent(new BallisticWeapon { ballisticWeaponData = data }));
        return data;
    }

    public static ExplosiveWeaponDataSO Launcher(ObjectTemplate<ExplosiveAmmunition> rocket, int damage = 7,
        float fireDelay = 1f, float range = 8f, float speed = 4f, string name = "Launcher")
    {
        var data = new ExplosiveWeaponDataSO
        {
            Name = name,
            ItemName = name,
            Damage = damage,
            FireDelay = fireDelay,
            FireRange = range,
            criticalHitDamageMultiplier = 1,
            WeaponSFXKey = "rocket",
            ProjectilePrefab = rocket,
            ProjectileMoveSpeed = speed,
            ProjectileRotateSpeed = 10f,
        };
        data.WeaponPrefab = new ObjectTemplate<Weapon>(name, go =>
        {
            // Created before the weapon component, whose initializer takes its transform.
            var firePoint = new GameObject("fire point", null, go.Transform);
            go.AddComponent(new ExplosiveWeapon { explosiveWeaponData = data, FirePoint = firePoint.Transform });
        });
        return data;
    }

    /// <summary>A rocket with a small trigger sphere and its blast centred on itself.</summary>
    public static ObjectTemplate<ExplosiveAmmunition> Rocket(float blastRadius = 2f, float lifetime = 3f) => new("rocket", go =>
    {
        go.AddComponent(new SphereCollider { Radius = 0.2f, IsTrigger = true });
        // Kinematic and without gravity, so physics neither pulls nor pushes the rocket, and its
        // height stays as launched.
        go.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        // The blast point is the rocket's own transform, so the blast centre travels with it. The
        // lifetime becomes destroyDelay, which runs on real time and ends the rocket without
        // damage.
        go.AddComponent(new ExplosiveAmmunition
        {
            blastPoint = go.Transform,
            enemyLayer = CombatScene.EnemyMask,
            blastRadius = blastRadius,
            destroyDelay = lifetime,
        });
    });
}
