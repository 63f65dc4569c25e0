/*
 * Checks how the controller turns stick, camera, target lock and gravity into position, facing and
 * the running animation. Tests hold the stick, run frames on an Arena and compare positions before
 * and after a frame. Many start at height 500 without a floor, so that nothing collides with the
 * player while its horizontal motion is measured. A second class checks the controller's behaviour
 * with parts missing.
 */
using System.Numerics;

namespace Holdout.Game.Tests.Player;

public class PlayerMovementTests
{
    /// <summary>
    /// Must equal the arena's default step, since expected distances and speeds are computed from
    /// it.
    /// </summary>
    private const float Step = 0.02f;
    private const float Gravity = -9.81f;

    /// <summary>
    /// Drops the vertical part, so falling doesn't disturb horizontal comparisons.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    /// <summary>
    /// Gravity adds to the speed but is applied only together with a move, so a living player with
    /// a resting stick hangs in the air. The 50 frames and the arena's first one give 51 × 0.02 ×
    /// -9.81, about -10.
    /// </summary>
    [Fact]
    public void A_resting_stick_moves_nothing_while_the_vertical_speed_keeps_growing()
    {
        using var arena = new Arena(new Arena.Options { PlayerStart = new Vector3(0f, 5f, 0f) });

        arena.Host.Frames(50);

        Assert.Equal(new Vector3(0f, 5f, 0f), arena.Player.Position);
        Assert.False(arena.Animator.GetBool(StringUtility.IsMovingHash));
        Assert.Equal(51 * Step * Gravity, arena.Controller.VerticalVelocity, 3);
    }

    /// <summary>
    /// After 151 updates the speed is about -29.6, and a step falls by that whole amount, far more
    /// than the floor's thickness of 1. The move must therefore stop at the floor and not jump past
    /// it. On the ground the speed starts again at one step of gravity, -0.1962.
    /// </summary>
    [Fact]
    public void The_first_move_after_seconds_of_gravity_lands_on_the_floor_and_grounded_speed_resets_each_frame()
    {
        using var arena = new Arena(new Arena.Options { PlayerStart = new Vector3(0f, 1.5f, 0f) });
        arena.Host.Frames(150);
        Assert.True(arena.Controller.VerticalVelocity < -25f);

        arena.Host.HoldKeys(new Vector2(0f, 1f));
        arena.Host.Frames(3);

        Assert.True(arena.CC.IsGrounded);
        Assert.InRange(arena.Player.Position.Y, 0.9f, 1.1f);
        Assert.Equal(Gravity * Step, arena.Controller.VerticalVelocity, 4);
        Assert.True(arena.Animator.GetBool(StringUtility.IsMovingHash));
    }

    [Fact]
    public void Airborne_each_step_falls_by_the_whole_vertical_speed_not_scaled_by_the_step()
    {
        using var arena = new Arena(new Arena.Options { PlayerStart = new Vector3(0f, 500f, 0f), Floor = false });
        arena.Host.HoldKeys(new Vector2(1f, 0f));
        arena.Host.Frames(5);

        for (var i = 0; i < 5; i++)
        {
            // Read before the frame because the step moves by this speed and adds gravity
            // afterwards; read later it would be off by about 0.2.
            var speed = arena.Controller.VerticalVelocity;
            var before = arena.Player.Position.Y;
            arena.Host.Frame();
            Assert.Equal(speed, arena.Player.Position.Y - before, 3);
        }
    }

    /// <summary>
    /// A dead player falls without any stick input being used, unlike a living one at rest, and
    /// stays at x and z 0. After the revive, 10 frames at 0.08 each give about 0.8, enough to pass
    /// 0.5.
    /// </summary>
    [Fact]
    public void A_dead_player_ignores_the_stick_but_falls_until_a_revive_hands_it_back()
    {
        using var arena = new Arena(new Arena.Options { PlayerStart = new Vector3(0f, 3f, 0f) });
        arena.Health.TakeDamage(100);
        arena.Host.HoldKeys(new Vector2(1f, 0f));

        arena.Host.Frames(60);

        Assert.True(arena.CC.IsGrounded);
        Assert.InRange(arena.Player.Position.Y, 0.9f, 1.1f);
        Assert.Equal(Vector3.Zero, Flat(arena.Player.Position));
        Assert.False(arena.Animator.GetBool(StringUtility.IsMovingHash));

        arena.Health.Revive();
        arena.Host.Frames(10);

        Assert.True(arena.Player.Position.X > 0.5f);
        Assert.True(arena.Animator.GetBool(StringUtility.IsMovingHash));
    }

