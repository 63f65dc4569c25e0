/*
 * Puts a zombie into a headless arena and checks how it chases, attacks, screams and dies.
 * Template builds the object with its animator, hitbox and event listeners, and Spawn places a
 * copy at an offset from the player and calls Init. The tests then step the host and read the
 * zombie's state, its animator flags, its hitbox and the player's health. Some swings are played
 * by the animation clip, others are switched by hand through HitboxHandler. The expected numbers
 * rest on frames of 0.02 s and a player who starts with 10 health.
 */
using System.Numerics;
using Holdout.Game.Tests.Player;

namespace Holdout.Game.Tests.Zombies;

public class ZombieBehaviourTests
{
    /// <summary>A zombie as its template builds it: animator, hitbox switch, an inactive light hitbox ahead, and death and revive listeners.</summary>
    internal static ObjectTemplate<ZombieBehaviour> Template(Arena arena, float attackRange = 1f, int damage = 2, string name = "zombie") =>
        new(name, go =>
        {
            var animator = go.AddComponent(new Animator { Controller = AttackController });
            var hitbox = new GameObject("light hitbox");
            hitbox.Transform.SetParent(go.Transform, false);
            // Forward is negative Z here, so a unit box centred 0.8 ahead covers 0.3 to 1.3 in
            // front of the zombie.
            hitbox.Transform.LocalPosition = new Vector3(0f, 0f, -0.8f);
            hitbox.AddComponent(new BoxCollider { IsTrigger = true, Size = Vector3.One });
            hitbox.AddComponent(new Hitbox { damage = damage });
            hitbox.SetActive(false);
            var handler = go.AddComponent(new HitboxHandler { lightHitBox = hitbox });
            var zombie = go.AddComponent(new ZombieBehaviour { animator = animator, hitboxHandler = handler, rotateSpeed = 10f, attackRange = attackRange });
            // These listeners are the zombie's only link to the player's death and revival, so the
            // tests reach OnPlayerDeath and OnPlayerRevived by raising the arena's events.
            go.AddComponent(new GameEventListener { Event = arena.DeathEvent }).Response.AddWired(zombie.OnPlayerDeath);
            go.AddComponent(new GameEventListener { Event = arena.ReviveEvent }).Response.AddWired(zombie.OnPlayerRevived);
        });

    /// <summary>A one-second attack swing that switches the hitbox on at 0.3 s and off at 0.6 s; the death trigger cuts it short.</summary>
    private static readonly AnimatorController AttackController = MakeAttackController();

    /// <summary>
    /// The attacking flag moves the layer between Chase and Attack, while Dead can be entered from
    /// any state by its trigger. The two events name HitboxHandler methods, so the clip itself
    /// turns the hitbox on and off. Dead carries no events and does not loop.
    /// </summary>
    private static AnimatorController MakeAttackController()
    {
        var controller = new AnimatorController("zombie").AddBool(StringUtility.IsAttackingHash).AddBool(StringUtility.IsPlayerDeadHash);
        controller.AddState("Chase", 1f).AddTransition("Attack").WhenTrue(StringUtility.IsAttackingHash);
        controller.AddState("Attack", 1f)
            .AddEvent(0.3f, nameof(HitboxHandler.EnableLightHitBox))
            .AddEvent(0.6f, nameof(HitboxHandler.DisableLightHitBox))
            .AddTransition("Chase").WhenFalse(StringUtility.IsAttackingHash);
        controller.AddState("Dead", 1f, loop: false);
        controller.BaseLayer.AddAnyStateTransition("Dead").OnTrigger(StringUtility.ZombieDeathTriggerHash);
        return controller;
    }

    /// <summary>
    /// Passes the same speed as both bounds to Init, which leaves no spread in the speed drawn and
    /// lets tests compute distances. A speed of zero pins the zombie where it was placed.
    /// </summary>
    private static ZombieBehaviour Spawn(Arena arena, Vector3 offset, float speed, float attackRange = 1f, int damage = 2)
    {
        var zombie = Objects.Instantiate(Template(arena, attackRange, damage), arena.Player.Position + offset, Quaternion.Identity);
        zombie.Init(arena.Player, speed, speed);
        return zombie;
    }

