/*
 * Checks when a video player starts, ends, loops and stops, by moving a headless host on in fixed
 * steps, 0.1 s unless a test asks otherwise. Intro builds the host and the player and collects in
 * Ends the player's time at each LoopPointReached, so most checks run a number of frames and then
 * look at that list and at IsPlaying.
 */
namespace Holdout.Engine.Tests.Video;

public class VideoPlayerTests
{
    private static (HeadlessHost Host, VideoPlayer Player, List<double> Ends) Intro(double length = 1d, Action<VideoPlayer>? setup = null, float step = 0.1f)
    {
        var host = new HeadlessHost(step: step);
        // Keeps reported errors out of the test output; they are still counted, which the test
        // with a throwing listener relies on.
        host.World.Errors.Output = TextWriter.Null;
        VideoPlayer player = null!;
        var ends = new List<double>();
        host.Load(_ =>
        {
            player = new VideoPlayer { Clip = new VideoClip("intro", length, "intro_film") };
            // Runs before the player is added to an object, so PlayOnAwake and looping are set
            // before playback can start.
            setup?.Invoke(player);
            new GameObject("intro video").AddComponent(player);
            player.LoopPointReached += p => ends.Add(p.Time);
        });
        return (host, player, ends);
    }

    [Fact]
    public void A_video_plays_from_creation_and_raises_its_end_once_then_holds_the_last_frame()
    {
        var (host, player, ends) = Intro(length: 0.95d);
        Assert.True(player.IsPlaying);

        // Nine steps reach 0.9 s, short of the end. The tenth would reach 1.0, but time is held at
        // the length, 0.95. At 30 frames a second that is 28.5, hence frame 28 below.
        host.Frames(9);
        Assert.Empty(ends);
        Assert.Equal(0.9d, player.Time, 4);

        host.Frames(1);
        Assert.Equal([0.95d], ends);
        Assert.False(player.IsPlaying);

        host.Frames(10);
        Assert.Single(ends);
        Assert.Equal(0.95d, player.Time, 6);
        Assert.Equal(28, player.Frame);
    }

    [Fact]
    public void Each_time_the_end_is_reached_the_event_is_raised_again()
    {
        var (host, player, ends) = Intro(length: 0.5d);
        host.Frames(6);

        player.Play();
        Assert.Equal(0d, player.Time);
        host.Frames(6);

        Assert.Equal(2, ends.Count);
    }

    /// <summary>
    /// The expected count is speed times step times frames, divided by the 0.5 s length. Speed 10
    /// covers 1 s in a single step, which is two passes, and speed 30 covers 3 s, which is six.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.1f, 25, 5)]
    [InlineData(10f, 0.1f, 1, 2)]
    [InlineData(30f, 0.1f, 1, 6)]
    public void A_looping_video_raises_its_end_on_every_pass_even_several_in_one_step(float speed, float step, int frames, int expected)
    {
        var (host, player, ends) = Intro(length: 0.5d, p => { p.IsLooping = true; p.PlaybackSpeed = speed; }, step);

        host.Frames(frames);

        Assert.Equal(expected, ends.Count);
        Assert.True(player.IsPlaying);
        Assert.InRange(player.Time, 0d, 0.5d);
    }

    [Fact]
    public void A_video_runs_on_real_time_so_a_paused_game_does_not_hold_it()
    {
        var (host, _, ends) = Intro(length: 0.5d);
        host.World.Time.TimeScale = 0f;

        host.Frames(6);

        Assert.Single(ends);
    }

    [Fact]
    public void Switching_the_player_off_stops_and_rewinds_it_and_switching_it_on_plays_it_again()
    {
        var (host, player, ends) = Intro(length: 1d);
        host.Frames(4);

        // After four steps 0.6 s are left, and the 20 frames would outlast them, so an empty list
        // shows that playback stopped.
        player.Enabled = false;
        host.Frames(20);
        Assert.Empty(ends);
        Assert.Equal(0d, player.Time);
        Assert.False(player.IsPlaying);

        player.Enabled = true;
        host.Frames(10);
        Assert.Single(ends);
    }

    [Fact]
    public void Without_play_on_awake_or_a_clip_nothing_plays()
    {
        var (host, player, ends) = Intro(setup: p => p.PlayOnAwake = false);
        host.Frames(20);
        Assert.False(player.IsPlaying);
        Assert.Empty(ends);

        player.Clip = null;
        player.Play();
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void A_throwing_end_listener_is_reported_and_the_others_still_hear_the_end()
    {
        var (host, player, ends) = Intro(length: 0.2d);
        // The listener that fills Ends was added before this one and the counter comes after it,
        // so both sides of the throw are covered.
        player.LoopPointReached += _ => throw new InvalidOperationException("no splash");
        var later = 0;
        player.LoopPointReached += _ => later++;

        host.Frames(3);

        Assert.Single(ends);
        Assert.Equal(1, later);
        Assert.Equal(1, host.World.Errors.Count);
    }

    [Fact]
    public void A_listener_that_disables_the_player_at_the_end_leaves_it_stopped()
    {
        var (host, player, _) = Intro(length: 0.2d);
        // The player is switched off from inside its own end event, and the frames that remain
        // must not start it again.
        player.LoopPointReached += p => p.Enabled = false;

        host.Frames(5);

        Assert.False(player.Enabled);
        Assert.False(player.IsPlaying);
    }

    [Theory]
    [InlineData(-1d, 30d)]
    [InlineData(1d, 0d)]
    [InlineData(double.PositiveInfinity, 30d)]
    public void A_clip_with_a_bad_length_or_frame_rate_is_refused(double length, double frameRate)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new VideoClip("bad", length, "drawer", frameRate));
    }
}
