/*
 * Checks which UI elements a raycast finds at a screen point, in what order, and how the event
 * system and pointer report contact with the UI over several frames. Two theories build a scene
 * through UiFixture, apply the change named by the row's text and compare the names from HitsAt.
 * Those texts are keys into a switch without a default, so a text that matches no case, such as
 * "nothing changed", tests the scene as built. The other tests ask whether the pointer is over the
 * UI, and the last two run presses frame by frame.
 */
using System.Numerics;

namespace Holdout.Engine.Tests.UI;

public class RaycastTests
{
    /// <summary>
    /// Lies inside all five images that Layers builds (late and late-child, for instance, cover 50
    /// to 150 on both axes), so a change in the results is a change of order.
    /// </summary>
    private static readonly Vector2 Centre = new(100, 100);

    /// <summary>Three screen canvases over one point: "mid" (order 0) holds two overlapping images and a child, "top" (5), "low" (-1).</summary>
    private static UiFixture Layers() => new(_ =>
    {
        // Creation order matters: top is made after mid, which puts it in front once both have
        // sorting order 0.
        var mid = UiFixture.Canvas("mid");
        UiFixture.Image("early", mid.Transform, 0, 0, 200, 200);
        var late = UiFixture.Image("late", mid.Transform, 50, 50, 100, 100);
        UiFixture.Image("late-child", late.Transform, 0, 0, 100, 100);
        UiFixture.Image("top-image", UiFixture.Canvas("top", 5).Transform, 0, 0, 300, 300);
        UiFixture.Image("low-image", UiFixture.Canvas("low", -1).Transform, 0, 0, 300, 300);
    });

    /// <summary>
    /// A higher sorting order wins before anything else. Within one canvas a later sibling comes
    /// first and a child comes before its parent, so mid gives late-child, late, early; with late
    /// as first sibling, early moves ahead of both. On equal orders the canvas enabled later wins.
    /// </summary>
    public static TheoryData<string, string[]> OrderCases => new()
    {
        { "as built", ["top-image", "late-child", "late", "early", "low-image"] },
        { "late moved to first sibling", ["top-image", "early", "late-child", "late", "low-image"] },
        { "low canvas raised to 10", ["low-image", "top-image", "late-child", "late", "early"] },
        { "top canvas lowered to mid's order, enabled later", ["top-image", "late-child", "late", "early", "low-image"] },
        { "top canvas re-enabled after mid's order raised", ["late-child", "late", "early", "top-image", "low-image"] },
    };

    [Theory]
    [MemberData(nameof(OrderCases))]
    public void Results_come_topmost_first_by_sorting_order_then_sibling_order(string change, string[] expected)
    {
        var ui = Layers();
        Canvas CanvasNamed(string name) => ui.Host.Find(name)!.GetComponent<Canvas>()!;
        switch (change)
        {
            case "late moved to first sibling": ui.Host.Find("late")!.Transform.SetAsFirstSibling(); break;
            case "low canvas raised to 10": CanvasNamed("low").SortingOrder = 10; break;
            case "top canvas lowered to mid's order, enabled later": CanvasNamed("top").SortingOrder = 0; break;
            case "top canvas re-enabled after mid's order raised":
                // Top is enabled last but stays at 0 while mid goes to 1, so mid's images must
                // come first: being enabled later settles ties and nothing more.
                CanvasNamed("top").SortingOrder = 0;
                CanvasNamed("mid").SortingOrder = 0;
                CanvasNamed("top").Enabled = false;
                CanvasNamed("mid").SortingOrder = 1;
                CanvasNamed("top").Enabled = true;
                break;
        }

        Assert.Equal(expected, ui.HitsAt(Centre));
    }

    /// <summary>
    /// Panel covers 0 to 400 and its child button 50 to 150, so both lie under (100, 100) and
    /// button comes first. A group on panel reaches button too and empties the list, while a change
    /// on button leaves panel. Alpha plays no part: an element at alpha 0 is still hit.
    /// </summary>
    public static TheoryData<string, string[]> FilterCases => new()
    {
        { "nothing changed", ["button", "panel"] },
        { "group on panel blocks no raycasts", [] },
        { "group on button blocks no raycasts", ["panel"] },
        { "nested group ignores a non-blocking parent group", ["button"] },
        { "canvas disabled", [] },
        { "canvas object inactive", [] },
        { "nested canvas on button disabled", ["panel"] },
        { "button not a raycast target", ["panel"] },
        { "button image disabled", ["panel"] },
        { "button object inactive", ["panel"] },
        { "button fully transparent", ["button", "panel"] },
        { "panel group fully transparent", ["button", "panel"] },
    };