    private static Animator AnimatorOf(ZombieBehaviour zombie) => zombie.GameObject.GetComponent<Animator>()!;

    /// <summary>
    /// Looks the child up by name even while it is inactive, which the tests need when they assert
    /// that it is off.
    /// </summary>
    private static GameObject HitboxOf(ZombieBehaviour zombie) => zombie.Transform.Find("light hitbox")!.GameObject;

    /// <summary>
    /// Reach is inclusive: at range 1 a distance of 1 attacks and 1.01 chases, and a distance of 0
    /// attacks even with range 0. Zero speed keeps the distance as given, so the comparison alone
    /// decides the state.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, ZombieStates.Attacking)]
    [InlineData(1.01f, 1f, ZombieStates.Chasing)]
    [InlineData(0f, 0f, ZombieStates.Attacking)]
    [InlineData(5f, 1f, ZombieStates.Chasing)]
    public void A_standing_zombie_attacks_exactly_within_reach(float distance, float range, ZombieStates expected)
    {
        using var arena = new Arena();
        var zombie = Spawn(arena, new Vector3(distance, 0f, 0f), speed: 0f, attackRange: range);

        arena.Host.Frames(2);

        Assert.Equal(expected, zombie.State);
        Assert.Equal(expected == ZombieStates.Attacking, AnimatorOf(zombie).GetBool(StringUtility.IsAttackingHash));
    }

    [Fact]
    public void A_zombie_walks_straight_at_the_player_in_three_dimensions_and_stops_to_attack()
    {
        using var arena = new Arena();
        var zombie = Spawn(arena, new Vector3(6f, 3f, -4f), speed: 2f, attackRange: 1f);
        var start = zombie.Transform.Position;
        arena.Host.Frames(10);

        var travelled = zombie.Transform.Position - start;
        // Ten frames of 0.02 s at 2 units a second make 0.4 units.
        Assert.Equal(2f * 0.2f, travelled.Length(), 2);
        // Comparing unit vectors with their Y kept shows that the walk closes the height
        // difference too, not only the ground distance.
        Assert.True(Vector3.Distance(Vector3.Normalize(travelled), Vector3.Normalize(arena.Player.Position - start)) < 1e-3f);

        // The start is about 7.81 units away, so 6.81 must be walked to come within reach, which
        // takes about 3.4 s at speed 2.
        arena.Host.RunSeconds(4f);
        Assert.Equal(ZombieStates.Attacking, zombie.State);
        // One step is 0.04 units, so the zombie stops at most that far inside its reach of 1, well
        // above the lower bound.
        Assert.InRange(Vector3.Distance(zombie.Transform.Position, arena.Player.Position), 0.9f, 1f);
        var facing = arena.Player.Position - zombie.Transform.Position;
        // Only the heading is compared, with Y cleared on both sides, because the height
        // difference is not part of this check.
        Assert.True(Vector3.Dot(Vector3.Normalize(zombie.Transform.Forward with { Y = 0 }), Vector3.Normalize(facing with { Y = 0 })) > 0.999f);
    }

    [Fact]
    public void With_no_reach_a_zombie_walks_onto_the_player_and_attacks_from_there()
    {
        using var arena = new Arena();
        var zombie = Spawn(arena, new Vector3(1f, 0f, 0f), speed: 2f, attackRange: 0f);

        arena.Host.RunSeconds(1f);

        // Equality is exact: the unit is covered in 0.5 s, and the rest of the second must neither
        // overshoot nor drift.
        Assert.Equal(arena.Player.Position, zombie.Transform.Position);
        Assert.Equal(ZombieStates.Attacking, zombie.State);
    }

    [Fact]
    public void The_player_moving_out_of_reach_sends_the_zombie_back_to_chasing()
    {
        using var arena = new Arena();
        var zombie = Spawn(arena, new Vector3(1f, 0f, 0f), speed: 0f);
        arena.Host.Frames(2);

        // Moves the player directly away, so the distance grows from 1 to 1.5 against a reach of
        // 1.
        arena.Player.Position += new Vector3(-0.5f, 0f, 0f);
        arena.Host.Frame();

        Assert.Equal(ZombieStates.Chasing, zombie.State);
        Assert.False(AnimatorOf(zombie).GetBool(StringUtility.IsAttackingHash));
    }

