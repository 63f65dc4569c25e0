/*
 * Checks the preset animations that open, close, scale and slide an element, and the text that
 * rises and fades. A table of rows describes the presets by start, end, duration, ease, clock and
 * callback, and two theories run the whole table, once at normal speed and once paused. Scene and
 * TextScene build a host with a fixed frame step and screen size, and FramesFor turns a duration
 * into frames, so a test can stop halfway, one frame before the end, or at the end. The remaining
 * tests cover presets that interrupt one another, elements that run side by side, and a panel on a
 * real canvas.
 */
using System.Numerics;

namespace Holdout.Game.Tests.Utilities;

public class AnimationUtilityTests
{
    // An odd screen height: its whole-pixel half is 480.
    private const int W = 540;
    /// <summary>
    /// Expected middles use integer division, H / 2 = 480, so a preset that aimed at 480.5 would
    /// fail the comparison to three decimals.
    /// </summary>
    private const int H = 961;
    /// <summary>
    /// Both durations in the table are whole numbers of frames: 0.2 s is 4 and 0.3 s is 6. Another
    /// step must keep them whole and even, or the halfway check no longer falls at half the time.
    /// </summary>
    private const float Step = 0.05f;
    private const float Speed = 0.3f;
    /// <summary>
    /// The three coordinates differ, and Z is not zero, so a preset that disturbs an axis it should
    /// leave alone is noticed.
    /// </summary>
    private static readonly Vector3 Start = new(100, 300, 5);

    /// <summary>
    /// Names the one value a preset animates; the tests read it through Read and expect the other
    /// axes to stay as they were.
    /// </summary>
    public enum Axis { Scale, X, Y }

    /// <summary>One preset row: how to call it, where it puts the element, where it ends, and how.</summary>
    public sealed record Row(
        int Number,
        Action<GameObject, Action> Call,
        Axis Axis,
        float Placed,
        float End,
        float Duration,
        Ease Ease,
        float Overshoot,
        bool RealTime,
        bool Closes,
        bool HasCallback)
    {
        /// <summary>
        /// Gives the test runner a short label for a row instead of the record's full list of
        /// values.
        /// </summary>
        public override string ToString() => $"preset {Number}";
    }

    /// <summary>
    /// The default overshoot also fills rows whose ease is not OutBack.
    /// </summary>
    private const float Back = Eases.DefaultOvershoot;