    [Theory]
    [MemberData(nameof(FilterCases))]
    public void Hits_skip_blocked_disabled_and_non_target_elements(string change, string[] expected)
    {
        Button button = null!;
        Image panel = null!;
        var ui = new UiFixture(_ =>
        {
            panel = UiFixture.Image("panel", UiFixture.Canvas("canvas").Transform, 0, 0, 400, 400);
            button = UiFixture.Button("button", panel.Transform, 50, 50, 100, 100);
        });
        // Some changes below add components outside the Host.Load callback, so the fixture's world
        // is made current first, as HitsAt does before its raycast.
        ui.Host.World.MakeCurrent();
        var image = button.GetComponent<Image>()!;
        switch (change)
        {
            case "group on panel blocks no raycasts": panel.GameObject.AddComponent(new CanvasGroup { BlocksRaycasts = false }); break;
            case "group on button blocks no raycasts": button.GameObject.AddComponent(new CanvasGroup { BlocksRaycasts = false }); break;
            case "nested group ignores a non-blocking parent group":
                // Button's own group cuts the link to panel's group, so button is hit although its
                // parent is not.
                panel.GameObject.AddComponent(new CanvasGroup { BlocksRaycasts = false });
                button.GameObject.AddComponent(new CanvasGroup { IgnoreParentGroups = true });
                break;
            case "canvas disabled": ui.Host.Find("canvas")!.GetComponent<Canvas>()!.Enabled = false; break;
            case "canvas object inactive": ui.Host.Find("canvas")!.SetActive(false); break;
            case "nested canvas on button disabled": button.GameObject.AddComponent(new Canvas()).Enabled = false; break;
            case "button not a raycast target": image.RaycastTarget = false; break;
            case "button image disabled": image.Enabled = false; break;
            case "button object inactive": button.GameObject.SetActive(false); break;
            case "button fully transparent": image.Color = new Vector4(1, 1, 1, 0); break;
            case "panel group fully transparent": panel.GameObject.AddComponent(new CanvasGroup { Alpha = 0 }); break;
        }

        Assert.Equal(expected, ui.HitsAt(new Vector2(100, 100)));
    }

    [Theory]
    [InlineData(300, 600, false)] // the arena: no element there
    [InlineData(100, 100, true)] // the button
    [InlineData(250, 50, true)] // the transparent bar still counts
    [InlineData(10, 900, false)] // an element on a disabled canvas
    public void The_over_ui_test_sees_only_ui_elements(float x, float y, bool expected)
    {
        var ui = new UiFixture(_ =>
        {
            // A world object that is given no graphic, so the scene also holds something that must
            // not count as UI.
            GameObject.Create("arena floor", Vector3.Zero);
            var canvas = UiFixture.Canvas("hud");
            UiFixture.Button("button", canvas.Transform, 50, 50, 100, 100);
            UiFixture.Image("bar", canvas.Transform, 200, 0, 100, 100).Color = Vector4.Zero;
            var hidden = UiFixture.Canvas("hidden");
            UiFixture.Image("hidden-image", hidden.Transform, 0, 850, 100, 100);
            // The image spans 0 to 100 by 850 to 950 and so covers (10, 900): the false result
            // there comes from the disabled canvas, not from a miss.
            hidden.Enabled = false;
        });

        Assert.Equal(expected, ui.OverUiAt(new Vector2(x, y)));
    }

    [Fact]
    public void The_over_ui_test_reads_the_pointer_now_not_where_the_press_began()
    {
        var ui = new UiFixture(_ => UiFixture.Button("button", UiFixture.Canvas("hud").Transform, 0, 0, 100, 100));

        // This press is not released before the move to (300, 600), so an answer based on the
        // pressed object would still be true at the end.
        ui.Host.PointerDown(new Vector2(50, 50));
        ui.Host.Frame();
        var overAtPress = EventSystem.Current!.IsPointerOverGameObject();
        ui.Host.PointerMove(new Vector2(300, 600));
        ui.Host.Frame();

        Assert.True(overAtPress);
        Assert.False(EventSystem.Current!.IsPointerOverGameObject());
    }

    /// <summary>
    /// The place where the press begins decides the flag: a press on the button keeps it while the
    /// pointer moves to empty space, and a press on empty space stays unflagged.
    /// </summary>
    [Theory]
    [InlineData(50, 50, true)]
    [InlineData(300, 600, false)]
    public void A_press_taken_by_the_ui_is_flagged_until_its_release(float x, float y, bool overButton)
    {
        var ui = new UiFixture(_ => UiFixture.Button("button", UiFixture.Canvas("hud").Transform, 0, 0, 100, 100));
        var pointer = ui.Host.World.Pointer;

        ui.Host.PointerDown(new Vector2(x, y));
        ui.Host.Frame();
        var atDown = pointer.UiTookPress;
        ui.Host.PointerMove(new Vector2(400, 800));
        ui.Host.Frame();
        var whileHeldElsewhere = pointer.UiTookPress;
        // The flag still holds in the frame that handles the release and drops in the next one, so
        // code that reacts to the release can still read it.
        ui.Host.PointerUp();
        ui.Host.Frame();
        var atUp = pointer.UiTookPress;
        ui.Host.Frame();

        Assert.Equal([overButton, overButton, overButton, false], [atDown, whileHeldElsewhere, atUp, pointer.UiTookPress]);
    }
}
