/*
 * Instantiates the game's zombie, boss and player templates in a headless host and checks their
 * wiring, geometry and animation. One static GameTemplates serves every test, while each test that
 * spawns something creates its own host and builds its objects in the Load callback. The pose
 * tests step the animator frame by frame, rebuild the drawn parts with CharacterPoser and measure
 * them in world space. Most of these tests end by requiring that the world recorded no errors.
 */
using System.Numerics;
using Holdout.Content;

namespace Holdout.Game.Tests.Content;

public class TemplateTests
{
    private static readonly GameTemplates Templates = new(new GameAssets());

    public static TheoryData<string> UnitKinds => ["Walker", "Runt", "Brute", "Butcher"];

    /// <summary>
    /// The boss is held apart from the Zombies list, so its name is checked first. An unknown name
    /// makes First throw, which fails the test.
    /// </summary>
    private static ObjectTemplate<ZombieBehaviour> Kind(string name) =>
        name == Templates.Boss.Name ? Templates.Boss : Templates.Zombies.First(t => t.Name == name);

    [Theory]
    [MemberData(nameof(UnitKinds))]
    public void Every_zombie_kind_carries_what_its_health_behaviour_and_weapons_need(string kind)
    {
        var host = new HeadlessHost();
        ZombieBehaviour? zombie = null;
        host.Load(_ => zombie = Objects.Instantiate(Kind(kind), new Vector3(3f, 0f, 0f), Quaternion.Identity));
        host.Frame();
        var root = zombie!.GameObject;
        var health = root.GetComponent<EnemyHealth>()!;

        Assert.Equal(GameLayers.Enemy, root.Layer);
        // The components must refer to each other on this very instance. Assert.Same compares
        // references, so a link to the template or to another zombie would fail.
        Assert.Same(zombie, health.zombieBehaviourComp);
        Assert.Same(root.GetComponent<Animator>(), health.animator);
        Assert.Same(health, health.targetComp.HealthComp);
        Assert.False(health.targetComp.targetGizmo.ActiveSelf);
        Assert.True(health.offScreenTargetComp.Enabled);
        Assert.False(health.ownCollider.IsTrigger);
        Assert.True(health.RB.IsKinematic);
        Assert.True(health.damageTextPoint.Position.Y > health.damagePoint.Position.Y);
        Assert.True(health.Health > 0f);
        Assert.NotNull(health.unitAudioManager);
        // The attack animation switches the hitbox through these two events; without a handler on
        // the root it would stay as it was built.
        Assert.True(AnimationEvents.IsHandled(root, ZombieAnimator.EnableLightHitBox));
        Assert.True(AnimationEvents.IsHandled(root, ZombieAnimator.DisableLightHitBox));

        // The hitbox must start inactive, as asserted below, so the search has to include inactive
        // objects.
        var hitbox = root.GetComponentInChildren<Hitbox>(includeInactive: true)!;
        Assert.False(hitbox.GameObject.ActiveSelf);
        Assert.True(hitbox.GameObject.GetComponent<BoxCollider>()!.IsTrigger);
        // An equality rather than a plain check: the Butcher must have BossHealth and the other
        // kinds must not.
        Assert.Equal(kind == "Butcher", health is BossHealth);
        Assert.Equal(0, host.World.Errors.Count);
    }

    /// <summary>
    /// Pairs of kind and animator state to pose. Chase is reached with both flags below off, Scream
    /// with the player-dead flag on.
    /// </summary>
    public static TheoryData<string, string> ZombieStates => new()
    {
        { "Walker", ZombieAnimator.Chase }, { "Walker", ZombieAnimator.Scream }, { "Runt", ZombieAnimator.Chase },
        { "Brute", ZombieAnimator.Chase }, { "Butcher", ZombieAnimator.Chase }, { "Butcher", ZombieAnimator.Scream },
    };