    /// <summary>
    /// Slides start or end one screen away from Start, for example X from 100 - 540 = -440. Rows 18
    /// and 19 are the exception, opening from only half a screen above. Overshoot differs between
    /// presets with the same ease (0.5 in row 10, 1 in row 14), so it is listed per row. Lambdas
    /// that ignore the callback belong to rows with HasCallback false.
    /// </summary>
    public static TheoryData<Row> Rows => new()
    {
        new(1, (t, cb) => t.OpenElementAndScale(Speed, new Vector3(2), Ease.OutBack, cb), Axis.Scale, 0, 2, Speed, Ease.OutBack, Back, false, false, true),
        new(2, (t, _) => t.OpenElementAndScale(), Axis.Scale, 0, 1, 0.2f, Ease.Linear, Back, false, false, false),
        new(3, (t, cb) => t.CloseElementAndScale(Speed, new Vector3(0.5f), Ease.OutBack, cb), Axis.Scale, 1, 0.5f, Speed, Ease.OutBack, Back, false, true, true),
        new(4, (t, _) => t.CloseElementAndScale(), Axis.Scale, 1, 0, 0.2f, Ease.Linear, Back, false, true, false),
        new(5, (t, _) => t.CloseElementAndScale(Speed), Axis.Scale, 1, 0, Speed, Ease.Linear, Back, false, true, false),
        new(6, (t, _) => t.OpenElementAndSlideRight(), Axis.X, Start.X - W, W / 2, 0.2f, Ease.Linear, Back, false, false, false),
        new(7, (t, cb) => t.OpenElementAndSlideRight(Speed, 50, Ease.OutBack, cb), Axis.X, Start.X - W, 50, Speed, Ease.OutBack, Back, false, false, true),
        new(8, (t, _) => t.CloseElementAndSlideRight(), Axis.X, Start.X, Start.X + W, 0.2f, Ease.OutQuad, Back, false, true, false),
        new(9, (t, cb) => t.CloseElementAndSlideRight(Speed, 50, Ease.OutBack, cb), Axis.X, Start.X, 50, Speed, Ease.OutBack, Back, false, true, true),
        new(10, (t, cb) => t.OpenElementAndSlideLeft(Speed, 50, Ease.OutBack, cb), Axis.X, Start.X + W, 50, Speed, Ease.OutBack, 0.5f, false, false, true),
        new(12, (t, _) => t.OpenElementAndSlideUp(), Axis.Y, Start.Y - H, H / 2, 0.2f, Ease.Linear, Back, true, false, false),
        new(13, (t, _) => t.OpenElementAndSlideUp(Speed), Axis.Y, Start.Y - H, H / 2, Speed, Ease.Linear, Back, true, false, false),
        new(14, (t, cb) => t.OpenElementAndSlideUp(Speed, Ease.OutBack, cb), Axis.Y, Start.Y - H, H / 2, Speed, Ease.OutBack, 1f, true, false, true),
        new(15, (t, cb) => t.OpenElementAndSlideUp(Speed, 50, Ease.OutBack, cb), Axis.Y, Start.Y - H, 50, Speed, Ease.OutBack, 0.5f, false, false, true),
        new(16, (t, _) => t.OpenElementAndSlideDown(), Axis.Y, Start.Y + H, H / 2, 0.2f, Ease.Linear, Back, true, false, false),
        new(17, (t, _) => t.OpenElementAndSlideDown(Speed), Axis.Y, Start.Y + H, H / 2, Speed, Ease.Linear, Back, true, false, false),
        new(18, (t, cb) => t.OpenElementAndSlideDown(Speed, 50, Ease.OutBack, cb), Axis.Y, Start.Y + H / 2, 50, Speed, Ease.OutBack, Back, false, false, true),
        new(19, (t, cb) => t.OpenElementAndSlideDown(Speed, Ease.OutBack, cb), Axis.Y, Start.Y + H / 2, H / 2, Speed, Ease.OutBack, Back, false, false, true),
        new(20, (t, _) => t.CloseElementAndSlideUp(), Axis.Y, Start.Y, Start.Y + H, 0.2f, Ease.OutQuad, Back, false, true, false),
        new(21, (t, _) => t.CloseElementAndSlideUp(Speed), Axis.Y, Start.Y, Start.Y + H, Speed, Ease.OutQuad, Back, false, true, false),
        new(22, (t, cb) => t.CloseElementAndSlideUp(Speed, Ease.OutBack, cb), Axis.Y, Start.Y, Start.Y + H, Speed, Ease.OutBack, Back, false, true, true),
        new(23, (t, _) => t.CloseElementAndSlideDown(), Axis.Y, Start.Y, Start.Y - H, 0.2f, Ease.OutQuad, Back, true, true, false),
        new(24, (t, _) => t.CloseElementAndSlideDown(Speed), Axis.Y, Start.Y, Start.Y - H, Speed, Ease.OutQuad, Back, true, true, false),
        new(25, (t, cb) => t.CloseElementAndSlideDown(Speed, Ease.OutBack, cb), Axis.Y, Start.Y, Start.Y - H, Speed, Ease.OutBack, Back, true, true, true),
    };

    private static (HeadlessHost Host, GameObject Element) Scene(bool startActive, float timeScale = 1f)
    {
        var host = new HeadlessHost(step: Step, width: W, height: H);
        GameObject? element = null;
        host.Load(_ =>
        {
            element = GameObject.Create("panel", Start);
            element.SetActive(startActive);
        });
        // Set once the scene has loaded and before a preset is called, so the whole animation runs
        // under this time scale.
        host.World.Time.TimeScale = timeScale;
        return (host, element!);
    }

