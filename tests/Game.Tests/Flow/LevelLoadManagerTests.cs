/*
 * Drives a scene load through LoadingScenes and checks when the scene switches, what the bar shows
 * and what becomes of the canvas. A test builds the two-scene world, calls RequestLoad, then steps
 * frames by hand or through RunUntilSwitch, measuring real time from the call. The expected times
 * add up polls 0.1 s apart and a one-second wait. Errors logged by the world are counted too,
 * since a failure inside the load would not throw into the test.
 */
namespace Holdout.Game.Tests.Flow;

public class LevelLoadManagerTests
{
    public static TheoryData<string, float, float, float, float> Loads => new()
    {
        // a frame of 1/60 s: the engine's load is at 0.9 by the first poll, so one bar animation and then the wait
        { "ready at the first poll", 1f / 60f, 1f, 1.1f, 0.9f },
        // a frame of 0.05 s: the first poll sees 0.6, the second 0.9
        { "two polls", 0.05f, 1f, 1.2f, 0.9f },
        // paused: the real-time waits run, the scaled bar animation stands still
        { "time scale 0", 1f / 60f, 0f, 1.1f, 0f },
    };

    [Theory]
    [MemberData(nameof(Loads))]
    public void The_scene_switches_after_the_polls_and_a_one_second_wait(string name, float step, float timeScale, float switchAfter, float barBeforeSwitch)
    {
        var scenes = new LoadingScenes(step);
        scenes.Host.World.Time.TimeScale = timeScale;

        var calledAt = scenes.RequestLoad("Gameplay");
        Assert.True(scenes.ProgressCanvas.Enabled, name);
        // LoadingScenes builds the bar at 0.4, so zero here shows that the request reset it.
        Assert.Equal(0f, scenes.Bar.FillAmount);

        // The bar stays where the last animation left it until the switch.
        var barSeen = 0f;
        double? switchedAt = null;
        // The cap of about three seconds ends the loop if the switch never comes, and the null
        // check below then fails.
        for (var i = 0; i < (int)(3f / step) && switchedAt is null; i++)
        {
            // Read before the frame, because the frame that switches takes the bar's scene away.
            // The last value kept is the one just before the switch.
            barSeen = scenes.Bar.FillAmount;
            scenes.Host.Frame();
            if (scenes.ActiveScene == "Gameplay") switchedAt = scenes.Now;
        }

        Assert.NotNull(switchedAt);
        Assert.InRange(switchedAt.Value - calledAt, switchAfter - 1e-4, switchAfter + 2 * step + 1e-4);
        Assert.Equal(barBeforeSwitch, barSeen, 3);
        Assert.NotNull(scenes.Host.Find("gameplay marker"));
        Assert.Null(scenes.Host.Find("level loader"));
        Assert.Equal(0, scenes.Host.World.Errors.Count);
    }

    [Fact]
    public void No_poll_comes_before_100_ms_of_real_time()
    {
        var scenes = new LoadingScenes(1f / 64f);
        var calledAt = scenes.RequestLoad("Gameplay");

        scenes.Host.Frame();
        // At 1/64 s a frame, six frames make 0.094 s and the seventh 0.109 s, so the bar must stay
        // empty for six frames and have moved at the seventh.
        while (scenes.Now - calledAt < 0.1 - 1e-6)
        {
            Assert.Equal(0f, scenes.Bar.FillAmount);
            scenes.Host.Frame();
        }

        Assert.True(scenes.Bar.FillAmount > 0f);
    }

    [Fact]
    public void A_canvas_that_outlives_the_switch_is_hidden_two_seconds_after_it()
    {
        var scenes = new LoadingScenes(1f / 50f, keepCanvasAcrossLoads: true);
        scenes.RequestLoad("Gameplay");
        var switchedAt = scenes.RunUntilSwitch(3f)!.Value;

        // Stops about one and a half frames short of two seconds, and the 0.06 s that follow carry
        // the clock past the mark.
        while (scenes.Now - switchedAt < 2f - 0.03f)
        {
            Assert.True(scenes.ProgressCanvas.Enabled);
            scenes.Host.Frame();
        }
        scenes.Host.RunSeconds(0.06f);

        Assert.False(scenes.ProgressCanvas.Enabled);
        Assert.Equal(0, scenes.Host.World.Errors.Count);
    }

    [Fact]
    public void The_canvas_gone_with_its_scene_is_left_alone()
    {
        var scenes = new LoadingScenes(1f / 50f);
        scenes.RequestLoad("Gameplay");
        scenes.RunUntilSwitch(3f);

        scenes.Host.RunSeconds(2.5f);

        Assert.Equal(0, scenes.Host.World.Errors.Count);
    }

    [Fact]
    public void A_scene_the_build_lacks_leaves_the_loading_screen_up_with_the_bar_at_zero()
    {
        var scenes = new LoadingScenes(1f / 50f);

        // The catalogue holds Intro and Gameplay but no Shop.
        scenes.RequestLoad("Shop");
        var switched = scenes.RunUntilSwitch(4f);

        Assert.Null(switched);
        Assert.Equal("Intro", scenes.ActiveScene);
        Assert.True(scenes.ProgressCanvas.Enabled);
        Assert.Equal(0f, scenes.Bar.FillAmount);
        Assert.Equal(1, scenes.Host.World.Errors.Count);
    }
}
