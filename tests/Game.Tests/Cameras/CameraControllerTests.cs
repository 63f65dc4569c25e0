/*
 * Steps the camera controller frame by frame and checks its shake, its punch-in and its size
 * changes, and which of them follow the time scale. Fixture builds one camera and controller on a
 * host with a fixed seed. MovingFrames measures a shake by running the host until the camera
 * stands still, so calling it also uses up the shake.
 */
using System.Numerics;

namespace Holdout.Game.Tests.Cameras;

public class CameraControllerTests
{
    private sealed class Fixture
    {
        public readonly HeadlessHost Host = new(seed: 7);
        public CameraController Controller = null!;
        public Camera Camera = null!;

        public Fixture(bool allowShake = true, float punchIn = 4f)
        {
            Host.Load(_ =>
            {
                var go = new GameObject("camera");
                Camera = go.AddComponent(new Camera { OrthographicSize = 7f });
                Controller = go.AddComponent(new CameraController { allowShake = allowShake, camComp = Camera, punchInTarget = punchIn });
            });
            Host.Frame();
        }

        /// <summary>Frames in a row in which the camera moved, stopping at the first still frame.</summary>
        public int MovingFrames(int limit = 200)
        {
            var moved = 0;
            for (var i = 0; i < limit; i++)
            {
                var before = Controller.Transform.LocalPosition;
                Host.Frame();
                // The first still frame ends the count without being counted, although the host
                // has already run it.
                if (Controller.Transform.LocalPosition == before) break;
                // The small addition to the 0.7 bound allows for float rounding.
                Assert.InRange(Vector3.Distance(before, Controller.Transform.LocalPosition), 0f, 0.7f + 1e-4f);
                moved++;
            }
            return moved;
        }
    }

    [Fact]
    public void A_shake_moves_the_camera_on_each_frame_of_its_time_and_leaves_it_where_the_last_offset_put_it()
    {
        var fixture = new Fixture();

        fixture.Controller.Shake(0.2f);

        // At 1/60 second a frame, 0.2 seconds is twelve frames, and a remainder left by rounding
        // can add a thirteenth.
        Assert.InRange(fixture.MovingFrames(), 12, 13);
        var rest = fixture.Controller.Transform.LocalPosition;
        // The camera does not return to its origin: it stays at the last offset.
        Assert.NotEqual(Vector3.Zero, rest);
        fixture.Host.Frames(10);
        Assert.Equal(rest, fixture.Controller.Transform.LocalPosition);
        Assert.Equal(0f, fixture.Controller.ShakeTimeLeft);
    }

    [Fact]
    public void Shaking_is_refused_when_not_allowed()
    {
        var fixture = new Fixture(allowShake: false);

        fixture.Controller.Shake(0.2f);

        Assert.Equal(0f, fixture.Controller.ShakeTimeLeft);
        Assert.Equal(0, fixture.MovingFrames());
    }

    [Fact]
    public void A_new_shake_replaces_the_time_left_even_when_shorter()
    {
        var fixture = new Fixture();
        fixture.Controller.Shake(0.2f);
        fixture.Host.Frames(2);

        fixture.Controller.Shake(0.1f);

        // About 0.17 seconds of the first shake were left, so a value of 0.1 shows that the new
        // time is neither added nor held to the longer of the two.
        Assert.Equal(0.1f, fixture.Controller.ShakeTimeLeft);
        Assert.InRange(fixture.MovingFrames(), 6, 7);
    }

    [Fact]
    public void A_shake_under_way_keeps_jittering_at_time_scale_zero_without_running_down()
    {
        var fixture = new Fixture();
        fixture.Controller.Shake(0.1f);
        fixture.Host.Frame();
        var left = fixture.Controller.ShakeTimeLeft;
        Time.TimeScale = 0f;

        // The result equals the limit, so the camera moved on every frame and the shake had not
        // ended when counting stopped.
        Assert.Equal(100, fixture.MovingFrames(limit: 100));
        Assert.Equal(left, fixture.Controller.ShakeTimeLeft);

        Time.TimeScale = 1f;
        // One of the six frames in 0.1 seconds was spent before time stopped, which leaves five,
        // or six with rounding.
        Assert.InRange(fixture.MovingFrames(), 5, 6);
    }

    [Fact]
    public void The_punch_in_runs_on_real_time_and_size_changes_on_scaled_time()
    {
        var fixture = new Fixture(punchIn: 4f);
        Time.TimeScale = 0f;

        fixture.Controller.SetOrthoSize(10, 0.2f);
        // Half a second is longer than the whole 0.2 second change, so a size still at 7 proves
        // that the change waits for scaled time.
        fixture.Host.RunSeconds(0.5f);
        Assert.Equal(7f, fixture.Camera.OrthographicSize);

        fixture.Controller.PunchIn();
        fixture.Host.RunSeconds(0.2f);
        Assert.Equal(4f, fixture.Camera.OrthographicSize, 3);
    }

    [Fact]
    public void Set_ortho_size_passes_through_every_value_on_its_way()
    {
        var fixture = new Fixture();
        var seen = new List<float>();

        fixture.Controller.SetOrthoSize(10, 0.2f);
        // Twelve frames cover the 0.2 seconds, and one more allows for rounding.
        for (var i = 0; i < 13; i++)
        {
            fixture.Host.Frame();
            seen.Add(fixture.Camera.OrthographicSize);
        }

        Assert.Equal(10f, seen[^1]);
        // The sizes equal their own sorted copy, so the size never steps back on its way up.
        Assert.Equal(seen.Order(), seen);
        // A value between the ends rules out a single jump from 7 to 10, which would pass the two
        // checks above.
        Assert.Contains(seen, size => size is > 7.5f and < 9.5f);
    }
}