    /// <summary>
    /// The scale is read from X only, as the table's scale targets are uniform.
    /// </summary>
    private static float Read(GameObject element, Axis axis) => axis switch
    {
        Axis.Scale => element.Transform.LocalScale.X,
        Axis.X => element.Transform.Position.X,
        _ => element.Transform.Position.Y,
    };

    /// <summary>
    /// Rounds because a float quotient can land just under a whole number, and a bare cast would
    /// then lose a frame.
    /// </summary>
    private static int FramesFor(float seconds) => (int)MathF.Round(seconds / Step);

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_preset_places_the_element_then_animates_it_with_its_ease_and_duration(Row row)
    {
        // Opening presets start from an inactive element, so finding it active right after the
        // call shows that the preset switched it on.
        var (host, element) = Scene(startActive: row.Closes);
        // Records the element's active state at the moment of the callback, which gives both the
        // number of calls and their order relative to the switch-off.
        var calls = new List<bool>();

        row.Call(element, () => calls.Add(element.ActiveSelf));

        // No frame has run yet, so the preset must put the element at its starting value within
        // the call itself, or it would show for a moment in the wrong place.
        Assert.Equal(row.Placed, Read(element, row.Axis), 3);
        Assert.True(element.ActiveSelf);
        var frames = FramesFor(row.Duration);
        // Half the frames is half the time: 3 of 6, or 2 of 4.
        host.Frames(frames / 2);
        // The ease is applied to the distance between start and end. Row 6 goes from -440 to 270
        // with a linear ease, so halfway is -440 + 710 * 0.5 = -85.
        var halfway = row.Placed + (row.End - row.Placed) * Eases.Evaluate(row.Ease, 0.5f, row.Overshoot);
        Assert.Equal(halfway, Read(element, row.Axis), 2);
        // Stops one frame short of the end, 3 + 2 = 5 of 6 frames, to show that neither the
        // callback nor the switch-off comes early.
        host.Frames(frames - frames / 2 - 1);
        Assert.True(element.ActiveSelf);
        Assert.Empty(calls);

        host.Frame();

        Assert.Equal(row.End, Read(element, row.Axis), 3);
        Assert.Equal(!row.Closes, element.ActiveSelf);
        // A close switches the element off before the callback runs.
        Assert.Equal(row.HasCallback ? [!row.Closes] : [], calls);
        // The axes that the preset does not animate must be exactly where they began, hence no
        // tolerance here.
        if (row.Axis != Axis.Scale) Assert.Equal(Vector3.One, element.Transform.LocalScale);
        if (row.Axis != Axis.X) Assert.Equal(Start.X, element.Transform.Position.X);
        if (row.Axis != Axis.Y) Assert.Equal(Start.Y, element.Transform.Position.Y);
        Assert.Equal(Start.Z, element.Transform.Position.Z);
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void While_the_game_is_paused_only_the_real_time_presets_play_to_their_end(Row row)
    {
        var (host, element) = Scene(startActive: row.Closes, timeScale: 0f);
        var calls = 0;

        row.Call(element, () => calls++);
        // Two frames beyond the duration leave no doubt that a real-time preset has finished, and
        // that a scaled one is held by the pause rather than being late.
        host.Frames(FramesFor(row.Duration) + 2);

        // Under a time scale of 0 a scaled preset still does its immediate placing, so its value
        // is Placed and not the value from before the call.
        Assert.Equal(row.RealTime ? row.End : row.Placed, Read(element, row.Axis), 3);
        // A scaled close never reaches its end here, so the element stays active; only a real-time
        // close switches it off.
        Assert.Equal(row.RealTime && row.Closes, !element.ActiveSelf);
        Assert.Equal(row.RealTime && row.HasCallback ? 1 : 0, calls);
    }

    [Fact]
    public void An_element_left_below_by_a_close_opens_from_two_screen_heights_below_the_middle_in_the_same_time()
    {
        var (host, element) = Scene(startActive: true);
        element.Transform.Position = Start with { Y = H / 2 };
        element.CloseElementAndSlideDown(Speed);
        host.Frames(FramesFor(Speed));
        Assert.False(element.ActiveSelf);

        // An opening slide starts one screen below wherever the element is now. The close left it
        // at 480 - 961 = -481, so it starts at -481 - 961 = -1442, which is the middle less two
        // screens.
        element.OpenElementAndSlideUp(Speed);

        Assert.Equal(H / 2 - 2 * H, element.Transform.Position.Y);
        // The distance is twice the usual, yet the same six frames must cover it, since the
        // duration is fixed and not the speed.
        host.Frames(FramesFor(Speed));
        Assert.Equal(H / 2, element.Transform.Position.Y, 3);
    }

    /// <summary>
    /// Pairs a close with the open that interrupts it. The first pair uses 0.3 s slides and the
    /// others the 0.2 s defaults, so two frames always land inside the close.
    /// </summary>
    public static TheoryData<string, Action<GameObject>, Action<GameObject>> Reopenings => new()
    {
        { "panel reopened while its close still slides", t => t.CloseElementAndSlideDown(Speed), t => t.OpenElementAndSlideUp(Speed) },
        { "toast shown again during its close", t => t.CloseElementAndSlideDown(), t => t.OpenElementAndSlideUp() },
        { "scaled open during a scaled close", t => t.CloseElementAndScale(), t => t.OpenElementAndScale() },
    };

    [Theory]
    [MemberData(nameof(Reopenings))]
    public void An_open_started_during_a_close_stops_that_close_so_the_element_stays_shown(
        string _, Action<GameObject> close, Action<GameObject> open)
    {
        var (host, element) = Scene(startActive: true);
        close(element);
        host.Frames(2);

        open(element);
        // Eighteen frames outlast both animations, so a close that was still running would have
        // reached its end and switched the element off.
        host.Frames(FramesFor(Speed) * 3);

        Assert.True(element.ActiveSelf);
    }

    [Fact]
    public void A_close_started_during_an_open_stops_the_open_without_its_callback()
    {
        var (host, element) = Scene(startActive: false);
        var opened = 0;
        element.OpenElementAndSlideUp(Speed, Ease.Linear, () => opened++);
        host.Frames(2);

        element.CloseElementAndSlideDown(Speed);
        // Read after the close has begun and before a frame runs: the close starts from wherever
        // the interrupted open had got to, and ends one screen height below that point.
        var from = element.Transform.Position.Y;
        host.Frames(FramesFor(Speed) * 3);

        // The wait is long enough for the open to have finished, so a count of 0 means that
        // stopping it drops its callback.
        Assert.Equal(0, opened);
        Assert.False(element.ActiveSelf);
        Assert.Equal(from - H, element.Transform.Position.Y, 3);
    }

    /// <summary>
    /// Starting a preset stops the earlier one on the same element; this shows that the stop does
    /// not reach animations on other elements.
    /// </summary>
    [Fact]
    public void Presets_on_different_elements_run_side_by_side()
    {
        var (host, first) = Scene(startActive: true);
        var second = GameObject.Create("toast", Start);

        first.CloseElementAndSlideDown(Speed);
        second.CloseElementAndSlideDown(Speed);
        host.Frames(FramesFor(Speed));

        Assert.False(first.ActiveSelf);
        Assert.False(second.ActiveSelf);
    }
    private static (HeadlessHost Host, Text Text) TextScene(float timeScale)
    {
        var host = new HeadlessHost(step: Step, width: W, height: H);
        Text? text = null;
        host.Load(_ =>
        {
            var canvas = UiObject.CreateCanvas("canvas");
            var go = UiObject.Create("cash text", canvas.Transform);
            text = go.AddComponent(new Text { Content = "+50" });
            // A faint, inactive text as the starting state makes the show prove that it activates
            // the object and restores full alpha itself.
            text.Alpha = 0.3f;
            go.SetActive(false);
        });
        text!.Transform.Position = Start;
        host.World.Time.TimeScale = timeScale;
        return (host, text);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_text_rises_holds_fades_and_goes_back_to_its_start_on_real_time(float timeScale)
    {
        var (host, text) = TextScene(timeScale);
        // Differs from where the text starts, so the last check shows that it goes to the position
        // passed in and not back to where the rise began.
        var home = new Vector3(10, 20, 0);
        var done = new List<bool>();

        text.SlideTextUpAndFadeOut(home, 200f, () => done.Add(text.GameObject.ActiveSelf));
        Assert.True(text.GameObject.ActiveSelf);
        host.Frame();
        Assert.Equal(1f, text.Alpha);

        // One frame has already run, so 8 - 1 = 7 more complete the rise of 0.4 s.
        host.Frames(FramesFor(0.4f) - 1);
        Assert.Equal(Start.Y + 200f, text.Transform.Position.Y, 3);
        // The hold lasts 0.5 s, 10 frames, and alpha must still be full at its end.
        host.Frames(FramesFor(0.5f));
        Assert.Equal(1f, text.Alpha);
        // Half of the 0.5 s fade. OutQuad gives 0.75 at the midpoint, so alpha is down to 0.25.
        host.Frames(FramesFor(0.25f));
        Assert.Equal(1f - Eases.Evaluate(Ease.OutQuad, 0.5f), text.Alpha, 2);
        Assert.Empty(done);
        host.Frames(FramesFor(0.25f));

        // The single false shows that the callback ran once and that the text was already inactive
        // by then.
        Assert.Equal([false], done);
        Assert.Equal(0f, text.Alpha);
        Assert.Equal(home, text.Transform.Position);
    }

    [Fact]
    public void A_text_shown_again_while_it_fades_runs_its_whole_show_again()
    {
        var (host, text) = TextScene(1f);
        var ends = 0;
        text.SlideTextUpAndFadeOut(Start, 200f, () => ends++);
        // The rise and hold take 0.9 s, so 1.1 s is 0.2 s into the fade.
        host.Frames(FramesFor(1.1f));

        text.SlideTextUpAndFadeOut(Start, 200f, () => ends++);
        // At 0.85 s the second show is still holding. The first would have ended after another 0.3
        // s, so full alpha and no callback show that it was stopped.
        host.Frames(FramesFor(0.85f));
        // The second rise starts where the first left the text.
        Assert.Equal(Start.Y + 400f, text.Transform.Position.Y, 3);
        Assert.True(text.GameObject.ActiveSelf);
        Assert.Equal(1f, text.Alpha);
        Assert.Equal(0, ends);
        // Completes the second show: 0.85 + 0.55 = 1.4 s, the sum of rise, hold and fade.
        host.Frames(FramesFor(0.55f));

        Assert.Equal(1, ends);
        Assert.False(text.GameObject.ActiveSelf);
        Assert.Equal(Start, text.Transform.Position);
    }
    [Fact]
    public void A_panel_on_a_screen_canvas_opens_at_the_middle_of_the_screen_and_closes_a_screen_below_in_pixels()
    {
        var host = new HeadlessHost(step: Step, width: W, height: H);
        RectTransform? panel = null;
        host.Load(_ =>
        {
            var canvas = UiObject.CreateCanvas("menus");
            panel = UiObject.Create("pause", canvas.Transform).GetRectTransform();
            panel.GameObject.SetActive(false);
        });

        panel!.GameObject.OpenElementAndSlideUp(Speed);
        host.Frames(FramesFor(Speed));
        // X is 270 and Y the whole-pixel 480, so positions on a screen canvas are in the same
        // pixels as the screen size.
        Assert.Equal(new Vector2(W / 2f, H / 2), new Vector2(panel.Position.X, panel.Position.Y));
        Assert.True(panel.WorldRect.Contains(new Vector2(W / 2f, H / 2)));

        panel.GameObject.CloseElementAndSlideDown(Speed);
        host.Frames(FramesFor(Speed));

        Assert.False(panel.GameObject.ActiveSelf);
        // Closing ends at 480 - 961 = -481, a full screen height below the middle.
        Assert.Equal(H / 2 - H, panel.Position.Y, 3);
    }
}
