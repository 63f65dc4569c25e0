/*
 * Drives buttons, sliders and toggles through a headless host and checks what their listeners
 * hear. Small factories build a fixture with one control and hand it back; the tests then set
 * properties or send pointer input, and compare the recorded calls. Pointer positions are screen
 * pixels with the origin at the bottom left. Input that must be seen step by step is followed by a
 * Frame, which Gesture does for the button tests.
 */
using System.Numerics;

namespace Holdout.Engine.Tests.UI;

public class ControlTests
{
    /// <summary>
    /// Inside the 100 x 100 button that OneButton places at the origin; the next point lies well
    /// outside it.
    /// </summary>
    private static readonly Vector2 OnButton = new(50, 50);
    private static readonly Vector2 OffButton = new(300, 600);

    /// <summary>
    /// The button is assigned inside the fixture's build callback, so that callback has to run
    /// before the constructor returns.
    /// </summary>
    private static (UiFixture Ui, Button Button) OneButton()
    {
        Button button = null!;
        var ui = new UiFixture(_ => button = UiFixture.Button("button", UiFixture.Canvas("hud").Transform, 0, 0, 100, 100));
        return (ui, button);
    }

    /// <summary>
    /// Wired listeners and code listeners are held apart: clearing drops "old code" only, and the
    /// wired call still comes before the one added afterwards.
    /// </summary>
    [Fact]
    public void Removing_all_listeners_keeps_the_wired_ones()
    {
        var (ui, button) = OneButton();
        var calls = new List<string>();
        button.OnClick.AddWiredListener(() => calls.Add("wired"));
        button.OnClick.AddListener(() => calls.Add("old code"));
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => calls.Add("new code"));

        ui.Host.Tap(OnButton);