    /// <summary>
    /// The edge arrow shows once the target's body is out of view, so the body must hold everything the zombie
    /// draws: a hand or foot swinging past it would show at the screen's edge beside the arrow. (A swing reaches
    /// further, but a zombie swings only beside the player, in the middle of the view.)
    /// </summary>
    [Theory]
    [MemberData(nameof(ZombieStates))]
    public void Every_part_a_zombie_draws_lies_inside_the_body_its_edge_arrow_tests(string kind, string state)
    {
        var host = new HeadlessHost();
        ZombieBehaviour? zombie = null;
        // The zombie stands off the origin and is turned by 0.7 radians, about 40 degrees, so a
        // mistake in the change from local to world space would show.
        host.Load(_ => zombie = Objects.Instantiate(Kind(kind), new Vector3(3f, 0f, -2f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f)));
        host.RunSeconds(1f);
        var root = zombie!.GameObject;
        var target = root.GetComponent<Target>()!;
        var visual = root.GetComponentInChildren<CharacterVisual>()!;
        var animator = root.GetComponent<Animator>()!;
        // The animator alone drives the pose: no player to chase or strike.
        zombie.Enabled = false;
        animator.SetBool(StringUtility.IsAttackingHash, state == ZombieAnimator.Attack);
        animator.SetBool(StringUtility.IsPlayerDeadHash, state == ZombieAnimator.Scream);
        // Records whether the wanted state was ever played. Without it the test could pass on the
        // poses of some other state.
        var seen = false;
        // One buffer is reused for all frames; only the first count entries belong to the current
        // pose.
        var parts = new CharacterPart[CharacterPoser.PartCount];
        var worst = 0f;
        var at = "";

        foreach (var _ in Enumerable.Range(0, 150))
        {
            host.Frame();
            seen |= animator.CurrentStateName() == state;
            var count = CharacterPoser.BuildParts(visual.CurrentPose(), CharacterColors.Default, parts);
            for (var i = 0; i < count; i++)
            {
                foreach (var corner in SurfacePoints(parts[i].Mesh))
                {
                    // A surface point goes from the unit mesh into the visual's space by the
                    // part's matrix, and from there into the world.
                    var world = visual.Transform.TransformPoint(Vector3.Transform(corner, parts[i].Local));
                    // Distance past the body's surface: negative inside, positive outside. With a
                    // radius of 0.5, a point 0.53 from the axis is 0.03 outside.
                    var outside = DistanceToBody(target, world) - target.BodyRadius;
                    // As worst starts at zero, only points outside the body are recorded, and the
                    // message names the farthest one.
                    if (outside > worst) (worst, at) = (outside, $"part {i} at {world}");
                }
            }
        }
        Assert.True(seen, state);
        Assert.True(worst < 0.01f, $"{kind} {state}: {worst:F3} outside the body ({at})");
    }

    /// <summary>Points on a unit mesh's surface: its widest rings and its ends.</summary>
    private static IEnumerable<Vector3> SurfacePoints(MeshKind mesh)
    {
        // Sixteen points around a circle of radius 0.5, one every 22.5 degrees.
        for (var k = 0; k < 16; k++)
        {
            var angle = k * MathF.Tau / 16f;
            var ring = new Vector3(MathF.Cos(angle) * 0.5f, 0f, MathF.Sin(angle) * 0.5f);
            switch (mesh)
            {
                // A unit cylinder reaches from -1 to 1 along Y and is as wide at its rims as in
                // its middle, so the two rims bound it.
                case MeshKind.Cylinder:
                    yield return ring + Vector3.UnitY;
                    yield return ring - Vector3.UnitY;
                    break;
                // A unit capsule has the same height, but its straight side ends at ±0.5; the
                // round caps above and below are covered by their tips at ±1.
                case MeshKind.Capsule:
                    yield return ring + Vector3.UnitY * 0.5f;
                    yield return ring - Vector3.UnitY * 0.5f;
                    break;
                // Any other mesh is sampled as a sphere of radius 0.5, by three circles in the XZ,
                // XY and YZ planes.
                default:
                    yield return ring;
                    yield return new Vector3(ring.X, ring.Z, 0f);
                    yield return new Vector3(0f, ring.X, ring.Z);
                    break;
            }
        }
        var end = mesh switch { MeshKind.Cylinder => 1f, MeshKind.Capsule => 1f, _ => 0.5f };
        yield return Vector3.UnitY * end;
        yield return -Vector3.UnitY * end;
    }

    /// <summary>
    /// Distance from a point to the body's axis, a segment that runs from the feet up by
    /// BodyHeight. The clamp makes points beyond an end measure to that end, which gives the body
    /// round caps. With a height of 2, a point 0.3 to the side and 2.4 up is measured from height
    /// 2: √(0.09 + 0.16) = 0.5.
    /// </summary>
    private static float DistanceToBody(Target target, Vector3 point)
    {
        var feet = target.Transform.Position;
        var up = target.Transform.Up;
        var along = Math.Clamp(Vector3.Dot(point - feet, up), 0f, target.BodyHeight);
        return Vector3.Distance(point, feet + up * along);
    }

