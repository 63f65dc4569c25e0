using System.Numerics;
using Holdout.Content;

namespace Holdout.Game.Tests.Content;

public class TemplateTests
{
    private static readonly GameTemplates Templates = new(new GameAssets());

    public static TheoryData<string> UnitKinds => ["Walker", "Runt", "Brute", "Butcher"];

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
        Assert.True(AnimationEvents.IsHandled(root, ZombieAnimator.EnableLightHitBox));
        Assert.True(AnimationEvents.IsHandled(root, ZombieAnimator.DisableLightHitBox));

        var hitbox = root.GetComponentInChildren<Hitbox>(includeInactive: true)!;
        Assert.False(hitbox.GameObject.ActiveSelf);
        Assert.True(hitbox.GameObject.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.Equal(kind == "Butcher", health is BossHealth);
        Assert.Equal(0, host.World.Errors.Count);
    }

    [Fact]
    public void Stronger_kinds_take_more_to_kill_and_hit_harder()
    {
        var kinds = new[] { ZombieKind.Runt, ZombieKind.Walker, ZombieKind.Brute, ZombieKind.Boss };

        Assert.Equal(kinds.Select(k => k.MaxHealth).Order(), kinds.Select(k => k.MaxHealth));
        Assert.Equal(kinds.Select(k => k.Damage).Order(), kinds.Select(k => k.Damage));
        Assert.All(kinds, k => Assert.True(k.AttackRange > 0.4f * k.BodyScale + PlayerTemplate.CapsuleRadius, k.Name));
    }

    [Fact]
    public void The_player_serves_its_parts_and_wears_its_bar_over_its_head()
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

        Assert.Equal(StringUtility.PlayerTag, player.GameObject.Tag);
        Assert.NotNull(player.Animator.Controller);
        Assert.NotNull(player.Rig.GrabTarget);
        Assert.Same(player.WeaponHolder.LeftHandGrabTarget, player.Rig.GrabTarget);
        Assert.NotNull(player.InputReader);
        Assert.NotNull(player.WeaponManager);
        var display = player.HealthBar!.GameObject;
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
        var toTarget = Vector3.Normalize(zombie.Root.Transform.Position - holder.Position with { Y = zombie.Root.Transform.Position.Y });
        Assert.True(Vector3.Dot(holder.Forward, toTarget) > 0.97f, $"{holder.Forward} toward {toTarget}");
        Assert.True(Vector3.Dot(player.Transform.Forward, -Vector3.UnitZ) > 0.9999f);

        // Weighted out, as at the player's death: the body turns back to the character's facing.
        player.Rig.Weight = 0f;
        host.RunSeconds(0.5f);
        Assert.True(Vector3.Dot(holder.Forward, -Vector3.UnitZ) > 0.99f, $"{holder.Forward}");
        Assert.Equal(0, host.World.Errors.Count);
    }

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
            var hand = visual.Transform.TransformPoint(parts[8].Local.Translation);
            var grip = player.WeaponHolder.Transform.TransformPoint(-PlayerTemplate.WeaponGrip);
            Assert.True(Vector3.Distance(hand, grip) < 0.02f, $"{state}: hand {hand}, weapon grip {grip}");
        }
        Assert.True(seen, state);
        Assert.Equal(0, host.World.Errors.Count);
    }
}