        Assert.Equal(["wired", "new code"], calls);
    }

    /// <summary>
    /// The strings are the labels of the switch in the test below and must match them exactly,
    /// since an unmatched one sends no input at all.
    /// </summary>
    public static TheoryData<string, int> ClickCases => new()
    {
        { "tap on the button", 1 },
        { "press on the button, release off it", 0 },
        { "press off the button, release on it", 0 },
        { "button not interactable", 0 },
        { "group above not interactable", 0 },
        { "press, drag off and back, release on it", 1 },
    };

    [Theory]
    [MemberData(nameof(ClickCases))]
    public void A_click_needs_press_and_release_on_an_interactable_button(string gesture, int expectedClicks)
    {
        var (ui, button) = OneButton();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var host = ui.Host;
        switch (gesture)
        {
            case "tap on the button": host.Tap(OnButton); break;
            case "press on the button, release off it": Gesture(host, OnButton, OffButton); break;
            case "press off the button, release on it": Gesture(host, OffButton, OnButton); break;
            case "button not interactable": button.Interactable = false; host.Tap(OnButton); break;
            // The group goes on the button's parent, the canvas object, so the button itself stays
            // interactable and the block has to come from above.
            case "group above not interactable":
                button.Transform.Parent!.GameObject.AddComponent(new CanvasGroup { Interactable = false });
                host.Tap(OnButton);
                break;
            // Leaving the button while pressed doesn't cancel the click; what counts is where the
            // pointer is at the release.
            case "press, drag off and back, release on it": Gesture(host, OnButton, OffButton, OnButton); break;
        }

        Assert.Equal(expectedClicks, clicks);
    }

    [Fact]
    public void A_click_sent_to_an_object_reaches_its_button()
    {
        var (ui, button) = OneButton();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // EventSystem.Current is read on the next line, so this fixture's world has to be the
        // current one first.
        ui.Host.World.MakeCurrent();
        // Goes straight to the click handler with no press or release, and the result tells
        // whether a handler took the event.
        var handled = ExecuteEvents.Execute(button.GameObject, new PointerEventData(EventSystem.Current), ExecuteEvents.PointerClickHandler);

        Assert.True(handled);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The rows show the precedence: pressed wins over highlighted, and disabled wins over both
    /// even while the pointer is held on the button.
    /// </summary>
    [Theory]
    [InlineData(SelectionState.Normal, true, false, false)]
    [InlineData(SelectionState.Highlighted, true, true, false)]
    [InlineData(SelectionState.Pressed, true, true, true)]
    [InlineData(SelectionState.Disabled, false, true, true)]
    public void The_button_state_tints_its_image(SelectionState expected, bool interactable, bool hover, bool press)
    {
        var (ui, button) = OneButton();
        button.Interactable = interactable;
        // Pressed and disabled get their own colours so that their tints can be told apart.
        button.Colors = ColorBlock.Default with { Pressed = new Vector4(0.5f, 0.5f, 0.5f, 1), Disabled = new Vector4(1, 1, 1, 0.25f) };
        var image = button.GetComponent<Image>()!;
        image.Color = new Vector4(1, 0, 0, 1);
        ui.Host.PointerMove(hover ? OnButton : OffButton);
        if (press) ui.Host.PointerDown(OnButton);
        ui.Host.Frame();

        Assert.Equal(expected, button.State);
        // The tint multiplies the image's own colour component by component: pressed gives (1, 0,
        // 0, 1) * (0.5, 0.5, 0.5, 1) = (0.5, 0, 0, 1). Image.Color stays the base value and
        // DrawColor carries the result.
        Assert.Equal(new Vector4(1, 0, 0, 1) * button.Colors.For(expected), image.DrawColor);
    }

    /// <summary>
    /// Presses at the first point, visits the others and releases at the last one. The Frame after
    /// each step lets the host handle that position before the next replaces it.
    /// </summary>
    private static void Gesture(HeadlessHost host, Vector2 from, params Vector2[] path)
    {
        host.PointerDown(from);
        host.Frame();
        foreach (var point in path)
        {
            host.PointerMove(point);
            host.Frame();
        }
        host.PointerUp();
        host.Frame();
    }

    /// <summary>
    /// The bar covers x 100 to 300, so with the default range 20 pixels are worth 1. The listener
    /// is added after the range is set, which keeps the setup out of the recorded changes.
    /// </summary>
    private static (UiFixture Ui, Slider Slider, List<float> Changes) OneSlider(float min = 0, float max = 10)
    {
        Slider slider = null!;
        var ui = new UiFixture(_ =>
        {
            var image = UiFixture.Image("slider", UiFixture.Canvas("hud").Transform, 100, 100, 200, 20);
            slider = image.GameObject.AddComponent(new Slider());
        });
        slider.MinValue = min;
        slider.MaxValue = max;
        var changes = new List<float>();
        slider.OnValueChanged.AddListener(changes.Add);
        return (ui, slider, changes);
    }

    /// <summary>
    /// The slider starts at 0. NaN is ignored rather than clamped, so the value stays 0 and nobody
    /// is notified.
    /// </summary>
    [Theory]
    [InlineData(4f, 4f, new[] { 4f })]
    [InlineData(-3f, 0f, new float[0])] // clamped to the value it already has
    [InlineData(25f, 10f, new[] { 10f })]
    [InlineData(float.NaN, 0f, new float[0])]
    public void Setting_a_slider_clamps_and_notifies_only_on_a_change(float set, float expected, float[] expectedChanges)
    {
        var (_, slider, changes) = OneSlider();

        slider.Value = set;
        // The repeat must add no second notification, because by now the clamped value equals the
        // stored one. For 25 both calls end at 10 and the list holds a single 10.
        slider.Value = set;

        Assert.Equal(expected, slider.Value);
        Assert.Equal(expectedChanges, changes);
    }

    [Fact]
    public void The_silent_slider_setter_clamps_without_notifying()
    {
        var (_, slider, changes) = OneSlider();

        slider.SetValueWithoutNotify(12f);

        Assert.Equal(10f, slider.Value);
        Assert.Empty(changes);
    }

    [Fact]
    public void Pressing_and_dragging_a_slider_follows_the_pointer_and_clamps_at_its_ends()
    {
        var (ui, slider, changes) = OneSlider();
        var host = ui.Host;

        // The value is the distance along the bar times the range: (150 - 100) / 200 * 10 = 2.5,
        // then (250 - 100) / 200 * 10 = 7.5, and 900 is clamped to 10. Height stops mattering once
        // the slider is held, and the release adds no change.
        host.PointerDown(new Vector2(150, 110)); // a quarter along
        host.Frame();
        host.PointerMove(new Vector2(250, 300)); // three quarters, off the bar vertically
        host.Frame();
        host.PointerMove(new Vector2(900, 110)); // past the end
        host.Frame();
        host.PointerUp();
        host.Frame();

        Assert.Equal([2.5f, 7.5f, 10f], changes);
    }

    [Fact]
    public void A_toggle_notifies_only_on_a_change_and_never_from_the_silent_setter()
    {
        Toggle toggle = null!;
        var ui = new UiFixture(_ =>
        {
            var image = UiFixture.Image("toggle", UiFixture.Canvas("hud").Transform, 0, 0, 100, 100);
            toggle = image.GameObject.AddComponent(new Toggle());
        });
        var changes = new List<bool>();
        toggle.OnValueChanged.AddListener(changes.Add);

        toggle.IsOn = false; // unchanged
        toggle.IsOn = true;
        toggle.IsOn = true; // unchanged
        // Turns the toggle off unheard, so the tap that follows flips it back on. That is why the
        // list holds true twice with no false between.
        toggle.SetIsOnWithoutNotify(false);
        ui.Host.Tap(new Vector2(50, 50)); // flips to on
        toggle.Interactable = false;
        ui.Host.Tap(new Vector2(50, 50)); // ignored

        Assert.Equal([true, true], changes);
        Assert.True(toggle.IsOn);
    }
}