    [Fact]
    public void The_bosss_damage_numbers_rise_clear_of_its_name_and_bar()
    {
        var host = new HeadlessHost();
        ZombieBehaviour? boss = null;
        host.Load(_ => boss = Objects.Instantiate(Templates.Boss, new Vector3(3f, 0f, 0f), Quaternion.Identity));
        host.Frame();
        var health = boss!.GameObject.GetComponent<EnemyHealth>()!;
        var display = boss.GameObject.GetComponentInChildren<Canvas>()!.GameObject.GetRectTransform().GetWorldCorners();

        // A number shows up to 0.2 below its point and its text reaches half its 0.6-high canvas below its middle.
        var lowest = health.damageTextPoint.Position.Y - 0.2f - 0.3f;
        Assert.True(lowest > display.Max(c => c.Y), $"numbers from {lowest} over a display up to {display.Max(c => c.Y)}");
        Assert.True(health.damageTextPoint.Position.Y < display.Max(c => c.Y) + 1.5f, "numbers still read as the boss's");
    }

    [Fact]
    public void Stronger_kinds_take_more_to_kill_and_hit_harder()
    {
        var kinds = new[] { ZombieKind.Runt, ZombieKind.Walker, ZombieKind.Brute, ZombieKind.Boss };

        // Each sequence must equal its own sorted copy, so the values may not fall from one kind
        // to the next; two equal neighbours would still pass.
        Assert.Equal(kinds.Select(k => k.MaxHealth).Order(), kinds.Select(k => k.MaxHealth));
        Assert.Equal(kinds.Select(k => k.Damage).Order(), kinds.Select(k => k.Damage));
        // The range needed grows with the body: a kind scaled by 1.5 must reach farther than 0.6
        // plus the player's capsule radius.
        Assert.All(kinds, k => Assert.True(k.AttackRange > 0.4f * k.BodyScale + PlayerTemplate.CapsuleRadius, k.Name));
    }

    [Fact]
    public void The_player_serves_its_parts_and_wears_its_bar_over_its_head()
    {
        var host = new HeadlessHost();
        // The tagged camera and the joystick are created before the player; the three player tests
        // all keep this order.
        host.Load(_ =>
        {
            new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            UiObject.CreateFloatingJoystick(UiObject.CreateCanvas("ui").Transform, Vector2.Zero, Vector2.One);
            Objects.Instantiate(Templates.Player, Vector3.Zero, Quaternion.Identity);
        });
        host.Frame();
        var player = PlayerMovementController.Instance!;

        Assert.Equal(StringUtility.PlayerTag, player.GameObject.Tag);
        Assert.NotNull(player.Animator.Controller);
        Assert.NotNull(player.Rig.GrabTarget);
        // The rig's left-hand target must be the holder's own object, so that the hand follows the
        // weapon wherever the holder turns.
        Assert.Same(player.WeaponHolder.LeftHandGrabTarget, player.Rig.GrabTarget);
        Assert.NotNull(player.InputReader);
        Assert.NotNull(player.WeaponManager);
        var display = player.HealthBar!.GameObject;
        // The bar has no parent, so it does not inherit the player's rotation. The player stands
        // at the origin, which makes the bar's world height its height above the feet.
        Assert.Null(display.Transform.Parent);
        Assert.True(display.Transform.Position.Y > PlayerTemplate.CapsuleHeight);
        Assert.Equal(0, host.World.Errors.Count);
    }

