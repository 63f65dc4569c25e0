using System.Numerics;
using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Bench.Wave;

/// <summary>
/// A headless arena: the player firing a rifle at a horde kept at a fixed size. Each zombie that dies is replaced at
/// once by a new one on a ring around the player, so spawns only ever happen on kill frames.
/// </summary>
internal sealed class WaveScene
{
    public const int EnemyLayer = 8;
    private const float RingRadius = 9f;

    private static readonly ObjectTemplate<BloodFX> Blood = new("blood", go => go.AddComponent<BloodFX>());
    private static readonly ObjectTemplate<DeathFX> Death = new("death", go => go.AddComponent<DeathFX>());
    private static readonly ObjectTemplate<DamageNumber> Number = new("number", go =>
    {
        var text = UiObject.Create("digits", go.Transform).AddComponent(new Text());
        go.AddComponent(new DamageNumber { textComp = text, floatOffset = 0.5f, minDuration = 0.3f, maxDuration = 0.5f });
    });

    private readonly List<EnemyHealth> _living = new();
    private ObjectTemplate<ZombieBehaviour> _zombie = null!;
    private int _spawned;

    public WaveScene(int zombies, int seed = 7)
    {
        Size = zombies;
        // A folder that does not exist reads as an empty store: the run never sees the user's settings.
        Host = new HeadlessHost(step: 1f / 60f, seed: seed, dataDirectory: Path.Combine(Path.GetTempPath(), "holdout-bench-no-saves"));
        Host.World.Layers.Define(EnemyLayer, "Enemy");
        Host.Load(_ => Build());
        // Let the pools fill before anything is measured.
        Host.Frames(120);
    }

    public HeadlessHost Host { get; }
    public int Size { get; }
    public Transform Player { get; private set; } = null!;
    public int Kills { get; private set; }
    public int Spawns { get; private set; }

    /// <summary>Total health of the horde; it drops exactly on frames with a hit.</summary>
    public float HordeHealth
    {
        get
        {
            var sum = 0f;
            foreach (var zombie in _living) sum += zombie.Health;
            return sum;
        }
    }

    /// <summary>Replaces the zombies killed since the last call; true when one died.</summary>
    public bool ReplaceTheDead()
    {
        var died = false;
        for (var i = _living.Count - 1; i >= 0; i--)
        {
            if (_living[i].Health > 0f) continue;
            _living.RemoveAt(i);
            Kills++;
            died = true;
        }
        while (_living.Count < Size) Spawn();
        return died;
    }

    private void Build()
    {
        new GameObject("blood pool").AddComponent(new BloodFXPool { objectPrefab = Blood, objectsToPoolInitially = 60 });
        new GameObject("death pool").AddComponent(new DeathFXPool { objectPrefab = Death, objectsToPoolInitially = 60 });
        new GameObject("number pool").AddComponent(new DamageNumberPool { objectPrefab = Number, objectsToPoolInitially = 60 });
        var haptics = new GameObject("haptics");
        haptics.AddComponent(new HapticsManager { hapticsToggle = haptics.AddComponent(new Toggle()), persistentData = new PersistentDataSO() });

        var player = new GameObject("player");
        Player = player.Transform;
        var holderObject = new GameObject("holder", null, player.Transform);
        var grab = new GameObject("grab", null, holderObject.Transform);
        var holder = holderObject.AddComponent(new WeaponHolder { LeftHandGrabTarget = grab.Transform });
        var aim = new GameObject("aim", null, player.Transform);
        var rifle = Rifle();
        var manager = player.AddComponent(new PlayerWeaponManager
        {
            enemyLayer = 1 << EnemyLayer,
            bodyRotateSpeed = 10f,
            defaultWeaponData = rifle,
            aimObject = aim.Transform,
        });
        player.AddComponent(new PlayerMovementController { WeaponHolder = holder, WeaponManager = manager });

        _zombie = ZombieTemplate();
        for (var i = 0; i < Size; i++) Spawn();
    }

    private void Spawn()
    {
        var angle = _spawned++ * 2.39996f;
        var radius = RingRadius + _spawned % 7;
        var position = new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);
        var zombie = Objects.Instantiate(_zombie, position, Quaternion.Identity);
        zombie.Init(Player, 0.9f, 1.3f);
        _living.Add(zombie.GetComponent<EnemyHealth>()!);
        Spawns++;
    }

    private static BallisticWeaponDataSO Rifle()
    {
        var data = new BallisticWeaponDataSO
        {
            ItemName = "Rifle",
            Damage = 4,
            FireDelay = 0.2f,
            FireRange = 4f,
            CriticalHitChance = 10,
            criticalHitDamageMultiplier = 2,
            MuzzleFlashDuration = 0.05f,
            HapticsDuration = 10,
        };
        data.WeaponPrefab = new ObjectTemplate<Weapon>("rifle", go => go.AddComponent(new BallisticWeapon { ballisticWeaponData = data }));
        return data;
    }

    private static ObjectTemplate<ZombieBehaviour> ZombieTemplate() => new("zombie", root =>
    {
        root.Layer = EnemyLayer;
        var body = new GameObject("body", null, root.Transform);
        body.AddComponent(new MeshRenderer());
        var gizmo = new GameObject("gizmo", null, root.Transform);
        var damagePoint = new GameObject("damage point", null, root.Transform);
        damagePoint.Transform.LocalPosition = new Vector3(0, 1, 0);
        var textPoint = new GameObject("text point", null, root.Transform);
        textPoint.Transform.LocalPosition = new Vector3(0, 2, 0);

        var collider = root.AddComponent(new SphereCollider { Radius = 0.4f, Center = new Vector3(0, 1, 0) });
        var rigidbody = root.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        var hitbox = new GameObject("hitbox", null, root.Transform);
        hitbox.SetActive(false);
        var animator = root.AddComponent(new Animator());
        var hitboxes = root.AddComponent(new HitboxHandler { lightHitBox = hitbox });
        var behaviour = root.AddComponent(new ZombieBehaviour { animator = animator, hitboxHandler = hitboxes, rotateSpeed = 6f, attackRange = 1.2f });
        var indicator = root.AddComponent(new Target());
        var health = root.AddComponent(new EnemyHealth
        {
            maxHealth = 12f,
            destroyDelay = 1f,
            bloodFXDestroyDelay = 0.5f,
            deathFXDestroyDelay = 0.5f,
        });
        var target = root.AddComponent(new ZombieTarget { HealthComp = health, DamagePoint = damagePoint.Transform, targetGizmo = gizmo });
        health.animator = animator;
        health.zombieBehaviourComp = behaviour;
        health.targetComp = target;
        health.offScreenTargetComp = indicator;
        health.ownCollider = collider;
        health.RB = rigidbody;
        health.damagePoint = damagePoint.Transform;
        health.damageTextPoint = textPoint.Transform;
    });
}
