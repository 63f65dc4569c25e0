/*
 * Checks the timing of the intro: video, optional splash picture, then the load of the gameplay
 * scene. IntroScenes steps the scenes at 1/50 s and notes when the video ends; RunWhile then runs
 * frames until a condition fails and returns the time since that moment. Successive results in one
 * test are therefore points on one timeline, not separate durations.
 */
namespace Holdout.Game.Tests.Flow;

public class IntroManagerTests
{
    /// <summary>
    /// One step of tolerance plus a sliver for rounding, since an event can only be seen on a frame
    /// boundary.
    /// </summary>
    private const double Frame = IntroScenes.Step + 1e-6;

    [Fact]
    public void Creation_switches_the_log_off_and_asks_for_120_frames_per_second()
    {
        var intro = new IntroScenes(showSplash: false);

        Assert.False(intro.Host.World.Log.Enabled);
        // The scene helper sets 30 before loading, so 120 can only come from the intro's creation.
        Assert.Equal(120, intro.Host.World.Time.TargetFrameRate);
    }

    [Fact]
    public void Without_the_splash_the_load_starts_in_the_frame_the_video_ends()
    {
        var intro = new IntroScenes(showSplash: false);

        intro.RunUntilVideoEnds();

        Assert.InRange(intro.VideoEndedAt!.Value, IntroScenes.VideoLength - Frame, IntroScenes.VideoLength + Frame);
        Assert.True(intro.ProgressCanvas.Enabled);
        Assert.False(intro.SplashCanvas.Enabled);
        // One poll that finds the load ready, then the 1 s wait.
        Assert.InRange(intro.RunWhile(() => intro.ActiveScene == "Intro"), 1.1 - Frame, 1.1 + 2 * Frame);
        Assert.NotNull(intro.Host.Find("gameplay marker"));
    }

    [Fact]
    public void With_the_splash_the_picture_fades_in_from_1_to_2_seconds_and_the_load_starts_at_3()
    {
        var intro = new IntroScenes(showSplash: true);
        intro.Host.Frame();
        Assert.Equal(0f, intro.Splash.Alpha);

        intro.RunUntilVideoEnds();
        Assert.False(intro.Video.Enabled);
        Assert.True(intro.SplashCanvas.Enabled);
        Assert.False(intro.ProgressCanvas.Enabled);

        Assert.InRange(intro.RunWhile(() => intro.Splash.Alpha == 0f), 1.0 - Frame, 1.0 + 2 * Frame);
        // The picture starts to appear at 1 s and is full at 2 s, both counted from the video's
        // end, so the fade itself lasts one second.
        Assert.InRange(intro.RunWhile(() => intro.Splash.Alpha < 1f), 2.0 - Frame, 2.0 + 2 * Frame);
        Assert.InRange(intro.RunWhile(() => !intro.ProgressCanvas.Enabled), 3.0 - Frame, 3.0 + Frame);
        // The load starts at 3 s and needs the same 1.1 s as without the splash, which gives 4.1.
        Assert.InRange(intro.RunWhile(() => intro.ActiveScene == "Intro"), 4.1 - Frame, 4.1 + 3 * Frame);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_level_load_manager_the_app_stays_in_the_intro(bool showSplash)
    {
        var intro = new IntroScenes(showSplash, withLoader: false);

        intro.RunUntilVideoEnds();
        // Six seconds is well past the 4.1 s at which the longer path would have changed scenes,
        // so staying in the intro is not just a slow load.
        intro.Host.RunSeconds(6f);

        Assert.Equal("Intro", intro.ActiveScene);
        Assert.False(intro.ProgressCanvas.Enabled);
        Assert.Equal(0, intro.Host.World.Errors.Count);
    }
}
