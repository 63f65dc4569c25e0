using System.Numerics;
using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Content;

/// <summary>
/// Zombies and the boss. The animator sits on the root beside the hitbox switch, so the attack clip's events reach
/// it; the drawn body is a child, scaled per kind. Each carries its lock-on handle and marker, an edge-arrow target,
/// its own sounds, and listeners that tell it of the player's death and revival.
/// </summary>
public static class ZombieTemplates
{
    private const float BloodFXDestroyDelay = 0.6f;
    private const float DeathFXDestroyDelay = 1.3f;
    /// <summary>How far from its middle a zombie's striding feet and swinging hands reach, before its scale.</summary>
    private const float LimbReach = 0.62f;
    /// <summary>A damage number's lowest reach below where it is shown: its jitter and half its height, and a gap.</summary>
    private const float BossNumberClearance = 0.6f;
    /// <summary>Top of the head above the feet, before the scale, with the lift and lean of the stride.</summary>
    private const float HeadTop = CharacterPoser.HeadHeight + 0.35f;
    private static readonly Vector4 ZombieArrow = new(1f, 0.35f, 0.25f, 0.95f);
    private static readonly Vector4 BossArrow = new(1f, 0.8f, 0.15f, 1f);

    public static ObjectTemplate<ZombieBehaviour> Zombie(ZombieKind kind, GameAssets assets, AudioClipDictionarySO sounds) =>
        new(kind.Name, root =>
        {
            var health = root.AddComponent(new EnemyHealth
            {
                maxHealth = kind.MaxHealth,
                unitAudioManager = Parts.UnitAudio(root, sounds),
                destroyDelay = kind.DestroyDelay,
                bloodFXDestroyDelay = BloodFXDestroyDelay,
                deathFXDestroyDelay = DeathFXDestroyDelay,
            });
            Body(root, kind, assets.ZombieAnimatorController, assets, ZombieArrow, health);
        })
        { Tag = StringUtility.EnemyTag, Layer = GameLayers.Enemy };

    public static ObjectTemplate<ZombieBehaviour> Boss(ZombieKind kind, GameAssets assets, AudioClipDictionarySO sounds) =>
        new(kind.Name, root =>
        {
            var (group, bar, chaser, name) = BossDisplay(root, kind);
            var health = root.AddComponent(new BossHealth
            {
                maxHealth = kind.MaxHealth,
                unitAudioManager = Parts.UnitAudio(root, sounds),
                destroyDelay = kind.DestroyDelay,
                bloodFXDestroyDelay = BloodFXDestroyDelay,
                deathFXDestroyDelay = DeathFXDestroyDelay,
                bossHealthCanvas = group,
                healthBar = bar,
                healthBarChaser = chaser,
                bossNameText = name,
                chaseDelay = 0.4f,
                chaseDuration = 0.35f,
                bossName = "THE " + kind.Name.ToUpperInvariant(),
            });
            Body(root, kind, assets.BossAnimatorController, assets, BossArrow, health);
            // Its numbers rise above its name and bar, not through them.
            var display = group.GameObject.GetRectTransform();
            var displayTop = display.LocalPosition.Y + display.SizeDelta.Y / 2f;
            health.damageTextPoint.LocalPosition = new Vector3(0f, displayTop + BossNumberClearance, 0f);
        })
        { Tag = StringUtility.EnemyTag, Layer = GameLayers.Enemy };

