using System.Numerics;

namespace Holdout.Game.Tests.Utilities;

public class PointerOverUiTests
{
    public static TheoryData<string, float, float, bool> Points => new()
    {
        { "on a button", 100, 100, true },
        { "on a panel that ignores presses", 300, 500, true },
        { "on the arena", 400, 100, false },
        { "on an image that is no raycast target", 100, 800, false },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void Anything_a_ui_raycaster_reports_counts_as_over_the_ui(string where, float x, float y, bool expected)
    {
        var host = new HeadlessHost();
        host.Load(_ =>
        {
            UiObject.CreateEventSystem();
            var canvas = UiObject.CreateCanvas("menus");
            TestUi.Box("button", canvas.Transform, 50, 50, 100, 100).GameObject.AddComponent(new Button());
            TestUi.Box("panel", canvas.Transform, 250, 450, 100, 100);
            TestUi.Box("decoration", canvas.Transform, 50, 750, 100, 100).RaycastTarget = false;
        });

        host.PointerMove(new Vector2(x, y));
        host.Frame();

        Assert.True(expected == StringUtility.IsPointerOverUIObject(), where);
    }

    [Fact]
    public void The_test_reads_where_the_pointer_is_now_not_where_the_press_began()
    {
        var host = new HeadlessHost();
        host.Load(_ =>
        {
            UiObject.CreateEventSystem();
            TestUi.Box("button", UiObject.CreateCanvas("menus").Transform, 0, 0, 100, 100);
        });
        host.PointerDown(new Vector2(50, 50));
        host.Frame();

        host.PointerMove(new Vector2(300, 300));
        host.Frame();

        Assert.False(StringUtility.IsPointerOverUIObject());
    }

    [Fact]
    public void Without_an_event_system_nothing_is_over_the_ui()
    {
        var host = new HeadlessHost();
        host.Load(_ => TestUi.Box("button", UiObject.CreateCanvas("menus").Transform, 0, 0, 100, 100));
        host.PointerMove(new Vector2(50, 50));
        host.Frame();

        Assert.False(StringUtility.IsPointerOverUIObject());
    }
}
