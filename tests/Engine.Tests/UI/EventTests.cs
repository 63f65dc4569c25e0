/*
 * Checks which pointer events reach which object and in what order, and how canvases in screen and
 * world space are hit. Recorder components log the events of two boxes, while the backdrop test
 * raycasts again from inside a handler. The fixture builds the scene in its callback, the host
 * then feeds in pointer input, and a Frame lets each step be handled before the next.
 */
using System.Numerics;

namespace Holdout.Engine.Tests.UI;

public class EventTests
{
    /// <summary>
    /// Logs each event as "object name:event" in the order it arrives. Begin drag notes where the
    /// press started, and drag notes the horizontal movement since the last step.
    /// </summary>
    private sealed class Recorder : UiBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
        IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerEnterHandler, IPointerExitHandler
    {
        public List<string> Calls { get; } = new();
        private void Add(string call) => Calls.Add($"{Name}:{call}");
        public void OnPointerDown(PointerEventData eventData) => Add("down");
        public void OnPointerUp(PointerEventData eventData) => Add("up");
        public void OnPointerClick(PointerEventData eventData) => Add("click");
        public void OnBeginDrag(PointerEventData eventData) => Add($"begin drag at {eventData.PressPosition.X}");
        public void OnDrag(PointerEventData eventData) => Add($"drag by {eventData.Delta.X}");
        public void OnEndDrag(PointerEventData eventData) => Add("end drag");
        public void OnPointerEnter(PointerEventData eventData) => Add("enter");
        public void OnPointerExit(PointerEventData eventData) => Add("exit");
    }

    /// <summary>
    /// The left box covers x 100 to 200 and the right one x 300 to 400, both y 100 to 200, leaving
    /// a gap between them.
    /// </summary>
    private static (UiFixture Ui, List<string> Calls) TwoBoxes()
    {
        var calls = new List<string>();
        var ui = new UiFixture(_ =>
        {
            var canvas = UiFixture.Canvas("hud");
            foreach (var (name, x) in new[] { ("left", 100f), ("right", 300f) })
            {
                var image = UiFixture.Image(name, canvas.Transform, x, 100, 100, 100);
                image.GameObject.AddComponent(new Recorder());
            }
        });
        // One frame runs before the logs are cleared, so that events from start-up don't count as
        // a reaction to the test's input.
        ui.Host.Frame();
        foreach (var name in new[] { "left", "right" })
            ui.Host.Find(name)!.GetComponent<Recorder>()!.Calls.Clear();
        return (ui, calls);
    }

    /// <summary>
    /// Joins the two logs, left first. Order holds within one box, but the result doesn't show how
    /// events of the two boxes interleaved.
    /// </summary>
    private static List<string> AllCalls(UiFixture ui) =>
        ui.Host.Find("left")!.GetComponent<Recorder>()!.Calls.Concat(ui.Host.Find("right")!.GetComponent<Recorder>()!.Calls).ToList();

    [Fact]
    public void A_tap_sends_enter_down_up_click()
    {
        var (ui, _) = TwoBoxes();

        ui.Host.Tap(new Vector2(150, 150));

        Assert.Equal(["left:enter", "left:down", "left:up", "left:click"], AllCalls(ui));
    }

    [Fact]
    public void A_drag_goes_to_the_pressed_object_past_the_threshold_and_ends_without_a_click_elsewhere()
    {
        var (ui, _) = TwoBoxes();
        var host = ui.Host;

        host.PointerDown(new Vector2(150, 150));
        host.Frame();
        // Only 5 px from the press, so no drag event is sent yet.
        host.PointerMove(new Vector2(155, 150)); // under the 10 px threshold
        host.Frame();
        host.PointerMove(new Vector2(350, 150)); // onto the right box
        host.Frame();
        host.PointerUp();
        host.Frame();

        var left = ui.Host.Find("left")!.GetComponent<Recorder>()!.Calls;
        var right = ui.Host.Find("right")!.GetComponent<Recorder>()!.Calls;
        // The drag starts on the move to 350, yet reports the press position 150. Its delta is 350
        // - 155 = 195, counted from the previous position and not from the press. The left box
        // keeps the drag and gets the up event though the pointer is elsewhere, and no click
        // follows.
        Assert.Equal(["left:enter", "left:down", "left:exit", "left:begin drag at 150", "left:drag by 195", "left:up", "left:end drag"], left);
        Assert.Equal(["right:enter"], right);
    }

