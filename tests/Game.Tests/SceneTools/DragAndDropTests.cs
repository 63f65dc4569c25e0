/*
 * Checks dragging a crate by pointer: picking it up, following, the timed return home, vibration,
 * handing the camera position to the pan camera, and the variant that scrolls the camera near a
 * screen edge. Fixture builds a PanScene with a crate and, unless told not to, a haptics manager;
 * tests then drive the pointer through the scene, whose press, move and release calls also run
 * frames. Steps of 0.125 s are used where the return is timed, since four of them make exactly its
 * half second.
 */
using System.Numerics;

namespace Holdout.Game.Tests.SceneTools;

public class DragAndDropTests
{
    /// <summary>
    /// Where the crate starts, and so returns to, while the fixture's camera x is 0 and
    /// crateScreenX is 270.
    /// </summary>
    private static readonly Vector3 Home = new(0, 0, PanScene.ObjectDepth);

    private sealed class Fixture
    {
        public readonly PanScene Scene;
        public readonly PersistentDataSO Persistent = new();
        public PickUpAndMove Crate = null!;

        public Fixture(bool edgePan = false, int textureWidth = 64, Vector3? camera = null, bool pan = false, float step = 1f / 60f,
            float crateScreenX = 270f, bool haptics = true)
        {
            var cameraAt = camera ?? new Vector3(0, 0, -10);
            // Turns the wanted screen x into a world x, measured from the middle of the 540-pixel
            // screen: 500 with the camera at 50 gives 50 + 230 / 96, about 52.4.
            var crateX = cameraAt.X + (crateScreenX - 270f) / PanScene.PixelsPerUnit;
            Scene = new PanScene(camera: cameraAt, pan: pan, step: step, extra: scene =>
            {
                // Without the manager, dragging has to work all the same and simply not buzz.
                if (haptics)
                {
                    var canvas = UiObject.CreateCanvas("settings");
                    var toggle = UiObject.Create("vibration", canvas.Transform).AddComponent<Toggle>();
                    new GameObject("haptics").AddComponent(new HapticsManager { hapticsToggle = toggle, persistentData = Persistent });
                }
                var crate = GameObject.Create("crate", new Vector3(crateX, 0, PanScene.ObjectDepth));
                crate.AddComponent(new BoxCollider2D());
                var sprite = crate.AddComponent(new SpriteRenderer { TextureWidth = textureWidth });
                Crate = edgePan
                    ? crate.AddComponent(new PickupAndEdgePan { spriteRenderer = sprite })
                    : crate.AddComponent(new PickUpAndMove());
            });
        }

        public Vector3 CratePosition => Crate.Transform.Position;
        public Vector2 CrateOnScreen => Scene.ScreenOf(CratePosition);
        public IReadOnlyList<VibrationRequest> Buzzes => Scene.Host.World.Haptics.Recent();
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void A_crate_is_picked_up_where_it_was_touched_follows_the_pointer_and_returns_home_in_half_a_second()
    {
        var fixture = new Fixture(step: 0.125f);
        var scene = fixture.Scene;
        // Touched off centre: the crate keeps this offset, so a pointer move of 2 by 1 units
        // shifts it by just that, with no jump to the pointer.
        var touch = fixture.CrateOnScreen + new Vector2(20, -10);

        scene.Press(touch);
        scene.MoveTo(touch + new Vector2(2, 1) * PanScene.PixelsPerUnit, frames: 2);
        Assert.True(fixture.Crate.IsDragging);
        AssertNear(Home + new Vector3(2, 1, 0), fixture.CratePosition);
        scene.Release();

        Assert.False(fixture.Crate.IsDragging);
        // The return's first eighth of a second runs in the frame of the release.
        Assert.NotEqual(Home, fixture.CratePosition);
        // These two frames bring the return to three eighths of a second; the next one completes
        // the half.
        scene.Host.Frames(2);
        Assert.NotEqual(Home, fixture.CratePosition);
        scene.Host.Frame();
        AssertNear(Home, fixture.CratePosition, 1e-5f);
    }

    [Fact]
    public void At_time_scale_zero_the_crate_still_follows_the_pointer_but_does_not_return()
    {
        var fixture = new Fixture();
        fixture.Scene.Host.World.Time.TimeScale = 0f;
        var touch = fixture.CrateOnScreen;

        fixture.Scene.Press(touch);
        fixture.Scene.MoveTo(touch + new Vector2(-1.5f, 0.5f) * PanScene.PixelsPerUnit);
        fixture.Scene.Release();
        // Sixty frames are a full second of real time, twice the return's length, so a crate that
        // stays put shows that the return runs on scaled time.
        fixture.Scene.Host.Frames(60);

        AssertNear(Home + new Vector3(-1.5f, 0.5f, 0), fixture.CratePosition);
    }

