/*
 * Supplies the worlds, pools, enemies and services that the combat tests share. A test first calls
 * Host, which names the enemy layer, then builds its objects inside the host's load callback.
 * Zombie and Boss differ in the health component they prepare; both pass it through Build to
 * BuildInto, which assembles the object and links its components to each other. OutOfPool is the
 * tests' way of seeing how many effects are showing. The fixed step and seed make runs repeatable,
 * and frame counts can be worked out from delays.
 */
using System.Numerics;

namespace Holdout.Game.Tests.Combat;

/// <summary>The parts of one test zombie or boss.</summary>
internal sealed record ZombieParts(GameObject Root, EnemyHealth Health, ZombieTarget Target, Collider Collider, Renderer Body);

/// <summary>Small combat scenes: effect pools, zombies and bosses on the enemy layer, and an armed player.</summary>
internal static class CombatScene
{
    public const int EnemyLayer = 8;
    /// <summary>
    /// The layer number as a bit, 1 &lt;&lt; 8 = 256, for the fields that select layers by mask. It
    /// must follow EnemyLayer, or weapons and blasts would look for enemies on another layer.
    /// </summary>
    public const int EnemyMask = 1 << EnemyLayer;

    // Binary-exact steps keep the real-time sums exact.
    public const float Step = 1f / 16f;

    public static readonly ObjectTemplate<BloodFX> Blood = new("blood", go => go.AddComponent<BloodFX>());
    public static readonly ObjectTemplate<DeathFX> Death = new("death", go => go.AddComponent<DeathFX>());
    /// <summary>
    /// The digits sit on a child object, created first so that the component can refer to their
    /// text. Tests read the shown damage through textComp.
    /// </summary>
    public static readonly ObjectTemplate<DamageNumber> Number = new("number", go =>
    {
        var text = UiObject.Create("digits", go.Transform).AddComponent(new Text());
        go.AddComponent(new DamageNumber { textComp = text, floatOffset = 0.5f, minDuration = 0.3f, maxDuration = 0.5f });
    });