    [Fact]
    public void A_world_space_canvas_is_hit_through_the_main_camera()
    {
        Image bar = null!;
        var ui = new UiFixture(_ =>
        {
            var cameraObject = new GameObject("camera") { Tag = Camera.MainCameraTag };
            // Half the view height is 5 units, so the view is 10 units tall, or 96 px per unit on
            // a 960 px screen.
            cameraObject.AddComponent(new Camera { Orthographic = true, OrthographicSize = 5f });
            cameraObject.Transform.Position = new Vector3(0, 0, 10);
            var canvas = UiObject.CreateCanvas("health canvas", renderMode: CanvasRenderMode.WorldSpace, raycaster: true);
            var root = canvas.RectTransform;
            // Sizes on a world-space canvas are in world units, not pixels.
            root.SizeDelta = new Vector2(2, 0.5f);
            root.Position = new Vector3(0, 2, 0);
            bar = canvas.GameObject.AddComponent(new Image());
        });
        ui.Host.Frame();

        // 10 world units span 960 px: the bar is 192 x 48 px, centred 192 px above the middle of the screen.
        var rect = bar.RectTransform.ScreenRect;
        // The centre lies at (270, 672), so the left edge is 270 - 96 = 174 and the bottom edge
        // 672 - 24 = 648.
        Assert.Equal(174f, rect.X, 2);
        Assert.Equal(648f, rect.Y, 2);
        Assert.Equal(192f, rect.Width, 2);
        Assert.Equal(["health canvas"], ui.HitsAt(new Vector2(270, 672)));
        // The middle of the screen lies 168 px below the bar, so a press there must pass through.
        Assert.Empty(ui.HitsAt(new Vector2(270, 480)));
    }

    [Fact]
    public void A_world_space_canvas_made_without_a_raycaster_catches_no_press()
    {
        var ui = new UiFixture(_ =>
        {
            var cameraObject = new GameObject("camera") { Tag = Camera.MainCameraTag };
            cameraObject.AddComponent(new Camera());
            cameraObject.Transform.Position = new Vector3(0, 0, 10);
            // No raycaster is asked for here, so the image can be drawn but not hit, even at the
            // middle of the screen.
            var canvas = UiObject.CreateCanvas("health canvas", renderMode: CanvasRenderMode.WorldSpace);
            canvas.RectTransform.SizeDelta = new Vector2(4, 4);
            canvas.GameObject.AddComponent(new Image());
        });

        Assert.False(ui.OverUiAt(new Vector2(270, 480)));
    }

    /// <summary>Hides itself on a press, then passes a click to each selectable under the press on its canvas.</summary>
    private sealed class Backdrop : UiBehaviour, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData eventData)
        {
            // Hiding comes first, so that the raycast below looks at the canvas without the
            // backdrop.
            GameObject.SetActive(false);
            // The backdrop must sit directly under the canvas object that holds the raycaster;
            // deeper nesting would leave this null.
            var raycaster = Transform.Parent!.GameObject.GetComponent<GraphicRaycaster>()!;
            var results = new List<RaycastResult>();
            raycaster.Raycast(eventData, results);
            // Results come front to back. Objects without a Selectable, such as the plain image,
            // are passed over but don't stop the ones behind them.
            foreach (var result in results)
                if (result.GameObject!.GetComponent<Selectable>() is not null)
                    ExecuteEvents.Execute(result.GameObject, eventData, ExecuteEvents.PointerClickHandler);
        }
    }

    [Fact]
    public void A_press_on_a_backdrop_can_pass_clicks_to_every_selectable_under_it()
    {
        var clicks = new List<string>();
        var ui = new UiFixture(_ =>
        {
            var canvas = UiFixture.Canvas("hud");
            // Later siblings lie in front, so "upper" is hit before "lower" and the clicks arrive
            // in that order.
            foreach (var name in new[] { "lower", "upper" })
                UiFixture.Button(name, canvas.Transform, 0, 0, 200, 200).OnClick.AddListener(() => clicks.Add(name));
            UiFixture.Image("plain", canvas.Transform, 0, 0, 200, 200);
            var backdrop = UiFixture.Image("InvisibleBG", canvas.Transform, 0, 0, 540, 960);
            // Fully transparent, yet it still has to catch the press.
            backdrop.Color = new Vector4(1, 1, 1, 0);
            backdrop.GameObject.AddComponent(new Backdrop());
        });

        ui.Host.Tap(new Vector2(100, 100));

        // Exactly two clicks: the release that ends the tap must not add a third on the button now
        // uncovered.
        Assert.Equal(["upper", "lower"], clicks);
        Assert.False(ui.Host.Find("InvisibleBG")!.ActiveSelf);
    }
}
