/*
 * Checks the pan camera: a drag sets a target, the camera eases toward it within the map's limits,
 * and presses on the UI are left alone. The last test covers LockCamMovement, which raises a bool
 * event around a press on its object. Each test builds a PanScene and drives it with press, move,
 * release or drag calls that run the frames themselves. Where easing is not the subject, easeSpeed
 * is often 1000, so the camera arrives within a frame and its final position can be compared
 * directly.
 */
using System.Numerics;

namespace Holdout.Game.Tests.SceneTools;

public class PanCameraTests
{
    /// <summary>
    /// Clear of the button that some scenes put in the bottom-left 200 by 100 pixels, so a press
    /// here is off the UI.
    /// </summary>
    private static readonly Vector2 Middle = new(300, 500);

    private static Vector2 WorldPixels(float units) => new(units * PanScene.PixelsPerUnit, 0);

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-2.5f, 0f)]
    [InlineData(2f, 1.5f)]
    public void A_drag_of_d_units_moves_the_target_one_and_a_half_d_the_other_way_at_the_camera_height_of_the_press(float d, float cameraY)
    {
        var scene = new PanScene(camera: new Vector3(3, cameraY, -10));

        scene.Press(Middle);
        scene.MoveTo(Middle + WorldPixels(d));

        // Measured from the camera's x at the press: d = 2 gives 3 - 3 = 0, and d = -2.5 gives 3 +
        // 3.75 = 6.75.
        AssertNear(new Vector3(3 - 1.5f * d, cameraY, -10), scene.Pan!.TargetPosition);
    }

    [Fact]
    public void The_camera_eases_a_share_of_the_way_each_frame_until_it_is_within_a_hundred_thousandth_of_the_target()
    {
        var scene = new PanScene();
        scene.Drag(Middle, WorldPixels(1f));
        // Read rather than taken as 0, since the drag's own frames may already have eased the
        // camera.
        var x = scene.CameraPosition.X;

        for (var i = 0; i < 20; i++)
        {
            scene.Host.Frame();
            // Each frame covers 2 / 60 of what is left, so the gap shrinks to 29/30 of itself and
            // would not close without a cut-off.
            x += (-1.5f - x) * (1f / 60f * 2f);
            Assert.Equal(x, scene.CameraPosition.X, 4);
        }
        Assert.True(scene.Pan!.IsEasing);
        // From 1.5 units the gap takes about 350 frames to fall below the cut-off, well inside the
        // 1000 allowed.
        Assert.True(scene.Host.RunUntil(() => !scene.Pan.IsEasing, maxFrames: 1000));

        var settled = scene.CameraPosition;
        Assert.True(Vector3.Distance(new Vector3(-1.5f, 0, -10), settled) < 1e-5f);
        scene.Host.Frames(5);
        Assert.Equal(settled, scene.CameraPosition);
    }

    // The map is centred on its object, whatever the collider's offset; half the view is 2.8125 units.
    [Theory]
    [InlineData(20f, 1f, 2f, 0f, -9f, -6.1875f, true)]
    [InlineData(20f, 1f, 2f, 0f, 9f, 5.1875f, true)]
    [InlineData(20f, 1f, 2f, 0f, 3f, 3f, false)]
    [InlineData(20f, 0f, 0f, 3f, 9f, 7.1875f, true)]
    [InlineData(4f, 0f, 0f, 0f, 0.5f, 0.8125f, true)]
    [InlineData(4f, 0f, 0f, 0f, 1f, -0.8125f, true)]
    public void The_camera_stays_inside_the_map_less_half_the_view_and_the_margins(
        float mapWidth, float minOffset, float maxOffset, float colliderOffset, float targetX, float expectedX, bool stillEasing)
    {
        // For width 20 the limits are -10 + 2.8125 + 1 = -6.1875 and 10 - 2.8125 - 2 = 5.1875.
        // Width 4 is narrower than the view, so they cross: minimum 0.8125, maximum -0.8125. The
        // minimum is applied first, so a target of 0.5 gives 0.8125, while 1 passes it and drops
        // to the maximum.
        var scene = new PanScene(mapWidth: mapWidth, minOffset: minOffset, maxOffset: maxOffset, easeSpeed: 1000f,
            mapOffset: new Vector2(colliderOffset, 0));

        // Dividing by -1.5 undoes the drag's factor, so the target lands on targetX.
        scene.Drag(Middle, WorldPixels(targetX / -1.5f));
        scene.Host.Frames(3);

        AssertNear(new Vector3(expectedX, 0, -10), scene.CameraPosition);
        // A target beyond a limit stays out of the camera's reach, so easing goes on.
        Assert.Equal(stillEasing, scene.Pan!.IsEasing);
    }

    [Fact]
    public void The_map_stays_where_it_is_when_the_camera_moves()
    {
        var scene = new PanScene(mapX: 4f, easeSpeed: 1000f);
        scene.Host.Frame();

        scene.Drag(Middle, WorldPixels(2f));

        // The map starts as a child of the camera; had it not been detached, it would have moved
        // with the camera by -3.
        Assert.Null(scene.Map.Transform.Parent);
        Assert.Equal(new Vector3(4, 0, -20), scene.Map.Transform.Position);
        AssertNear(new Vector3(-3, 0, -10), scene.CameraPosition);
    }

    [Fact]
    public void Easing_toward_y_zero_from_a_press_at_another_height_never_stops_and_a_reset_sends_the_camera_to_the_origin()
    {
        var scene = new PanScene(camera: new Vector3(0, 2, -10), easeSpeed: 1000f);

        scene.Drag(Middle, WorldPixels(1f));
        scene.Host.Frames(10);

        // The target keeps the press height of 2 while the camera goes to y 0, so a gap of 2
        // remains and the stopping distance is never met.
        AssertNear(new Vector3(-1.5f, 0, -10), scene.CameraPosition);
        Assert.True(scene.Pan!.IsEasing);
        scene.Pan.ResetState();
        scene.Host.Frame();
        AssertNear(new Vector3(0, 0, -10), scene.CameraPosition);
    }

    [Fact]
    public void A_frame_with_the_pointer_over_the_ui_does_nothing_not_even_the_depth_fix()
    {
        var scene = new PanScene(camera: new Vector3(1, 0, -4), button: true);

        // The scene has run no frame yet, so the depth is still -4; one with the pointer off the
        // UI would set it to -10.
        scene.MoveTo(new Vector2(100, 50), frames: 3);
        Assert.Equal(new Vector3(1, 0, -4), scene.CameraPosition);
        scene.Press(new Vector2(100, 50));
        scene.MoveTo(new Vector2(150, 60), frames: 3);
        Assert.Equal(new Vector3(1, 0, -4), scene.CameraPosition);
        scene.Release();

        scene.MoveTo(Middle);
        Assert.Equal(new Vector3(1, 0, -10), scene.CameraPosition);
    }

    [Fact]
    public void A_press_that_began_on_the_ui_does_not_drag_when_it_slides_off()
    {
        var scene = new PanScene(button: true, easeSpeed: 1000f);
        scene.MoveTo(Middle);
        scene.Drag(Middle, WorldPixels(1f));
        scene.Host.Frames(3);
        AssertNear(new Vector3(-1.5f, 0, -10), scene.CameraPosition);

        scene.Press(new Vector2(100, 50));
        // At this ease speed even one frame of dragging would show, so five frames at -1.5 prove
        // that the press is ignored.
        scene.MoveTo(Middle + WorldPixels(3f), frames: 5);
        AssertNear(new Vector3(-1.5f, 0, -10), scene.CameraPosition);
        scene.Release();

        // The next press off the UI drags from where the camera is.
        scene.Drag(Middle, WorldPixels(1f));
        scene.Host.Frames(3);
        AssertNear(new Vector3(-3f, 0, -10), scene.CameraPosition);
    }

    [Fact]
    public void The_pan_lock_raises_false_on_the_press_and_true_on_its_release_wherever_the_pointer_ends()
    {
        var raised = new List<bool>();
        var toggle = new BoolEvent();
        var scene = new PanScene(pan: false, extra: _ =>
        {
            toggle.Register(raised.Add);
            var crate = GameObject.Create("crate", new Vector3(0, 0, PanScene.ObjectDepth));
            crate.AddComponent(new BoxCollider2D());
            crate.AddComponent(new LockCamMovement { togglePanCameraEvent = toggle });
        });
        var onCrate = scene.ScreenOf(new Vector3(0, 0, PanScene.ObjectDepth));

        scene.Press(onCrate);
        scene.MoveTo(onCrate + new Vector2(400, 300), frames: 3);
        Assert.Equal([false], raised);
        scene.Release();

        Assert.Equal([false, true], raised);
        // Starts about 2.1 units to the side of the crate, off its collider, so this press and
        // release raise nothing.
        scene.Drag(onCrate + new Vector2(200, 0), new Vector2(0, 50));
        Assert.Equal(2, raised.Count);
    }
}