    // Nothing here saves; a folder that does not exist reads as an empty store, so no test sees the user's settings.
    private static readonly string NoSaves = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "holdout-combat-tests-no-saves");

    public static HeadlessHost Host(float step = Step, int seed = 1)
    {
        // Time moves when a test steps the host, by this step per frame: 0.25 s is 4 frames and
        // 0.5 s is 8.
        var host = new HeadlessHost(step: step, seed: seed, dataDirectory: NoSaves);
        host.World.Layers.Define(EnemyLayer, "Enemy");
        return host;
    }

    /// <summary>The vibration service with its switch on.</summary>
    public static HapticsManager Haptics()
    {
        var go = new GameObject("haptics");
        // The inner call runs first, so the toggle is already on the object when the manager is
        // added.
        return go.AddComponent(new HapticsManager { hapticsToggle = go.AddComponent(new Toggle()), persistentData = new PersistentDataSO() });
    }

    /// <summary>Three pools that fill at once with <paramref name="items"/> each; they are full after one frame per item.</summary>
    public static (BloodFXPool Blood, DeathFXPool Death, DamageNumberPool Numbers) Pools(int items = 4)
    {
        // With items at 0 the pools start empty, which is how a test reaches the case of an
        // unserved request.
        var blood = new GameObject("blood pool").AddComponent(new BloodFXPool { objectPrefab = Blood, objectsToPoolInitially = items });
        var death = new GameObject("death pool").AddComponent(new DeathFXPool { objectPrefab = Death, objectsToPoolInitially = items });
        var numbers = new GameObject("number pool").AddComponent(new DamageNumberPool { objectPrefab = Number, objectsToPoolInitially = items });
        return (blood, death, numbers);
    }

    /// <summary>
    /// The delays are in seconds: at the usual step the defaults give 8 frames to the
    /// disintegration and 4 frames for each effect.
    /// </summary>
    public static ZombieParts Zombie(Vector3 position, float maxHealth = 10f, float destroyDelay = 0.5f,
        float bloodDelay = 0.25f, float deathFXDelay = 0.25f, string name = "zombie") =>
        Build(position, name, new EnemyHealth
        {
            maxHealth = maxHealth,
            destroyDelay = destroyDelay,
            bloodFXDestroyDelay = bloodDelay,
            deathFXDestroyDelay = deathFXDelay,
        });

    /// <summary>
    /// Hands back the display parts beside the health, so a test can watch them directly. Both
    /// images are returned even when withBars is false, which lets a test check that nothing
    /// touched them.
    /// </summary>
    public static (ZombieParts Parts, BossHealth Health, Image Bar, Image Chaser, CanvasGroup Canvas, Text Name) Boss(
        Vector3 position, float maxHealth, float chaseDelay, float chaseDuration, string? bossName = "Brute",
        float chaserStart = 1f, bool withBars = true)
    {
        var canvasObject = UiObject.Create("boss canvas");
        var canvas = canvasObject.AddComponent(new CanvasGroup());
        var bar = UiObject.Create("bar", canvasObject.Transform).AddComponent(new Image());
        var chaser = UiObject.Create("chaser", canvasObject.Transform).AddComponent(new Image { FillAmount = chaserStart });
        var text = UiObject.Create("name", canvasObject.Transform).AddComponent(new Text());
        // Without bars both references are null while the images stay under the canvas. The canvas
        // and the name text are linked either way.
        var health = new BossHealth
        {
            maxHealth = maxHealth,
            destroyDelay = 0.5f,
            bloodFXDestroyDelay = 0.25f,
            deathFXDestroyDelay = 0.25f,
            bossHealthCanvas = canvas,
            healthBar = withBars ? bar : null,
            healthBarChaser = withBars ? chaser : null,
            bossNameText = text,
            chaseDelay = chaseDelay,
            chaseDuration = chaseDuration,
            bossName = bossName,
        };
        var parts = Build(position, "boss", health);
        return (parts, health, bar, chaser, canvas, text);
    }

    private static ZombieParts Build(Vector3 position, string name, EnemyHealth health)
    {
        var root = new GameObject(name);
        root.Transform.Position = position;
        // The position is set before the components are added, so they find the object at its
        // final place.
        return BuildInto(root, health);
    }

    /// <summary>Fills a zombie's object: body, marker, points, collider, body, animator, behaviour, indicator target, health, handle.</summary>
    public static ZombieParts BuildInto(GameObject root, EnemyHealth health)
    {
        // The collider sits on this root, so the root itself must carry the enemy layer for masks
        // to find it.
        root.Layer = EnemyLayer;
        var body = new GameObject("body", null, root.Transform).AddComponent(new MeshRenderer());
        var gizmo = new GameObject("gizmo", null, root.Transform);
        var damagePoint = new GameObject("damage point", null, root.Transform);
        // Height 1 is also the collider's centre and the height at which test rockets fly. Damage
        // numbers appear around the text point, at height 2.
        damagePoint.Transform.LocalPosition = new Vector3(0, 1, 0);
        var textPoint = new GameObject("text point", null, root.Transform);
        textPoint.Transform.LocalPosition = new Vector3(0, 2, 0);
        var hitbox = new GameObject("hitbox", null, root.Transform);
        hitbox.SetActive(false);

        // Together with a rocket's 0.2 trigger radius, contact begins when the centres are 0.6
        // apart.
        var collider = root.AddComponent(new SphereCollider { Radius = 0.4f, Center = new Vector3(0, 1, 0) });
        // Starts non-kinematic, so a test can see the death switch it to kinematic.
        var body3d = root.AddComponent(new Rigidbody { IsKinematic = false, UseGravity = false });
        var animator = root.AddComponent(new Animator());
        var hitboxes = root.AddComponent(new HitboxHandler { lightHitBox = hitbox });
        var behaviour = root.AddComponent(new ZombieBehaviour { animator = animator, hitboxHandler = hitboxes, rotateSpeed = 10f, attackRange = 1f });
        var indicator = root.AddComponent(new Target());
        // Health and target refer to each other. The target gets the health in its initializer,
        // and the health gets its references afterwards, so they are still unset while it is being
        // added here.
        root.AddComponent(health);
        var target = root.AddComponent(new ZombieTarget { HealthComp = health, DamagePoint = damagePoint.Transform, targetGizmo = gizmo });
        health.animator = animator;
        health.zombieBehaviourComp = behaviour;
        health.targetComp = target;
        health.offScreenTargetComp = indicator;
        health.ownCollider = collider;
        health.RB = body3d;
        health.damagePoint = damagePoint.Transform;
        health.damageTextPoint = textPoint.Transform;
        return new ZombieParts(root, health, target, collider, body);
    }

    /// <summary>Items handed out by a pool that are showing now.</summary>
    public static int OutOfPool<T>(GenericObjectPool<T> pool) where T : Component
    {
        // Pool items remain children of the pool's object and are inactive while stored, so an
        // active child is one in use. Counting breaks if items are moved to another parent.
        var count = 0;
        foreach (var child in pool.Transform.Children)
            if (child.GameObject.ActiveSelf) count++;
        return count;
    }
}