    /// <summary>Everything but the health, which differs for the boss; the health gets its links to these parts.</summary>
    private static void Body(GameObject root, ZombieKind kind, AnimatorController controller, GameAssets assets, Vector4 arrow, EnemyHealth health)
    {
        var scale = kind.BodyScale;
        var collider = root.AddComponent(new CapsuleCollider
        {
            Center = new Vector3(0f, 1.05f * scale, 0f),
            Radius = 0.4f * scale,
            Height = 2.1f * scale,
        });
        var rigidbody = root.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        var animator = root.AddComponent(new Animator { Controller = controller });

        var body = Parts.Child(root, "Body", Vector3.Zero);
        body.Transform.LocalScale = new Vector3(scale);
        body.AddComponent(new CharacterVisual { Colors = kind.Colours, ShadowRadius = 0.6f });
        root.AddComponent(new RiseFromGround { Body = body.Transform, Depth = (CharacterPoser.HeadHeight + 0.3f) * scale });
        SpawnDirt(root, scale);

        var damagePoint = Parts.Child(root, "Damage Point", new Vector3(0f, 1.2f * scale, 0f));
        var textPoint = Parts.Child(root, "Damage Text Point", new Vector3(0f, 2.3f * scale, 0f));

        var marker = Parts.Child(root, "Target Marker", new Vector3(0f, 0.04f, 0f));
        marker.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        marker.AddComponent(new SpriteRenderer { Sprite = SpriteIds.Ring, Size = new Vector2(1.3f * scale), Color = new Vector4(1f, 0.25f, 0.2f, 0.9f) });

        var lightHitBox = Parts.Child(root, "Light Hitbox", new Vector3(0f, 1f * scale, -0.75f * scale));
        // Off the enemy layer, so target searches and blasts never sift through it; its own layer pairs only with the player's.
        lightHitBox.Layer = GameLayers.EnemyHitbox;
        lightHitBox.AddComponent(new BoxCollider { Size = new Vector3(0.9f, 1.2f, 1f) * scale, IsTrigger = true });
        lightHitBox.AddComponent(new Hitbox { damage = kind.Damage });
        lightHitBox.SetActive(false);
        var hitboxes = root.AddComponent(new HitboxHandler { lightHitBox = lightHitBox });

        var behaviour = root.AddComponent(new ZombieBehaviour
        {
            animator = animator,
            hitboxHandler = hitboxes,
            rotateSpeed = kind.RotateSpeed,
            attackRange = kind.AttackRange,
        });
        var onDeath = root.AddComponent(new GameEventListener { Event = assets.PlayerDeath });
        onDeath.Response.AddWired(behaviour.OnPlayerDeath);
        var onRevive = root.AddComponent(new GameEventListener { Event = assets.PlayerRevived });
        onRevive.Response.AddWired(behaviour.OnPlayerRevived);

        health.animator = animator;
        health.zombieBehaviourComp = behaviour;
        health.targetComp = root.AddComponent(new ZombieTarget { HealthComp = health, DamagePoint = damagePoint.Transform, targetGizmo = marker });
        health.offScreenTargetComp = root.AddComponent(new Target
        {
            TargetColor = arrow,
            // Thick enough to hold the stride and the arms, and ending in a cap that just covers the head, so no
            // limb shows at the screen's edge beside an arrow and no head sits out of view without one.
            BodyHeight = (HeadTop - LimbReach) * scale,
            BodyRadius = LimbReach * scale,
        });
        health.ownCollider = collider;
        health.RB = rigidbody;
        health.damagePoint = damagePoint.Transform;
        health.damageTextPoint = textPoint.Transform;
    }

    /// <summary>A burst of dirt where the zombie climbs out; it plays once as the zombie is made.</summary>
    private static void SpawnDirt(GameObject root, float scale)
    {
        var dirt = Parts.Child(root, "Spawn Dirt", new Vector3(0f, 0.05f, 0f));
        dirt.AddComponent(new ParticleSystem
        {
            BurstCount = 22,
            MaxParticles = 22,
            Lifetime = new FloatRange(0.35f, 0.8f),
            StartSpeed = new FloatRange(1f, 2.6f),
            StartSize = new FloatRange(0.14f * scale, 0.3f * scale),
            EndSizeMultiplier = 1.8f,
            StartColor = new Vector4(0.36f, 0.3f, 0.22f, 0.95f),
            EndColor = new Vector4(0.3f, 0.28f, 0.24f, 0f),
            GravityModifier = 0.6f,
            Shape = ParticleShape.Cone,
            ConeAngle = 35f,
        });
    }

    /// <summary>The boss's name and bar floating over it, always facing the camera's way.</summary>
    private static (CanvasGroup Group, Image Bar, Image Chaser, Text Name) BossDisplay(GameObject root, ZombieKind kind)
    {
        var canvasObject = UiObject.Create("Boss Health Canvas", root.Transform);
        canvasObject.AddComponent(new Canvas { RenderMode = CanvasRenderMode.WorldSpace, SortingOrder = 2 });
        var rect = canvasObject.GetRectTransform();
        rect.SizeDelta = new Vector2(2.6f, 0.7f);
        rect.LocalPosition = new Vector3(0f, 2.4f * kind.BodyScale + 0.5f, 0f);
        var group = canvasObject.AddComponent(new CanvasGroup());
        canvasObject.AddComponent(new Billboard());

        var name = UiObject.Create("Boss Name", rect, new Vector2(0f, 0.5f), new Vector2(1f, 1f), Vector2.Zero, Vector2.Zero)
            .AddComponent(new Text { FontSize = 0.3f, Bold = true, Color = Palette.Gold, RaycastTarget = false });
        var barArea = UiObject.Create("Boss Bar", rect, new Vector2(0f, 0f), new Vector2(1f, 0.45f), Vector2.Zero, Vector2.Zero);
        var (bar, chaser) = Parts.HealthBar(barArea.Transform, new Vector4(0.9f, 0.2f, 0.15f, 1f));
        chaser.Color = new Vector4(1f, 0.85f, 0.3f, 1f);
        return (group, bar, chaser, name);
    }
}
