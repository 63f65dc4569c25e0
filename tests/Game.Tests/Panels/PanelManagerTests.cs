/*
 * Checks how PanelManager opens, closes and registers panels, and that TogglePanelButton passes
 * its descriptor on when clicked. The manager tests describe a scene as a short layout string,
 * which the nested fixture turns into plain objects under a game and a pre-game parent. They then
 * send one open or close request, run the host a little longer than the slide, and compare which
 * panels are active and how high they stand. A shown panel rests at 480, a hidden one 960 lower at
 * -480.
 */
using System.Numerics;

namespace Holdout.Game.Tests.Panels;

public class PanelManagerTests
{
    private const float Slide = 0.25f;
    private const float Middle = 480f;

    private sealed class Fixture
    {
        public readonly HeadlessHost Host = new();
        public readonly Dictionary<string, Panel> Panels = new();
        public readonly StringWriter Log = new();
        public PanelManager Manager = null!;

        /// <summary>Panels as "name:type" (shown) or "~name:type" (hidden) under the game parent, then "|" and the pre-game ones.</summary>
        public Fixture(string layout, bool openFirstPanel = false)
        {
            Host.World.Log.Output = Log;
            Host.Load(_ =>
            {
                // A layout without "|" has only game panels, and one that starts with "|" gives an
                // empty first part, which adds none.
                var parts = layout.Split('|');
                var game = new GameObject("game ui");
                var preGame = new GameObject("pre-game ui");
                AddPanels(game.Transform, parts[0]);
                if (parts.Length > 1) AddPanels(preGame.Transform, parts[1]);
                // A child without a Panel component, which registration has to pass over.
                new GameObject("not a panel").Transform.SetParent(game.Transform);
                Manager = new GameObject("panels").AddComponent(new PanelManager
                {
                    gameUIParent = game.Transform,
                    preGameUIParent = preGame.Transform,
                    tweenSpeed = Slide,
                    openFirstPanel = openFirstPanel,
                });
            });
            // Lets the manager start and register its panels before a test sends a request.
            Host.Frame();
        }

        private void AddPanels(Transform parent, string entries)
        {
            foreach (var entry in entries.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                // "~pause:Pause" becomes an inactive object "pause" of type Pause at -480, where a
                // finished close would have left it. The type must be an exact PanelType name, or
                // Enum.Parse throws.
                var hidden = entry.StartsWith('~');
                var (name, type) = (entry.TrimStart('~').Split(':')[0], Enum.Parse<PanelType>(entry.Split(':')[1]));
                var go = new GameObject(name);
                go.Transform.SetParent(parent);
                go.Transform.Position = new Vector3(0, hidden ? Middle - 960f : Middle, 0);
                if (hidden) go.SetActive(false);
                Panels[name] = go.AddComponent(new Panel { PanelType = type });
            }
        }

        /// <summary>
        /// Names come out in the order the layout lists them, which the expected strings rely on.
        /// </summary>
        public string Shown() => string.Join(" ", Panels.Where(p => p.Value.GameObject.ActiveSelf).Select(p => p.Key));

        public float Y(string name) => Panels[name].Transform.Position.Y;
    }

    private static PanelInfoSO Info(PanelType own, params PanelType[] toggles) => new() { OwnPanelType = own, PanelsToToggle = toggles.ToList() };

    /// <summary>
    /// Each row gives the layout, the type to open, the types to hide and the names shown
    /// afterwards. Among the cases: All reaches the pre-game parent too, naming a type again beside
    /// All does no harm, only the first of two hidden panels of the own type opens, and a type
    /// without a panel still hides its toggles.
    /// </summary>
    public static TheoryData<string, PanelType, PanelType[], string> OpenCases => new()
    {
        { "menu:MainMenu ~pause:Pause", PanelType.Pause, [], "menu pause" },
        { "menu:MainMenu ~pause:Pause", PanelType.Pause, [PanelType.MainMenu], "pause" },
        { "menu:MainMenu shop:Shop ~over:GameOver|start:MainMenu", PanelType.GameOver, [PanelType.All], "over" },
        { "menu:MainMenu ~over:GameOver ~over2:GameOver", PanelType.GameOver, [PanelType.All, PanelType.MainMenu], "over" },
        { "~a:Pause ~b:Pause", PanelType.Pause, [], "a" },
        { "menu:MainMenu", PanelType.Victory, [PanelType.MainMenu], "" },
    };

