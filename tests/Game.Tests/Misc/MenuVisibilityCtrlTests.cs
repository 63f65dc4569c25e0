/*
 * Tests a pop-up menu that closes when the player taps outside it, using an invisible backdrop
 * placed under the menu. PopUp builds the canvas, wires the visibility event to hide the menu and
 * records both the raised values and the names of clicked buttons. Tests tap at known points and
 * compare those records with the active state of menu and backdrop.
 */
using System.Numerics;

namespace Holdout.Game.Tests.Misc;

public class MenuVisibilityCtrlTests
{
    [Fact]
    public void The_backdrop_lies_directly_under_the_menu_transparent_and_stretched_over_the_menus_parent()
    {
        using var menu = new PopUp();

        var backdrop = menu.Backdrop.Transform;
        Assert.Same(menu.Menu.Transform.Parent, backdrop.Parent);
        // The canvas holds "behind" at 0 and "stack" at 1, so the backdrop takes 2 and moves the
        // menu up to 3.
        Assert.Equal(3, menu.Menu.Transform.GetSiblingIndex());
        Assert.Equal(2, backdrop.GetSiblingIndex());
        Assert.Equal(new Vector4(1f, 1f, 1f, 0f), backdrop.GameObject.GetComponent<Image>()!.Color);
        var rect = (RectTransform)backdrop;
        Assert.Equal((Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero), (rect.AnchorMin, rect.AnchorMax, rect.OffsetMin, rect.OffsetMax));
        Assert.NotNull(backdrop.GameObject.GetComponent<InvisibleBGCtrl>());
        Assert.True(backdrop.GameObject.ActiveSelf);
        Assert.Empty(menu.Raised);
    }

    [Fact]
    public void A_tap_on_the_menu_works_the_menu_and_leaves_it_open()
    {
        using var menu = new PopUp();

        menu.Host.Tap(PopUp.OnMenuButton);

        Assert.Equal(["menu button"], menu.Clicks);
        Assert.Empty(menu.Raised);
        Assert.True(menu.Menu.ActiveSelf);
    }

    [Theory]
    [InlineData(100f, 100f, "behind")]
    [InlineData(400f, 100f, "top")]
    [InlineData(100f, 300f, "")]
    [InlineData(500f, 900f, "")]
    public void A_tap_outside_hides_the_menu_and_clicks_only_the_topmost_control_under_it(float x, float y, string clicked)
    {
        // At (400, 100) the later sibling "top" wins over "under". At (100, 300) a picture without
        // a button covers "covered", so nothing is clicked. At (500, 900) there is no control.
        using var menu = new PopUp();

        // Pressed but not yet released: closing and the click beneath both happen on the press.
        menu.Host.PointerDown(new Vector2(x, y));
        menu.Host.Frame();

        Assert.Equal([false], menu.Raised);
        Assert.False(menu.Menu.ActiveSelf);
        Assert.False(menu.Backdrop.ActiveSelf);
        Assert.Equal(clicked, string.Join(" ", menu.Clicks));
        menu.Host.PointerUp();
        menu.Host.Frame();
        // The release must not click the same control a second time.
        Assert.Equal(clicked, string.Join(" ", menu.Clicks));
    }

    [Fact]
    public void A_menu_that_starts_hidden_says_so_at_creation_and_its_backdrop_returns_with_it()
    {
        using var menu = new PopUp(startVisible: false);
        Assert.Equal([false], menu.Raised);
        var backdrop = menu.Backdrop;
        Assert.False(backdrop.ActiveSelf);

        // Activates the menu directly, without raising the event, so the backdrop has to follow
        // the menu's own activation.
        menu.Menu.SetActive(true);

        Assert.True(backdrop.ActiveSelf);
    }
}

/// <summary>
/// A screen canvas with a button behind the menu at (100, 100), two overlapping buttons at (400, 100), a button under
/// a plain picture at (100, 300) and the pop-up menu in the middle with a button of its own; the menu hides when its
/// bool event says false.
/// </summary>
file sealed class PopUp : IDisposable
{
    /// <summary>
    /// The menu starts at (170, 380) and its button 50 further in with a side of 100, which puts
    /// the centre at (270, 480).
    /// </summary>
    public static readonly Vector2 OnMenuButton = new(270f, 480f);

    public PopUp(bool startVisible = true)
    {
        Host = new HeadlessHost();
        // Registered before the load, so that a value raised while the menu is being created is
        // recorded too.
        Visibility.Register(Raised.Add);
        Host.Load(_ =>
        {
            UiObject.CreateEventSystem();
            // Listening before the menu wakes, so a menu that starts hidden is hidden at once.
            var hide = new GameObject("hider").AddComponent(new GameEventListener<bool> { Event = Visibility });
            // The lambda reads Menu when the event fires, as it is not assigned yet at this point.
            hide.Response.AddWired(visible => Menu.SetActive(visible));
            var canvas = UiObject.CreateCanvas("ui");
            Clickable(TestUi.Box("behind", canvas.Transform, 50f, 50f, 100f, 100f));
            var stack = UiObject.Create("stack", canvas.Transform);
            stack.GetRectTransform().Stretch();
            Clickable(TestUi.Box("under", stack.Transform, 350f, 50f, 100f, 100f));
            Clickable(TestUi.Box("top", stack.Transform, 350f, 50f, 100f, 100f));
            Clickable(TestUi.Box("covered", stack.Transform, 50f, 250f, 100f, 100f));
            // A plain image with no button, lying exactly over "covered" to block it.
            TestUi.Box("cover", stack.Transform, 50f, 250f, 100f, 100f);
            var image = TestUi.Box("menu", canvas.Transform, 170f, 380f, 200f, 200f);
            Menu = image.GameObject;
            Clickable(TestUi.Box("menu button", Menu.Transform, 50f, 50f, 100f, 100f));
            // Added last, when Menu is assigned and the listener is wired, because a menu that
            // starts hidden raises the event at creation.
            Menu.AddComponent(new MenuVisibilityCtrl { shouldStartVisible = startVisible, tapAnywhereToCloseSlipEvent = Visibility });
        });
        Host.Frame();
    }

    public HeadlessHost Host { get; }
    public BoolEvent Visibility { get; } = new();
    public GameObject Menu { get; private set; } = null!;
    public List<bool> Raised { get; } = new();
    /// <summary>
    /// Looked up by name on each read, and the tests rely on it being found while inactive as well.
    /// </summary>
    public GameObject Backdrop => Host.Find("InvisibleBG")!;
    public List<string> Clicks { get; } = new();

    private void Clickable(Image image) => image.GameObject.AddComponent(new Button()).OnClick.AddWiredListener(() => Clicks.Add(image.GameObject.Name));

    public void Dispose() => Host.Quit();
}
