/*
 * Builds the ballistic weapons, the launcher, its rocket and its smoke out of simple meshes and
 * particle systems. Attach is the way in: it stores each template on the weapon data it is given,
 * and Ballistic and Launcher put that same data on the weapon component, so data and template
 * refer to each other. Models point along -z, which is forward here. MuzzleFlash hangs its sparks
 * under the fire point, so moving that point moves the flash with it.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Content;

/// <summary>
/// The weapons held in the right hand, barrel along the hand's forward, each with a fire point at the muzzle and a
/// flash that the weapon switches on per shot; and the homing rocket of the launcher.
/// </summary>
public static class WeaponTemplates
{
    public const float RocketBlastRadius = 2.6f;
    public const float RocketLifetime = 3.5f;

    /// <summary>Gives every weapon data its template; the launcher also its rocket.</summary>
    public static void Attach(WeaponLineup weapons)
    {
        // Changes the lineup's own objects, so whatever holds the same data sees the prefabs. The
        // three ballistic weapons differ here only in name, data, barrel, body and spark count.
        weapons.Pistol.WeaponPrefab = Ballistic("Pistol", weapons.Pistol, barrelLength: 0.32f, bodySize: new Vector3(0.12f, 0.2f, 0.22f), flashSparks: 6);
        weapons.Rifle.WeaponPrefab = Ballistic("Rifle", weapons.Rifle, barrelLength: 0.75f, bodySize: new Vector3(0.12f, 0.18f, 0.5f), flashSparks: 6);
        weapons.Shotgun.WeaponPrefab = Ballistic("Shotgun", weapons.Shotgun, barrelLength: 0.65f, bodySize: new Vector3(0.16f, 0.18f, 0.45f), flashSparks: 14);
        weapons.RocketLauncher.WeaponPrefab = Launcher(weapons.RocketLauncher);
        weapons.RocketLauncher.ProjectilePrefab = Rocket();
        // Separate from the flash inside the launcher's model: that one is a child that is
        // switched on, while this is an object of its own that ends by itself.
        weapons.RocketLauncher.MuzzleFlashPrefab = BackBlast();
    }

    private static ObjectTemplate<Weapon> Ballistic(string name, BallisticWeaponDataSO data, float barrelLength, Vector3 bodySize,
        int flashSparks) =>
        new(name, root =>
        {
            Parts.Mesh(root, "Grip", MeshKind.Cube, new Vector3(0f, -0.1f, 0.02f), new Vector3(0.09f, 0.2f, 0.1f), Palette.Metal);
            // The offset keeps the back face at z = 0.08 whatever the length: the pistol's 0.22
            // gives a centre of -0.03 and a front face at -0.14.
            Parts.Mesh(root, "Body", MeshKind.Cube, new Vector3(0f, 0f, -bodySize.Z / 2f + 0.08f), bodySize, Palette.Metal);
            // The scale is half the length because the cylinder mesh is taken as two units tall.
            // The barrel then runs from z = -0.05 to, for the pistol's 0.32, -0.37.
            var barrel = Parts.Mesh(root, "Barrel", MeshKind.Cylinder, new Vector3(0f, 0.04f, -barrelLength / 2f - 0.05f),
                new Vector3(0.07f, barrelLength / 2f, 0.07f), new Vector4(0.12f, 0.12f, 0.14f, 1f));
            // Lays the upright cylinder along z. Its position is in the parent's space, so the
            // turn leaves the centre where it is.
            barrel.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
            // Sits 0.03 past the barrel's end at the barrel's height, at z = -0.40 for the pistol;
            // change it together with the barrel's offset.
            var firePoint = Parts.Child(root, "Fire Point", new Vector3(0f, 0.04f, -barrelLength - 0.08f));
            root.AddComponent(new BallisticWeapon
            {
                ballisticWeaponData = data,
                FirePoint = firePoint.Transform,
                muzzleFlash = MuzzleFlash(firePoint, count: flashSparks),
            });
        });

    private static ObjectTemplate<Weapon> Launcher(ExplosiveWeaponDataSO data) => new("Bazooka", root =>
    {
        // With the same two-unit cylinder the tube is 1.1 long, from z = 0.35 behind the hand to
        // -0.75 in front.
        var tube = Parts.Mesh(root, "Tube", MeshKind.Cylinder, new Vector3(0f, 0.12f, -0.2f), new Vector3(0.16f, 0.55f, 0.16f),
            new Vector4(0.28f, 0.36f, 0.22f, 1f));
        tube.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        Parts.Mesh(root, "Grip", MeshKind.Cube, new Vector3(0f, -0.08f, 0f), new Vector3(0.09f, 0.2f, 0.1f), Palette.Metal);
        // A fixed spot 0.05 past the tube's front and level with its axis; it does not follow if
        // the tube is resized.
        var firePoint = Parts.Child(root, "Fire Point", new Vector3(0f, 0.12f, -0.8f));
        root.AddComponent(new ExplosiveWeapon
        {
            explosiveWeaponData = data,
            FirePoint = firePoint.Transform,
            muzzleFlash = MuzzleFlash(firePoint, count: 12),
        });
    });

    /// <summary>A rocket flying on its own trigger, damaging enemies it touches and those in its blast.</summary>
    private static ObjectTemplate<ExplosiveAmmunition> Rocket() => new("Rocket", root =>
    {
        var shell = Parts.Mesh(root, "Shell", MeshKind.Capsule, Vector3.Zero, new Vector3(0.16f, 0.2f, 0.16f), new Vector4(0.75f, 0.75f, 0.7f, 1f), castShadow: true);
        shell.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        Parts.Mesh(root, "Tip", MeshKind.Sphere, new Vector3(0f, 0f, -0.2f), new Vector3(0.13f), Palette.Barrel);
        // Positive z is the tail. At 45 particles a second living at most 0.4 seconds, about 18
        // are alive at once, well under the cap.
        var exhaust = Parts.Child(root, "Exhaust", new Vector3(0f, 0f, 0.22f));
        exhaust.AddComponent(new ParticleSystem
        {
            Loop = true,
            Duration = 1f,
            EmissionRate = 45f,
            MaxParticles = 80,
            Lifetime = new FloatRange(0.2f, 0.4f),
            StartSpeed = new FloatRange(0.2f, 0.6f),
            StartSize = new FloatRange(0.1f, 0.2f),
            EndSizeMultiplier = 2.2f,
            StartColor = new Vector4(1f, 0.7f, 0.3f, 0.9f),
            EndColor = new Vector4(0.5f, 0.5f, 0.5f, 0f),
        });
        // This radius only decides what the rocket touches; the blast has its own, far wider
        // radius, centred on the root.
        root.AddComponent(new SphereCollider { Radius = 0.3f, IsTrigger = true });
        // Kinematic and without gravity, so forces do not move the rocket and its flight has to be
        // driven by code.
        root.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        root.AddComponent(new ExplosiveAmmunition
        {
            blastPoint = root.Transform,
            enemyLayer = GameLayers.EnemyMask,
            blastRadius = RocketBlastRadius,
            destroyDelay = RocketLifetime,
        });
    })
    { Layer = GameLayers.Projectile, LocalPosition = Vector3.Zero };

    /// <summary>A puff of smoke at the muzzle with each launch; it clears itself away.</summary>
    private static ObjectTemplate BackBlast() => new("Launch Smoke", root =>
    {
        root.AddComponent(new ParticleSystem
        {
            BurstCount = 18,
            MaxParticles = 18,
            Lifetime = new FloatRange(0.3f, 0.6f),
            StartSpeed = new FloatRange(0.5f, 1.8f),
            StartSize = new FloatRange(0.15f, 0.3f),
            EndSizeMultiplier = 2.5f,
            StartColor = new Vector4(0.85f, 0.82f, 0.75f, 0.8f),
            EndColor = new Vector4(0.5f, 0.5f, 0.5f, 0f),
            GravityModifier = -0.1f,
        });
        // Outlasts the longest puff of 0.6 seconds, so the smoke has faded before the object goes;
        // raise it if the lifetime grows.
        root.AddComponent(new DestroyAfterDelay { delay = 0.7f });
    });

    /// <summary>A quick forward spray of sparks, off until a shot switches it on.</summary>
    private static ParticleSystem MuzzleFlash(GameObject firePoint, int count)
    {
        var flash = Parts.Child(firePoint, "Muzzle Flash", Vector3.Zero);
        // Sprays along its up, so up is turned to the barrel's forward.
        flash.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        // Switched off before the particle system is added, so the burst does not play as the
        // weapon is made.
        flash.SetActive(false);
        // The cap of twice the burst leaves room for a second shot's sparks while the first still
        // glow: 12 for the pistol's 6.
        return flash.AddComponent(new ParticleSystem
        {
            BurstCount = count,
            MaxParticles = count * 2,
            Lifetime = new FloatRange(0.05f, 0.12f),
            StartSpeed = new FloatRange(2f, 5f),
            StartSize = new FloatRange(0.08f, 0.18f),
            EndSizeMultiplier = 0.3f,
            StartColor = Palette.MuzzleFire,
            EndColor = Palette.MuzzleFire with { W = 0f },
            Shape = ParticleShape.Cone,
            ConeAngle = 20f,
        });
    }
}