    [Fact]
    public void The_player_s_body_and_weapon_turn_to_a_locked_target_while_the_root_keeps_its_facing()
    {
        var host = Combat.CombatScene.Host();
        Combat.ZombieParts? zombie = null;
        host.Load(_ =>
        {
            new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            UiObject.CreateFloatingJoystick(UiObject.CreateCanvas("ui").Transform, Vector2.Zero, Vector2.One);
            Combat.CombatScene.Pools();
            // The zombie stands at a right angle to the player's facing, so the body must turn
            // visibly. Its large health lets it outlast the shots fired while the aim settles.
            zombie = Combat.CombatScene.Zombie(new Vector3(3f, 0f, 0f), maxHealth: 10000f);
            Objects.Instantiate(Templates.Player, Vector3.Zero, Quaternion.Identity);
        });
        host.Frame();
        var player = PlayerMovementController.Instance!;
        var holder = player.WeaponHolder.Transform;
        // Held out in front, as from the run's start; before it the weapon hangs at the side.
        player.Animator.SetLayerWeight(StringUtility.WeaponLayer, 1f);

        host.RunSeconds(1f);

        Assert.Same(zombie!.Target, player.WeaponManager!.CurrentTarget);
        // The holder's height is replaced by the zombie's before subtracting, so only the
        // horizontal direction counts. A dot product above 0.97 allows about 14 degrees of error.
        var toTarget = Vector3.Normalize(zombie.Root.Transform.Position - holder.Position with { Y = zombie.Root.Transform.Position.Y });
        Assert.True(Vector3.Dot(holder.Forward, toTarget) > 0.97f, $"{holder.Forward} toward {toTarget}");
        // The root must still face -Z, to within about one degree: aiming turns the body and
        // weapon, not the player's own transform.
        Assert.True(Vector3.Dot(player.Transform.Forward, -Vector3.UnitZ) > 0.9999f);

        // Weighted out, as at the player's death: the body turns back to the character's facing.
        player.Rig.Weight = 0f;
        host.RunSeconds(0.5f);
        Assert.True(Vector3.Dot(holder.Forward, -Vector3.UnitZ) > 0.99f, $"{holder.Forward}");
        Assert.Equal(0, host.World.Errors.Count);
    }

    /// <summary>
    /// Each state with the weight given to both the weapon layer and the rig: 0 where the arms are
    /// not held up to aim, 1 elsewhere.
    /// </summary>
    public static TheoryData<string, float> PlayerStates => new()
    {
        { PlayerAnimator.MenuIdle, 0f },
        { PlayerAnimator.Idle, 1f },
        { PlayerAnimator.Run, 1f },
        { PlayerAnimator.Impact, 1f },
        { PlayerAnimator.Victory, 1f },
        { PlayerAnimator.Death, 0f },
    };

    [Theory]
    [MemberData(nameof(PlayerStates))]
    public void The_player_s_weapon_stays_in_its_right_hand_in_every_state(string state, float armsUp)
    {
        var host = new HeadlessHost();
        host.Load(_ =>
        {
            new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            UiObject.CreateFloatingJoystick(UiObject.CreateCanvas("ui").Transform, Vector2.Zero, Vector2.One);
            Objects.Instantiate(Templates.Player, Vector3.Zero, Quaternion.Identity);
        });
        host.Frame();
        var player = PlayerMovementController.Instance!;
        player.Animator.SetLayerWeight(StringUtility.WeaponLayer, armsUp);
        player.Rig.Weight = armsUp;
        // The animator's inputs are made to agree with the state before it is played. Death needs
        // its flag, and a run needs held keys, here a direction of length 1 (0.36 + 0.64).
        player.Animator.SetBool(StringUtility.IsDeadHash, state == PlayerAnimator.Death);
        if (state == PlayerAnimator.Run) host.HoldKeys(new Vector2(0.6f, 0.8f));
        player.Animator.Play(state);
        var visual = player.GetComponentInChildren<CharacterVisual>()!;
        var parts = new CharacterPart[CharacterPoser.PartCount];

        var seen = false;
        // Through the clip and what follows it (a flinch returns to idle, a standing run stops).
        foreach (var _ in Enumerable.Range(0, 90))
        {
            host.Frame();
            seen |= player.Animator.CurrentStateName() == state;
            var pose = visual.CurrentPose();
            CharacterPoser.BuildParts(pose, CharacterColors.Default, parts);
            // The hand is picked by position in the parts array, so a change to the order in which
            // BuildParts fills it must be matched here.
            var hand = visual.Transform.TransformPoint(parts[8].Local.Translation);
            // WeaponGrip is negated to find the point of the holder that the hand should hold.
            // Hand and grip are compared on each of the 90 frames, so a slip during a transition
            // fails too.
            var grip = player.WeaponHolder.Transform.TransformPoint(-PlayerTemplate.WeaponGrip);
            Assert.True(Vector3.Distance(hand, grip) < 0.02f, $"{state}: hand {hand}, weapon grip {grip}");
        }
        Assert.True(seen, state);
        Assert.Equal(0, host.World.Errors.Count);
    }
}
