/*
 * Checks that the follow camera keeps the distance it had from the player at the start and closes
 * in on that point over time. The Rig helper places the camera through the arena's Extra hook,
 * when the player already exists. Smoothing times the 0.02 step gives the share of the gap closed
 * per step.
 */
using System.Numerics;

namespace Holdout.Game.Tests.Player;

public class FollowCameraTests
{
    [Fact]
    public void The_camera_keeps_its_starting_offset_and_eases_after_the_player()
    {
        // The camera starts at (0, 10, 10) and the player at (0, 1, 0), so the offset is (0, 9,
        // 10). Smoothing 5 closes 5 × 0.02 = 0.1 of the gap per step.
        IsometricFollowCamera follow = null!;
        using var arena = new Arena(new Arena.Options
        {
            Extra = _ => follow = Rig(new Vector3(0f, 10f, 10f), smoothing: 5f),
        });

        arena.Host.HoldKeys(new Vector2(1f, 0f));
        arena.Host.Frames(10);
        var behind = follow.Transform.Position - (arena.Player.Position + new Vector3(0f, 9f, 10f));
        Assert.True(behind.X < -0.01f, $"lag {behind}");

        arena.Host.HoldKeys(Vector2.Zero);
        arena.Host.Frames(400);
        Assert.True(Vector3.Distance(arena.Player.Position + new Vector3(0f, 9f, 10f), follow.Transform.Position) < 1e-3f);
    }

    /// <summary>
    /// Here 50 × 0.02 = 1, so the camera closes the whole gap in one step and no lag remains.
    /// </summary>
    [Fact]
    public void With_smoothing_of_a_whole_step_the_camera_sits_on_player_plus_offset_after_each_step()
    {
        IsometricFollowCamera follow = null!;
        using var arena = new Arena(new Arena.Options
        {
            Extra = _ => follow = Rig(new Vector3(2f, 10f, 0f), smoothing: 50f),
        });

        arena.Host.HoldKeys(new Vector2(0f, 1f));
        arena.Host.Frames(7);

        Assert.True(Vector3.Distance(arena.Player.Position + new Vector3(2f, 9f, 0f), follow.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void Without_a_player_at_the_start_the_offset_stays_zero()
    {
        // Quitting an arena first clears any player registration, so this world really starts
        // without one.
        new Arena().Dispose();
        var host = new HeadlessHost(step: 0.02f);
        IsometricFollowCamera follow = null!;
        host.Load(_ => follow = Rig(new Vector3(3f, 3f, 3f), smoothing: 50f));
        host.Frames(5);

        Assert.Equal(new Vector3(3f, 3f, 3f), follow.Transform.Position);
    }

    private static IsometricFollowCamera Rig(Vector3 start, float smoothing)
    {
        var rig = new GameObject("follow");
        // Placed before the component is added, so the camera script finds its starting position
        // in place.
        rig.Transform.Position = start;
        return rig.AddComponent(new IsometricFollowCamera { smoothing = smoothing });
    }
}
