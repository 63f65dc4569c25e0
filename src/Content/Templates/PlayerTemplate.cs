using System.Numerics;
using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Content;

/// <summary>
/// The player's character: a capsule mover with the controller, input, weapons and health on the root; the animator
/// beside them so clip events reach the root's behaviours; the drawn body with the arm rig below; the weapon socket in
/// the right hand, carrying the left hand's grab target, and the health display over the head. The body turns toward the aim point while a target is locked.
/// </summary>
public static class PlayerTemplate
{
    public const float MaxHealth = 120f;
    public const float AimSpeed = 14f;
    public const float CapsuleRadius = 0.4f;
    public const float CapsuleHeight = 2f;

    /// <summary>Where the socket starts, before the hand's pose first places it.</summary>
    public static readonly Vector3 WeaponSocket = new(0.07f, 1.6f, -0.65f);
    public static readonly Vector3 WeaponGrip = new(0f, 0.08f, 0f);
    public static readonly Vector3 HealthDisplayHeight = new(0f, 2.6f, 0f);

    public static readonly CharacterColors Colours = new(
        Body: new Vector4(0.2f, 0.45f, 0.85f, 1f),
        Head: new Vector4(0.95f, 0.78f, 0.62f, 1f),
        Arms: new Vector4(0.18f, 0.38f, 0.75f, 1f),
        Legs: new Vector4(0.2f, 0.2f, 0.26f, 1f),
        Accent: new Vector4(0.08f, 0.08f, 0.1f, 1f));

    public static ObjectTemplate<PlayerMovementController> Build(GameAssets assets, AudioClipDictionarySO sounds) =>
        new("Player", root => Assemble(root, assets, sounds))
        {
            Tag = StringUtility.PlayerTag,
            Layer = GameLayers.Player,
        };

    private static void Assemble(GameObject root, GameAssets assets, AudioClipDictionarySO sounds)
    {
        var mover = root.AddComponent(new CharacterController
        {
            Radius = CapsuleRadius,
            Height = CapsuleHeight,
            Center = new Vector3(0f, CapsuleHeight / 2f, 0f),
        });
        root.AddComponent(new Animator { Controller = assets.PlayerAnimatorController });

        var body = Parts.Child(root, "Body", Vector3.Zero);
        var visual = body.AddComponent(new CharacterVisual { Colors = Colours });
        visual.StateMotions[PlayerAnimator.Aim] = CharacterMotion.Aim;

        var socket = Parts.Child(body, "Weapon Holder", WeaponSocket);
        socket.AddComponent(new HeldWeaponPose { Visual = visual, Grip = WeaponGrip });
        // On the weapon, so the left hand stays on it as the body leans and bobs.
        var grabTarget = Parts.Child(socket, "Left Hand Grab Target", assets.Weapons.Pistol.LeftHandGrabPos);
        var grabHint = Parts.Child(body, "Left Hand Grab Hint", new Vector3(-0.6f, 1.1f, 0.2f));
        var rig = body.AddComponent(new Rig { GrabTarget = grabTarget.Transform, Weight = 1f });
        var holder = socket.AddComponent(new WeaponHolder { LeftHandGrabTarget = grabTarget.Transform, LeftHandGrabHint = grabHint.Transform });

        var aim = Parts.Child(root, "Aim Point", new Vector3(0f, 1.3f, -2f));
        var feet = Parts.Child(root, "Ground Check", new Vector3(0f, 0.05f, 0f));
        root.AddComponent(new GroundChecker { groundChecker = feet.Transform, whatIsWalkable = GameLayers.WalkableMask, checkRadius = 0.25f });

        var (display, bar, chaser) = HealthDisplay(root);
        var input = root.AddComponent(new InputReader());
        var weapons = root.AddComponent(new PlayerWeaponManager
        {
            enemyLayer = GameLayers.EnemyMask,
            breakLockOn = false,
            bodyRotateSpeed = AimSpeed,
            defaultWeaponData = assets.Weapons.Pistol,
            aimObject = aim.Transform,
        });
        root.AddComponent(new PlayerMovementController
        {
            CC = mover,
            InputReader = input,
            WeaponManager = weapons,
            HealthBar = display,
            WeaponHolder = holder,
            moveSpeed = assets.PlayerProperties.MoveSpeed,
            rotationSpeed = assets.PlayerProperties.RotationSpeed,
        });

        var health = root.AddComponent(new PlayerHealth
        {
            maxHealth = MaxHealth,
            unitAudioManager = Parts.UnitAudio(root, sounds),
            healthbBarParent = display,
            healthBar = bar,
            healthBarChaser = chaser,
            MR = [visual],
            flashDuration = 1.5f,
            delayBetweenFlashes = 0.125f,
            chaseDelay = 0.35f,
            chaseDuration = 0.4f,
            gameOverPanelInfo = assets.Panels.GameOver,
            victoryPanelInfo = assets.Panels.Victory,
            persistentData = assets.PersistentData,
            deathEvent = assets.PlayerDeath,
        });
        var revive = root.AddComponent(new GameEventListener { Event = assets.PlayerRevived });
        revive.Response.AddWired(health.Revive);
        var victory = root.AddComponent(new GameEventListener { Event = assets.Victory });
        victory.Response.AddWired(health.OnVictory);
        root.AddComponent(new BodyAim { Body = body.Transform, AimPoint = aim.Transform, Rig = rig, HasTarget = () => weapons.CurrentTarget.IsAlive() });
    }

    /// <summary>A small bar over the head, turned to the camera once; it leaves the player's hierarchy at creation.</summary>
    private static (CanvasGroup Display, Image Bar, Image Chaser) HealthDisplay(GameObject root)
    {
        var canvasObject = UiObject.Create("Health Canvas", root.Transform);
        canvasObject.AddComponent(new Canvas { RenderMode = CanvasRenderMode.WorldSpace, SortingOrder = 1 });
        var rect = canvasObject.GetRectTransform();
        rect.SizeDelta = new Vector2(1.3f, 0.18f);
        rect.LocalPosition = HealthDisplayHeight;
        rect.LocalRotation = CameraRig.Rotation;
        var display = canvasObject.AddComponent(new CanvasGroup());
        canvasObject.AddComponent(new HealthCanvas());
        var (bar, chaser) = Parts.HealthBar(rect, Palette.HealthGreen);
        return (display, bar, chaser);
    }
}