    [Theory]
    [MemberData(nameof(OpenCases))]
    public void Opening_hides_the_toggled_panels_and_slides_its_own_in(string layout, PanelType own, PanelType[] toggles, string shownAfter)
    {
        var fixture = new Fixture(layout);

        fixture.Manager.OpenSpecifiedPanel(Info(own, toggles));
        fixture.Host.RunSeconds(Slide + 0.05f);

        Assert.Equal(shownAfter, fixture.Shown());
    }

    [Fact]
    public void The_all_rule_spares_every_panel_of_the_own_type()
    {
        // Both panels start shown, unlike the row in OpenCases where the second one is hidden and
        // stays so. All neither closes nor opens the spare one.
        var fixture = new Fixture("menu:MainMenu over:GameOver over2:GameOver");

        fixture.Manager.OpenSpecifiedPanel(Info(PanelType.GameOver, PanelType.All));
        fixture.Host.RunSeconds(Slide + 0.05f);

        Assert.Equal("over over2", fixture.Shown());
    }

    [Fact]
    public void Opening_a_shown_panel_leaves_it_where_it_is()
    {
        var fixture = new Fixture("pause:Pause menu:MainMenu");

        fixture.Manager.OpenSpecifiedPanel(Info(PanelType.Pause, PanelType.MainMenu));
        fixture.Host.RunSeconds(Slide + 0.05f);

        Assert.Equal(Middle, fixture.Y("pause"));
        Assert.Equal("pause", fixture.Shown());
    }

    [Fact]
    public void A_missing_own_panel_is_logged_after_the_toggled_panels_close()
    {
        var fixture = new Fixture("menu:MainMenu");

        fixture.Manager.OpenSpecifiedPanel(Info(PanelType.Victory, PanelType.MainMenu));
        fixture.Host.RunSeconds(Slide + 0.05f);

        // The empty result shows that the missing panel did not cut the request short before the
        // toggles were handled.
        Assert.Equal("", fixture.Shown());
        Assert.Contains("No panel of the specified type found!", fixture.Log.ToString());
    }

    [Fact]
    public void Closing_slides_the_own_panel_out_and_brings_the_first_toggle_back()
    {
        var fixture = new Fixture("~menu:MainMenu pause:Pause ~shop:Shop");

        // In a close request the toggle list is read the other way round: its first type is what
        // to bring back, so the shop, second in the list, stays hidden.
        fixture.Manager.CloseSpecifiedPanel(Info(PanelType.Pause, PanelType.MainMenu, PanelType.Shop));
        fixture.Host.RunSeconds(Slide + 0.05f);

        Assert.Equal("menu", fixture.Shown());
        Assert.Equal(Middle - 960f, fixture.Y("pause"));
        Assert.Equal(Middle, fixture.Y("menu"));
    }

    [Fact]
    public void Closing_brings_the_first_toggle_back_even_when_it_is_shown_already()
    {
        var fixture = new Fixture("menu:MainMenu pause:Pause");

        fixture.Manager.CloseSpecifiedPanel(Info(PanelType.Pause, PanelType.MainMenu));
        fixture.Host.Frame();
        // After one frame the menu is below the middle although it was shown at 480 before, so it
        // was moved down and slides in afresh. Opening treats a shown panel differently and leaves
        // it in place.
        Assert.InRange(fixture.Y("menu"), Middle - 960f, Middle - 1f);
        fixture.Host.RunSeconds(Slide);

        Assert.Equal(Middle, fixture.Y("menu"));
        Assert.Equal("menu", fixture.Shown());
    }