    [Fact]
    public void Each_swing_damages_the_player_once_however_long_the_hitbox_overlaps()
    {
        using var arena = new Arena();
        var zombie = Spawn(arena, new Vector3(1f, 0f, 0f), speed: 0f, damage: 2);
        arena.Host.Frames(2);
        var handler = zombie.GameObject.GetComponent<HitboxHandler>()!;

        // The swing is worked by hand, so its length is set by the test. Ten frames of overlap
        // cost one blow of 2, from 10 to 8, and only switching off and on again allows the next,
        // down to 6.
        handler.EnableLightHitBox();
        arena.Host.Frames(10);
        Assert.Equal(8f, arena.Health.Health);

        handler.DisableLightHitBox();
        arena.Host.Frame();
        handler.EnableLightHitBox();
        arena.Host.Frames(10);
        Assert.Equal(6f, arena.Health.Health);
    }

    [Fact]
    public void Each_swing_of_the_attack_animation_damages_the_player_once()
    {
        using var arena = new Arena();
        var zombie = Spawn(arena, new Vector3(1f, 0f, 0f), speed: 1.5f);

        // Switch-ons fall at about 0.3, 1.3 and 2.3 s, so three blows of 2 land within 2.5 s and
        // leave 4 health.
        arena.Host.RunSeconds(2.5f);

        Assert.Equal(ZombieStates.Attacking, zombie.State);
        Assert.Equal(10f - 3 * 2f, arena.Health.Health);
    }

    [Fact]
    public void A_zombie_killed_mid_swing_leaves_no_live_hitbox_behind()
    {
        using var arena = new Arena();
        // Attacking from farther than its blow reaches, so the swing's hitbox comes on beside the player.
        var zombie = Spawn(arena, new Vector3(2.5f, 0f, 0f), speed: 1.5f, attackRange: 3f);
        Assert.True(arena.Host.RunUntil(() => HitboxOf(zombie).ActiveSelf, maxFrames: 200));

        // What the zombie's health does at death: the death trigger, then the behaviour off.
        AnimatorOf(zombie).SetTrigger(StringUtility.ZombieDeathTriggerHash);
        zombie.Enabled = false;
        arena.Host.Frame();
        Assert.Equal("Dead", AnimatorOf(zombie).CurrentStateName());

        // The player was on the negative X side, so this spot lies in front of the zombie and
        // inside the hitbox's span.
        arena.Player.Position = zombie.Transform.Position + new Vector3(-1f, 0f, 0f);
        // Longer than a whole swing: the death clip plays no switch-on event.
        arena.Host.RunSeconds(1.5f);

        Assert.Equal(10f, arena.Health.Health);
        Assert.False(HitboxOf(zombie).ActiveSelf);
    }

    [Fact]
    public void A_zombie_destroyed_mid_swing_goes_quietly()
    {
        using var arena = new Arena();
        var zombie = Spawn(arena, new Vector3(1f, 0f, 0f), speed: 0f);
        arena.Host.Frame();
        zombie.GameObject.GetComponent<HitboxHandler>()!.EnableLightHitBox();

        Objects.Destroy(zombie.GameObject);
        arena.Host.Frame();

        // IsAlive is asked of a reference the test still holds, and the empty error list shows
        // that removal with the hitbox on threw nothing the world recorded.
        Assert.False(zombie.IsAlive());
        Assert.Equal(0, arena.Host.World.Errors.Count);
    }

    [Fact]
    public void Chasing_switches_the_hitbox_off_every_frame()
    {
        using var arena = new Arena();
        var zombie = Spawn(arena, new Vector3(8f, 0f, 0f), speed: 1f);
        // Turned on by hand at a distance of 8, far out of reach, so only the chase can have
        // turned it off one frame later.
        zombie.GameObject.GetComponent<HitboxHandler>()!.EnableLightHitBox();

        arena.Host.Frame();

        Assert.False(HitboxOf(zombie).ActiveSelf);
    }

