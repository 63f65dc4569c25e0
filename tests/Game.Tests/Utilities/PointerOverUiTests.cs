/*
 * Checks StringUtility.IsPointerOverUIObject against a small canvas holding a button, a
 * transparent panel and a label that ignores raycasts. Scene builds it, with or without an event
 * system, and runs a frame; the tests then move or press the pointer, run another frame so that
 * the input is taken in, and ask.
 */
using System.Numerics;

namespace Holdout.Game.Tests.Utilities;

public class PointerOverUiTests
{
    private static readonly Vector2 OverButton = new(100, 100);
    private static readonly Vector2 OverPanel = new(400, 800);
    private static readonly Vector2 OverWorld = new(300, 400);

    private static HeadlessHost Scene(bool withEventSystem)
    {
        var host = new HeadlessHost();
        host.Load(_ =>
        {
            if (withEventSystem) UiObject.CreateEventSystem();
            var canvas = UiObject.CreateCanvas("hud");
            UiObject.Create("button", canvas.Transform, Vector2.Zero, Vector2.Zero, new Vector2(100, 50), OverButton).AddComponent<Image>();
            // A see-through panel still counts: nothing is filtered by look.
            var panel = UiObject.Create("panel", canvas.Transform, Vector2.Zero, Vector2.Zero, new Vector2(200, 200), OverPanel).AddComponent<Image>();
            panel.Alpha = 0f;
            var label = UiObject.Create("label", canvas.Transform, Vector2.Zero, Vector2.Zero, new Vector2(200, 200), OverWorld).AddComponent<Text>();
            // The label sits at OverWorld but opts out of raycasts, so that point must count as
            // the world although something is drawn there.
            label.RaycastTarget = false;
        });
        host.Frame();
        return host;
    }

    /// <summary>
    /// Covers an opaque hit, a transparent hit, an element that opts out, and an empty corner.
    /// </summary>
    public static TheoryData<Vector2, bool> Points => new()
    {
        { OverButton, true },
        { OverPanel, true },
        { OverWorld, false },
        { new Vector2(5, 5), false },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void The_pointer_is_over_the_ui_only_where_a_raycaster_reports_an_element(Vector2 pointer, bool over)
    {
        var host = Scene(withEventSystem: true);

        host.PointerMove(pointer);
        host.Frame();

        Assert.Equal(over, StringUtility.IsPointerOverUIObject());
    }

    [Fact]
    public void The_test_reads_where_the_pointer_is_now_not_where_its_press_began()
    {
        var host = Scene(withEventSystem: true);
        host.PointerDown(OverButton);
        host.Frame();
        Assert.True(StringUtility.IsPointerOverUIObject());

        // The pointer is still held down, so an answer based on the element that was pressed would
        // wrongly stay true.
        host.PointerMove(OverWorld);
        host.Frame();

        Assert.False(StringUtility.IsPointerOverUIObject());
    }

    [Fact]
    public void Without_an_event_system_the_pointer_is_never_over_the_ui()
    {
        // Even a point on the button gives false, because without an event system there is nothing
        // to ask for a raycast.
        var host = Scene(withEventSystem: false);

        host.PointerMove(OverButton);
        host.Frame();

        Assert.False(StringUtility.IsPointerOverUIObject());
    }
}