    /// <summary>
    /// Forward is -Z at yaw 0 and positive yaw turns left, so stick right means -90. The camera's
    /// yaw is added: stick left with the camera at 30 gives 90 + 30 = 120. The 0.001 row shows that
    /// a tiny deflection still runs at full speed.
    /// </summary>
    public static TheoryData<float, float, float, float> HeadingCases => new()
    {
        // stick x, stick up, camera yaw (degrees, our convention), expected player yaw
        { 0f, 1f, 0f, 0f },
        { 0f, 1f, -45f, -45f },
        { 0f, -1f, -45f, 135f },
        { 1f, 0f, 0f, -90f },
        { -1f, 0f, 30f, 120f },
        { 0f, 0.001f, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(HeadingCases))]
    public void Without_a_target_the_player_faces_the_stick_seen_from_the_camera_and_runs_at_full_speed(float x, float up, float cameraYaw, float expectedYaw)
    {
        using var arena = new Arena(new Arena.Options { CameraYaw = cameraYaw, PlayerStart = new Vector3(0f, 500f, 0f), Floor = false });
        arena.Host.HoldKeys(new Vector2(x, up));
        // The first frame completes the turn, since 1000 × 0.02 is well above a whole step; the
        // second is the one measured.
        arena.Host.Frame();

        var before = arena.Player.Position;
        arena.Host.Frame();

        var expectedForward = Vector3.Transform(-Vector3.UnitZ, MathX.FromEuler(new Vector3(0f, expectedYaw, 0f)));
        Assert.True(Vector3.Distance(expectedForward, arena.Player.Forward) < 1e-3f, $"forward {arena.Player.Forward}");
        Assert.Equal(4f * Step, Flat(arena.Player.Position - before).Length(), 4);
    }

    /// <summary>
    /// Here 10 × 0.02 = 0.2, so after two frames the player has left 0 but not reached -90.
    /// </summary>
    [Fact]
    public void A_slow_turn_moves_part_of_the_way_each_step()
    {
        using var arena = new Arena(new Arena.Options { RotationSpeed = 10f, PlayerStart = new Vector3(0f, 500f, 0f), Floor = false });
        arena.Host.HoldKeys(new Vector2(1f, 0f));
        arena.Host.Frames(2);

        var yaw = arena.Player.EulerAngles.Y;
        Assert.InRange(yaw, -89f, -1f);
    }

    /// <summary>
    /// The vectors are movement per unit of speed. Strafing runs on axes turned by 45 degrees, so
    /// stick up goes diagonally even with the camera at yaw 0. Half a deflection gives a vector of
    /// length 0.5, unlike the full speed used without a target.
    /// </summary>
    public static TheoryData<float, float, Vector3> StrafeCases => new()
    {
        { 0f, 1f, new Vector3(0.70710677f, 0f, -0.70710677f) },
        { 0.5f, 0f, new Vector3(0.35355338f, 0f, 0.35355338f) },
    };

    [Theory]
    [MemberData(nameof(StrafeCases))]
    public void With_a_locked_target_the_player_strafes_at_the_stick_deflection_and_keeps_its_facing(float x, float up, Vector3 perUnit)
    {
        using var arena = new Arena(new Arena.Options { PlayerStart = new Vector3(0f, 500f, 0f), Floor = false });
        // Locked by hand; the weapon manager is switched off in the arena and doesn't replace it.
        arena.Weapons.CurrentTarget = new GameObject("target").AddComponent(new ZombieTarget());
        var facing = arena.Player.Rotation;
        arena.Host.HoldKeys(new Vector2(x, up));
        arena.Host.Frame();

        var before = arena.Player.Position;
        arena.Host.Frame();

        var moved = Flat(arena.Player.Position - before);
        Assert.True(Vector3.Distance(perUnit * (4f * Step), moved) < 1e-4f, $"moved {moved}");
        Assert.Equal(facing, arena.Player.Rotation);
    }

    /// <summary>
    /// While the target lives, the player keeps its facing. CurrentTarget isn't cleared after the
    /// destruction, so the controller itself has to treat the destroyed object as no target.
    /// </summary>
    [Fact]
    public void A_destroyed_target_counts_as_none_and_the_player_turns_to_the_stick_again()
    {
        using var arena = new Arena(new Arena.Options { PlayerStart = new Vector3(0f, 500f, 0f), Floor = false });
        var target = new GameObject("target").AddComponent(new ZombieTarget());
        arena.Weapons.CurrentTarget = target;
        arena.Host.HoldKeys(new Vector2(1f, 0f));
        arena.Host.Frames(2);
        Assert.Equal(Quaternion.Identity, arena.Player.Rotation);

        Objects.Destroy(target.GameObject);
        arena.Host.Frames(2);

        Assert.Equal(-90f, arena.Player.EulerAngles.Y, 2);
    }
}

/// <summary>
/// Gives the controller nothing but a holder on a child object. It must find that holder itself and
/// run its frames without logging an error.
/// </summary>
public class PlayerHubTests
{
    [Fact]
    public void A_controller_without_mover_or_input_still_finds_its_parts_and_runs_quietly()
    {
        var host = new HeadlessHost(step: 0.02f);
        WeaponHolder holder = null!;
        host.Load(_ =>
        {
            var player = new GameObject("player");
            var socket = new GameObject("socket", null, player.Transform);
            holder = socket.AddComponent(new WeaponHolder());
            player.AddComponent(new PlayerMovementController());
        });

        host.Frames(5);

        Assert.Same(holder, PlayerMovementController.Instance!.WeaponHolder);
        Assert.Equal(0, host.World.Errors.Count);
        // Ends the world, so that the static Instance doesn't carry this player over into other
        // tests.
        host.Quit();
    }
}