    [Fact]
    public void The_player_death_makes_zombies_scream_and_a_revive_sends_them_chasing_two_real_seconds_later()
    {
        using var arena = new Arena();
        var zombie = Spawn(arena, new Vector3(3f, 0f, 0f), speed: 0f);
        arena.Host.Frames(2);
        // No frame runs between these two settings and the death, so it is the death event that
        // must clear them, not the chase.
        zombie.GameObject.GetComponent<HitboxHandler>()!.EnableLightHitBox();
        AnimatorOf(zombie).SetBool(StringUtility.IsAttackingHash, true);

        // The asserts follow without a frame between, so the event has to reach the zombie inside
        // this call.
        arena.Health.TakeDamage(100);
        var animator = AnimatorOf(zombie);
        Assert.Equal(ZombieStates.Screaming, zombie.State);
        Assert.True(animator.GetBool(StringUtility.IsPlayerDeadHash));
        Assert.False(animator.GetBool(StringUtility.IsAttackingHash));
        Assert.False(HitboxOf(zombie).ActiveSelf);

        // With game time stopped, only a wait measured in real time can end. It is still running
        // after 1.9 s and over by 2.1 s.
        Time.TimeScale = 0f;
        arena.Health.Revive();
        arena.ReviveEvent.Raise();
        arena.Host.RunSeconds(1.9f);
        Assert.Equal(ZombieStates.Screaming, zombie.State);
        arena.Host.RunSeconds(0.2f);
        Assert.Equal(ZombieStates.Chasing, zombie.State);
        Assert.False(animator.GetBool(StringUtility.IsPlayerDeadHash));
    }

    [Fact]
    public void A_second_death_within_two_seconds_of_a_revive_screams_until_the_first_revive_ends()
    {
        using var arena = new Arena();
        var zombie = Spawn(arena, new Vector3(3f, 0f, 0f), speed: 0f);
        arena.Host.Frame();
        arena.Health.TakeDamage(100);
        arena.Health.Revive();
        arena.ReviveEvent.Raise();
        arena.Host.RunSeconds(1f);

        // This death comes one second into the first revive's wait and does not cancel it. That
        // wait ends at 2 s, so at 2.05 s the zombie is chasing again although the player has died
        // a second time.
        arena.Health.TakeDamage(100);
        Assert.Equal(ZombieStates.Screaming, zombie.State);
        arena.Host.RunSeconds(1.05f);

        Assert.Equal(ZombieStates.Chasing, zombie.State);
    }

    [Fact]
    public void A_zombie_gone_during_the_revive_wait_is_left_alone()
    {
        using var arena = new Arena();
        var zombie = Spawn(arena, new Vector3(3f, 0f, 0f), speed: 1f);
        // Starts the two-second wait without a death before it, and the zombie is then destroyed
        // long before the wait would end.
        arena.ReviveEvent.Raise();

        Objects.Destroy(zombie.GameObject);
        arena.Host.RunSeconds(2.5f);

        Assert.False(zombie.IsAlive());
    }

    [Fact]
    public void A_zombie_made_after_the_death_chases_as_usual()
    {
        using var arena = new Arena();
        arena.Health.TakeDamage(100);

        // The event was raised before this zombie had a listener, so it never hears of the death.
        // It needs 1 unit at speed 3, about a third of a second, to come within reach.
        var late = Spawn(arena, new Vector3(2f, 0f, 0f), speed: 3f);
        arena.Host.RunSeconds(1f);

        Assert.Equal(ZombieStates.Attacking, late.State);
    }

    [Fact]
    public void The_animation_speed_follows_the_drawn_move_speed_and_an_uninitialised_zombie_stands_still()
    {
        using var arena = new Arena();
        var fast = Spawn(arena, new Vector3(5f, 0f, 0f), speed: 3f);
        var idle = Objects.Instantiate(Template(arena), arena.Player.Position + new Vector3(-5f, 0f, 0f), Quaternion.Identity);

        arena.Host.Frames(5);

        // Speed 3 gives a playback rate of 2. The second zombie never had Init called, so it has
        // to keep its spawn position.
        Assert.Equal(2f, AnimatorOf(fast).Speed, 4);
        Assert.Equal(arena.Player.Position + new Vector3(-5f, 0f, 0f), idle.Transform.Position);
    }
}