    [Fact]
    public void Closing_with_a_missing_own_panel_still_reopens_and_logs()
    {
        var fixture = new Fixture("~menu:MainMenu");

        fixture.Manager.CloseSpecifiedPanel(Info(PanelType.Pause, PanelType.MainMenu));
        fixture.Host.RunSeconds(Slide + 0.05f);

        Assert.Equal("menu", fixture.Shown());
        Assert.Contains("No panel of the specified type found!", fixture.Log.ToString());
    }

    [Fact]
    public void A_panel_shown_again_after_a_close_slides_in_from_two_screens_below()
    {
        var fixture = new Fixture("~pause:Pause");

        fixture.Manager.OpenSpecifiedPanel(Info(PanelType.Pause));
        fixture.Host.Frame();

        // The slide starts 960 below the current place, and a closed panel already rests at -480,
        // so it begins at -1440 and is still at or under -480 after one frame.
        Assert.InRange(fixture.Y("pause"), Middle - 2 * 960f, Middle - 960f);
        fixture.Host.RunSeconds(Slide);
        Assert.Equal(Middle, fixture.Y("pause"));
    }

    [Fact]
    public void Slides_finish_while_the_game_is_paused()
    {
        var fixture = new Fixture("menu:MainMenu ~pause:Pause");
        Time.TimeScale = 0f;

        fixture.Manager.OpenSpecifiedPanel(Info(PanelType.Pause, PanelType.MainMenu));
        fixture.Host.RunSeconds(Slide + 0.05f);

        Assert.Equal("pause", fixture.Shown());
        Assert.Equal(Middle, fixture.Y("pause"));
    }

    /// <summary>
    /// With the option on, the first game panel is activated even though another is shown; the
    /// pre-game parent supplies it only when there are no game panels.
    /// </summary>
    [Theory]
    [InlineData("~menu:MainMenu pause:Pause", true, "menu pause")]
    [InlineData("~menu:MainMenu pause:Pause", false, "pause")]
    [InlineData("|~start:MainMenu", true, "start")]
    public void The_open_first_panel_option_shows_the_first_registered_panel_in_place(string layout, bool option, string shown)
    {
        var fixture = new Fixture(layout, option);

        Assert.Equal(shown, fixture.Shown());
        // "In place" means without a slide: a panel that was hidden at -480 becomes active and
        // stays there, and only "pause", shown from the start, stands at 480.
        Assert.All(fixture.Panels.Values.Where(p => p.GameObject.ActiveSelf), p => Assert.Equal(Middle - (p.Name == "pause" ? 0 : 960f), p.Transform.Position.Y));
    }

    [Fact]
    public void Registration_lists_game_panels_before_pre_game_panels_and_skips_other_children()
    {
        var fixture = new Fixture("a:Pause b:Shop|c:MainMenu");

        // Order matters because the first match wins when several panels share a type, and the
        // first entry is the one the open-first option shows.
        Assert.Equal(["a", "b", "c"], fixture.Manager.Panels.Select(p => p.Name));
        Assert.Equal(1f, Time.TimeScale);
    }
}

public class TogglePanelButtonTests
{
    [Fact]
    public void Each_click_raises_the_panel_event_once_with_its_descriptor()
    {
        var host = new HeadlessHost();
        var info = new PanelInfoSO { OwnPanelType = PanelType.Shop };
        var request = new PanelInfoSOScriptableEvent();
        var received = new List<PanelInfoSO>();
        request.Register(received.Add);
        Button button = null!;
        host.Load(_ =>
        {
            button = UiObject.Create("shop button").AddComponent(new Button());
            // Nothing here connects the click to the event, so the component has to subscribe to
            // the button itself.
            button.GameObject.AddComponent(new TogglePanelButton { buttonComp = button, linkedPanelInfo = info, toggleLinkedPanelEvent = request });
        });
        host.Frame();

        button.OnClick.Invoke();
        button.OnClick.Invoke();

        // Two clicks must give exactly two entries; a component subscribed twice would give four.
        Assert.Equal([info, info], received);
    }
}
