/*
 * Checks which zombie the player's weapon manager locks on to, when it drops that lock and how the
 * aim point follows it. Most tests go through Scene, which loads pools, zombies and an armed
 * player into a headless host, then runs two frames so that a search has happened before anything
 * is read. The outcome is seen in Manager.CurrentTarget and in the marker object on each zombie's
 * target. The aim test loads its own scene because it needs a chosen aim speed.
 */
using System.Numerics;

namespace Holdout.Game.Tests.Combat;

public class TargetAcquisitionTests
{
    /// <summary>A zombie placed around a player at the origin facing -Z; health 0 stands for a dying zombie still in the box.</summary>
    public sealed record Spot(float X, float Z, float Health = 10f);

    /// <summary>
    /// The returned zombies keep the order of the spots, so an index into one is an index into the
    /// other. Damage defaults to 0, so a rifle firing during the set-up frames cannot change which
    /// zombies are alive.
    /// </summary>
    private static (HeadlessHost Host, ArmedPlayer Player, List<ZombieParts> Zombies) Scene(
        Spot[] spots, float range, bool breakLockOn = false, int damage = 0)
    {
        var host = CombatScene.Host();
        ArmedPlayer? player = null;
        var zombies = new List<ZombieParts>();
        host.Load(_ =>
        {
            CombatScene.Pools();
            foreach (var spot in spots)
                zombies.Add(CombatScene.Zombie(new Vector3(spot.X, 0, spot.Z), spot.Health, name: $"zombie {zombies.Count}"));
            player = ArmedPlayer.Create(Weapons.Rifle(damage: damage, range: range), breakLockOn: breakLockOn);
        });
        host.Frames(2);
        return (host, player!, zombies);
    }

    /// <summary>
    /// The last value is the index of the spot that must be locked, or -1 for no lock. In "nearest
    /// of two" the distances are 3 and about 1.58 (the root of 0.25 + 2.25), so index 1 wins. The
    /// two tie rows mirror each other, which shows that creation order decides and not the side.
    /// </summary>
    public static TheoryData<string, Spot[], float, int> Layouts => new()
    {
        { "one ahead", [new(0, -2)], 3f, 0 },
        { "behind, inside the box", [new(0, 1.5f)], 3f, 0 },
        { "ahead, beyond the box", [new(0, -5f)], 3f, -1 },
        { "nearest of two", [new(0, -3), new(0.5f, -1.5f)], 3f, 1 },
        { "tie keeps the first found", [new(2, -1), new(-2, -1)], 3f, 0 },
        { "tie keeps the first found, mirrored", [new(-2, -1), new(2, -1)], 3f, 0 },
        { "a dying zombie nearest is passed over", [new(0, -1, 0f), new(0, -3)], 3f, 1 },
        { "only dying zombies", [new(0, -1, 0f), new(1, -1, 0f)], 3f, -1 },
        { "nothing in range", [new(8, 0), new(0, 9)], 3f, -1 },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void The_nearest_living_zombie_in_the_world_aligned_box_ahead_is_locked(string layout, Spot[] spots, float range, int expected)
    {
        var (host, player, zombies) = Scene(spots, range);
        Assert.Empty(host.World.Errors.Recent);

        var target = player.Manager.CurrentTarget;
        if (expected < 0)
        {
            Assert.Null(target);
            return;
        }
        Assert.True(target is not null, layout);
        Assert.Same(zombies[expected].Target, target);
        Assert.True(target!.targetGizmo.ActiveSelf);
        // The marker must be off on the other zombies, so a lock may light just one.
        for (var i = 0; i < zombies.Count; i++)
            if (i != expected) Assert.False(zombies[i].Target.targetGizmo.ActiveSelf);
    }

    [Fact]
    public void A_fresh_zombie_shows_no_marker_whatever_its_template_says()
    {
        // At (9, 9) the zombie is out of reach of a range of 3, so no lock has touched its marker
        // and the off state comes from its own set-up.
        var (_, _, zombies) = Scene([new(9, 9)], 3f);

        Assert.False(zombies[0].Target.targetGizmo.ActiveSelf);
    }

    /// <summary>
    /// Both rows lock the zombie at 3.5 with a range of 3. With break lock on, its health stays at
    /// 10; with it off, nine hits of 1 point land and leave 1.
    /// </summary>
    [Theory]
    [InlineData(true, 10f)]
    [InlineData(false, 1f)]
    public void With_break_lock_a_target_just_past_fire_range_is_dropped_and_found_again_every_frame_and_never_shot(
        bool breakLockOn, float healthAfter)
    {
        // Straight ahead at range + 0.5: inside the box (it reaches to z = -4) yet farther than the range.
        var (host, player, zombies) = Scene([new(0, -3.5f)], 3f, breakLockOn, damage: 1);

        host.RunSeconds(2f);

        // Holds for both rows: with break lock on, the target is current again by the end of the
        // frame because the search finds it anew.
        Assert.Same(zombies[0].Target, player.Manager.CurrentTarget);
        Assert.True(zombies[0].Target.targetGizmo.ActiveSelf);
        Assert.Equal(healthAfter, zombies[0].Health.Health);
    }

    [Fact]
    public void The_aim_point_moves_onto_the_target_at_its_speed()
    {
        var host = CombatScene.Host();
        ArmedPlayer? player = null;
        ZombieParts? zombie = null;
        host.Load(_ =>
        {
            CombatScene.Pools();
            zombie = CombatScene.Zombie(new Vector3(0, 0, -3));
            player = ArmedPlayer.Create(Weapons.Rifle(damage: 0, range: 5f), aimSpeed: 1f);
        });
        host.Frames(2);
        // Taken after the set-up frames, so the distance measured below covers just the eight
        // frames that follow.
        var start = player!.Aim.Position;

        host.Frames(8);

        var goal = zombie!.Target.DamagePoint.Position;
        var moved = Vector3.Distance(start, player.Aim.Position);
        // Eight frames of 1/16 s at 1 unit per second make 0.5 units; the margin absorbs float
        // rounding.
        Assert.InRange(moved, 0.5f - 1e-4f, 0.5f + 1e-4f);
        Assert.True(Vector3.Distance(player.Aim.Position, goal) < Vector3.Distance(start, goal));
        // The remaining way is covered well within five seconds. The exact comparison needs the
        // aim point to land on the goal and not merely close in on it, and needs the zombie to
        // stay where it was when the goal was read.
        host.RunSeconds(5f);
        Assert.Equal(goal, player.Aim.Position);
    }

    [Fact]
    public void A_killed_target_is_dropped_and_the_next_nearest_is_locked()
    {
        // The nearer zombie has 1 health, so a single 1-point shot kills it, while the other keeps
        // the default 10 and is there to be locked next.
        var (host, player, zombies) = Scene([new(0, -1.5f, 1f), new(0, -3)], 3f, damage: 1);

        // Shot dead in the frame after the lock; its handle goes at the end of that frame and the next step searches.
        host.Frames(2);

        Assert.Equal(0f, zombies[0].Health.Health);
        Assert.False(zombies[0].Target.IsAlive());
        Assert.Same(zombies[1].Target, player.Manager.CurrentTarget);
    }
}
