/*
 * Checks which object hears mouse presses, drags and releases when the pointer is over colliders,
 * with and without UI in the way. Scene lays out named colliders that write to one shared log,
 * Screen turns world coordinates into the pixels the host expects, and the tests then compare the
 * log's exact content and order. An empty log means that no collider heard anything.
 */
using System.Numerics;

namespace Holdout.Engine.Tests.Physics;

public class ColliderPointerTests
{
    // An orthographic camera at z 10 looking down -z over a 540 x 960 screen: 96 pixels per unit, origin at the centre.
    private static Vector2 Screen(float x, float y) => new(270 + x * 96, 480 + y * 96);

    /// <summary>
    /// Entries carry the object's name, so one list shared by the whole scene shows who heard what
    /// and in which order.
    /// </summary>
    private sealed class PressLog : Behaviour
    {
        public List<string> Log { get; set; } = new();
        protected internal override void OnMouseDown() => Log.Add($"{Name}.down");
        protected internal override void OnMouseDrag() => Log.Add($"{Name}.drag");
        protected internal override void OnMouseUp() => Log.Add($"{Name}.up");
    }

    private static (HeadlessHost Host, List<string> Log) Scene(bool withCamera = true)
    {
        var host = new HeadlessHost(step: 0.02f);
        var log = new List<string>();
        if (withCamera)
        {
            var camera = GameObject.Create("camera", new Vector3(0, 0, 10));
            camera.Tag = Camera.MainCameraTag;
            camera.AddComponent(new Camera());
        }
        Add("box", new Vector3(0, 0, 0), new BoxCollider(), log);
        Add("flat", new Vector3(2, 0, 0), new BoxCollider2D(), log);
        // This sphere lies behind "front" as seen from the camera at z 10, so a press at x -2 has
        // two candidates and must choose the nearer.
        Add("deep", new Vector3(-2, 0, -5), new SphereCollider(), log);
        Add("front", new Vector3(-2, 0, 0), new CircleCollider2D(), log);
        // Layer 2 is left out of pointer presses: the press at (0, 3) lands squarely on this
        // sphere and must log nothing.
        Add("ignored", new Vector3(0, 3, 0), new SphereCollider(), log).Layer = 2;
        return (host, log);
    }

    private static GameObject Add(string name, Vector3 position, Component collider, List<string> log)
    {
        var go = GameObject.Create(name, position);
        go.AddComponent(collider);
        go.AddComponent(new PressLog { Log = log });
        return go;
    }

    /// <summary>
    /// Rows hold a world position and the name expected to hear the press. At (-2, 0.7) the pointer
    /// is above both round colliders, inside the square around them but outside their radius.
    /// </summary>
    public static TheoryData<float, float, string> Presses => new()
    {
        { 0, 0, "box" },
        { 2.3f, 0.3f, "flat" },
        { -2, 0.2f, "front" },
        { -2, 0.7f, "" },
        { 0, 3, "" },
        { 0, -3, "" },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_goes_to_the_nearest_collider_under_the_pointer(float x, float y, string expected)
    {
        var (host, log) = Scene();

        host.PointerDown(Screen(x, y));
        host.Frame();

        // Comparing the whole log also proves that nothing behind the nearest collider heard the
        // press.
        Assert.Equal(expected == "" ? "" : expected + ".down", string.Join(" ", log));
    }

    [Fact]
    public void Drag_and_release_go_to_the_pressed_object_wherever_the_pointer_is()
    {
        var (host, log) = Scene();

        host.PointerDown(Screen(0, 0));
        host.Frame();
        host.PointerMove(Screen(2, 0));
        // The pointer is now over "flat", yet both frames must give a drag to "box". The press and
        // release frames add no drag of their own.
        host.Frames(2);
        host.PointerUp();
        host.Frame();
        // One more frame after the release shows that the up call is not repeated.
        host.Frame();

        Assert.Equal(new[] { "box.down", "box.drag", "box.drag", "box.up" }, log);
        Assert.Null(host.World.Pointer.Colliders.Pressed);
    }

    [Fact]
    public void A_switched_off_behaviour_still_hears_presses_on_its_object()
    {
        var (host, log) = Scene();
        Objects.FindByName("box")!.GetComponent<PressLog>()!.Enabled = false;

        host.Tap(Screen(0, 0));

        Assert.Equal(new[] { "box.down", "box.up" }, log);
    }

    [Fact]
    public void A_press_the_ui_took_reaches_no_collider_and_its_release_none_either()
    {
        var (host, log) = Scene();
        var world = host.World;
        var input = new InputState { PointerDown = true, PointerHeld = true, PointerPosition = Screen(0, 0), ScreenWidth = 540, ScreenHeight = 960 };
        world.InputFrame = input;

        // Dispatch is called directly so that the test decides what the UI took. It is handed no
        // input, so InputFrame must be set before each call.
        world.Pointer.Colliders.Dispatch(world, uiTookPress: true);
        world.InputFrame = input with { PointerDown = false, PointerUp = true };
        world.Pointer.Colliders.Dispatch(world, uiTookPress: true);

        Assert.Empty(log);
    }

    [Theory]
    [InlineData(0f, "")]
    [InlineData(2f, "flat.down flat.up")]
    public void A_press_on_a_ui_element_over_a_collider_stays_with_the_ui(float x, string expected)
    {
        var (host, log) = Scene();
        UiObject.CreateEventSystem();
        var panel = UiObject.Create("panel", UiObject.CreateCanvas("hud").Transform);
        var rect = panel.GetRectTransform();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(100, 100);
        // Anchors and pivot at zero place the panel by its lower left corner in pixels. It spans
        // 220 to 320 across and 430 to 530 up, covering the 96 pixel box at (270, 480), while
        // "flat" at x 462 stays clear.
        rect.AnchoredPosition = Screen(0, 0) - new Vector2(50, 50);
        panel.AddComponent(new Image());

        host.Tap(Screen(x, 0));

        Assert.Equal(expected, string.Join(" ", log));
    }

    [Fact]
    public void Without_a_main_camera_presses_go_nowhere()
    {
        // Without a camera there is nothing to turn a screen point into a ray, so even a press on
        // the box is dropped.
        var (host, log) = Scene(withCamera: false);

        host.Tap(Screen(0, 0));

        Assert.Empty(log);
    }
}