    [Theory]
    [InlineData(true, true, 2)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void A_press_and_its_release_each_buzz_for_five_milliseconds_while_vibration_is_on(bool haptics, bool hapticsOn, int buzzes)
    {
        var fixture = new Fixture(haptics: haptics);
        fixture.Persistent.hapticsOn = hapticsOn;

        // A drag of zero pixels is still a full press and release, so the buzzes come without any
        // movement.
        fixture.Scene.Drag(fixture.CrateOnScreen, Vector2.Zero);

        Assert.Equal(buzzes, fixture.Buzzes.Count);
        Assert.Equal(Home, fixture.CratePosition);
        Assert.All(fixture.Buzzes, buzz => Assert.Equal(5, buzz.Milliseconds));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_release_sets_the_pan_target_to_the_camera_even_when_the_crate_is_switched_off(bool enabled)
    {
        var fixture = new Fixture(pan: true);
        var scene = fixture.Scene;
        // Switched off as the pan lock's listener would, so only the crate moves things.
        scene.Pan!.Enabled = false;
        // Moved after loading, so the camera differs from the pan target, which is still zero;
        // otherwise the copy made on release could not be seen.
        scene.Camera.Transform.Position = new Vector3(5, 0, -10);
        fixture.Crate.Enabled = enabled;
        // Taken after the camera move. Home is now 5 units, or 480 pixels, left of the middle, at
        // x -210: outside the 540-pixel screen, but the press still reaches the crate.
        var touch = scene.ScreenOf(Home);

        scene.Press(touch);
        scene.MoveTo(touch + new Vector2(100, 0));
        Assert.Equal(enabled, fixture.Crate.IsDragging);
        Assert.Equal(enabled ? 1 : 0, fixture.Buzzes.Count);
        Assert.Equal(Vector3.Zero, scene.Pan.TargetPosition);
        scene.Release();

        // Disabling the crate stops its dragging, buzzing and moving, but not this copy.
        Assert.Equal(new Vector3(5, 0, -10), scene.Pan.TargetPosition);
        Assert.Equal(enabled ? 2 : 0, fixture.Buzzes.Count);
        if (!enabled) Assert.Equal(Home, fixture.CratePosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_new_home_holds_for_the_next_release_only_when_set_while_switched_on(bool enabled)
    {
        var fixture = new Fixture(step: 0.125f);
        var elsewhere = new Vector3(1, -1, PanScene.ObjectDepth);
        fixture.Crate.Enabled = enabled;
        // Ignored while the crate is disabled, and not made up for when it is switched on again,
        // so the second case returns to the old home.
        fixture.Crate.UpdateStartPoint(elsewhere);
        fixture.Crate.Enabled = true;

        fixture.Scene.Drag(fixture.CrateOnScreen, new Vector2(50, 50));
        // With the frame of the release, six steps of 0.125 s make 0.75 s, past the end of the
        // return.
        fixture.Scene.Host.Frames(5);

        AssertNear(enabled ? elsewhere : Home, fixture.CratePosition, 1e-5f);
    }

    // Screen x of the crate in a 540-pixel-wide screen, the sprite's texture width, the camera's x; one drag frame.
    [Theory]
    [InlineData(500f, 64, 50f, 50f + 10f / 60f)]
    [InlineData(40f, 64, 50f, 50f - 10f / 60f)]
    [InlineData(270f, 64, 50f, 50f)]
    [InlineData(476f, 64, 50f, 50f)]
    [InlineData(64f, 64, 50f, 50f)]
    [InlineData(270f, 600, 50f, 50f + 10f / 60f)]
    [InlineData(270f, 64, 80f, 73f)]
    [InlineData(270f, 64, 10f, 24f)]
    [InlineData(500f, 64, 72.95f, 73f)]
    [InlineData(40f, 64, 24.1f, 24f)]
    public void Held_near_a_screen_edge_the_crate_scrolls_the_camera_at_ten_units_a_second_within_24_and_73(
        float screenX, int textureWidth, float cameraX, float expectedX)
    {
        // The crate's distance from an edge is compared with the texture width: 476 is 540 - 64
        // and 64 is 0 + 64, exactly on the limit, where nothing scrolls. A 600-pixel texture
        // reaches past both edges from the middle, and the right one wins.
        var fixture = new Fixture(edgePan: true, textureWidth: textureWidth, camera: new Vector3(cameraX, 0, -10), crateScreenX: screenX);

        // The press runs a single frame, so the scroll is one step of 10 / 60, about 0.167 units.
        fixture.Scene.Press(fixture.CrateOnScreen);

        Assert.True(fixture.Crate.IsDragging);
        // The limits apply even without a scroll: holding a centred crate pulls the camera from 80
        // to 73 and from 10 to 24. A step across a limit is cut, so 72.95 + 0.167 becomes 73.
        Assert.Equal(expectedX, fixture.Scene.CameraPosition.X, 4);
    }

    [Fact]
    public void While_the_camera_scrolls_the_crate_stays_under_the_pointer_and_at_time_scale_zero_nothing_scrolls()
    {
        var fixture = new Fixture(edgePan: true, camera: new Vector3(40, 0, -10));
        var scene = fixture.Scene;
        var touch = fixture.CrateOnScreen;
        // Past 476, the limit for a 64-pixel texture. Even trailing by 16 pixels, at 494, the
        // crate stays past it, so all 31 frames scroll.
        var edge = new Vector2(510, touch.Y);

        scene.Press(touch);
        scene.MoveTo(edge, frames: 31);

        // The press frame adds nothing, as the crate was then mid-screen; 31 steps end near 45.17,
        // inside the camera's limits.
        Assert.Equal(40f + 10f / 60f * 31f, scene.CameraPosition.X, 3);
        // Placed through the camera before this frame's scroll, so it trails the pointer by that one step (16 px).
        Assert.True(Vector2.Distance(edge - new Vector2(10f / 60f * PanScene.PixelsPerUnit, 0), fixture.CrateOnScreen) < 0.5f);
        scene.Host.World.Time.TimeScale = 0f;
        var still = scene.CameraPosition;
        scene.Host.Frames(10);
        Assert.Equal(still, scene.CameraPosition);
    }
}
