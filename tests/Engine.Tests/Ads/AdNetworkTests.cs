/*
 * Exercises the simulated ad network in a headless host, where time passes as the test runs frames
 * or seconds. The usual path is to build a host with Rig, load an ad, run until the load answers,
 * subscribe to its events, show it, and then tap where AdLayout places the buttons. Results are
 * read from the recorded order of events, from the Journal, and from what the game's Input still
 * sees. Handlers are attached before Show so that the whole order is recorded.
 */
using System.Numerics;
using Holdout.Engine.Tests.UI;

namespace Holdout.Engine.Tests.Ads;

public class AdNetworkTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Callbacks_run_on_the_main_thread_only_when_the_switch_is_on(bool onMainThread)
    {
        var (host, ads) = Rig.Make();
        // Make turns the switch on, so it is overwritten here before anything is raised.
        ads.RaiseAdEventsOnMainThread = onMainThread;
        var threads = new List<bool>();
        ads.Initialize(_ => threads.Add(host.World.MainThread.IsMainThread));
        ads.LoadInterstitial("unit", new AdRequest(), (ad, _) =>
        {
            threads.Add(host.World.MainThread.IsMainThread);
            ad!.Opened += () => threads.Add(host.World.MainThread.IsMainThread);
            ad.Closed += () => threads.Add(host.World.MainThread.IsMainThread);
            ad.Show();
        });
        // One second covers the load latency, and the load callback shows the ad, so the close
        // button is up by the time of the tap.
        host.RunSeconds(1);
        host.Tap(AdLayout.CloseButton(host.World.Input).Center);
        ads.OpenInspector(_ => threads.Add(host.World.MainThread.IsMainThread));
        host.Frame();
        host.Tap(AdLayout.InspectorClose(host.World.Input).Center);

        // One entry each for the initialise, the load, the opening, the close and the inspector's
        // close.
        Assert.Equal(5, threads.Count);
        Assert.All(threads, main => Assert.Equal(onMainThread, main));
    }

    [Fact]
    public void Each_initialise_completes_once_and_the_executor_is_made_once_and_kept_across_loads()
    {
        var (host, ads) = Rig.Make();
        var completions = new List<string>();
        ads.Initialize(_ => completions.Add("first"));
        ads.Initialize(_ => completions.Add("second"));
        host.Frames(5);
        Assert.Equal(["first", "second"], completions);
        Assert.Equal(2, ads.Journal.Initializations.Count);

        // The executor's object sits among the kept roots, so the scene change must neither
        // destroy it nor lead to a second one.
        host.Load(_ => { }, "Other");
        var ran = new List<int>();
        ads.Executor.Enqueue(() => ran.Add(1));
        // Work queued while the queue is being run waits for the next frame, so 3 is absent after
        // the first frame, and an action that requeues itself cannot hang one.
        ads.Executor.Enqueue(() =>
        {
            ran.Add(2);
            ads.Executor.Enqueue(() => ran.Add(3));
        });
        host.Frame();
        Assert.Equal([1, 2], ran);
        host.Frame();
        Assert.Equal([1, 2, 3], ran);
        Assert.Single(host.World.Scenes.Kept.Roots, o => o.Name == "Ad Event Executor");
    }

    [Fact]
    public void An_initialise_that_never_completes_calls_nothing()
    {
        // A null latency means the answer never comes, whereas zero would answer within a few
        // frames.
        var (host, ads) = Rig.Make(new AdSettings { InitLatency = null });
        var completed = false;
        ads.Initialize(_ => completed = true);
        host.RunSeconds(10);
        Assert.False(completed);
    }

    [Fact]
    public void Loads_answer_after_their_latency_with_the_outcomes_in_turn_the_last_repeating()
    {
        var settings = new AdSettings();
        // Five loads meet four outcomes, so the fifth repeats Fill. The ad and the error are
        // independent: either, both or neither may arrive.
        settings.For(AdFormat.Rewarded).Outcomes = [LoadOutcome.Error("busy"), LoadOutcome.Neither, LoadOutcome.Both("odd"), LoadOutcome.Fill];
        var (host, ads) = Rig.Make(settings);
        var answers = new List<string>();
        for (var i = 0; i < 5; i++)
            ads.LoadRewarded("unit", new AdRequest(), (ad, error) => answers.Add($"{(ad is null ? "-" : "ad")} {error?.Message ?? "-"}"));

        // Nothing at 0.45 seconds and everything by 0.55 places the default latency at about half
        // a second.
        host.RunSeconds(0.45f);
        Assert.Empty(answers);
        host.RunSeconds(0.1f);
        Assert.Equal(["- busy", "- -", "ad odd", "ad -", "ad -"], answers);
        // Both, Fill and the repeated Fill brought an ad; the error and Neither did not.
        Assert.Equal(3, ads.HeldAds.Count);
    }

    [Fact]
    public void The_journal_keeps_each_load_with_its_unit_orientation_and_the_configuration_then_in_force()
    {
        var (_, ads) = Rig.Make();
        // No frame is run, since the journal notes a load at the call and not at the answer. The
        // rating set afterwards must not show up in this first entry.
        ads.LoadInterstitial("first", new AdRequest(), (_, _) => { });
        ads.SetRequestConfiguration(new RequestConfiguration("MA", ["SIMULATOR", "device"]));
        ads.LoadAppOpen("second", AdOrientation.Portrait, new AdRequest(), (_, _) => { });

        var loads = ads.Journal.Loads;
        Assert.Equal((AdFormat.Interstitial, "first", (AdOrientation?)null, (string?)null), (loads[0].Format, loads[0].AdUnitId, loads[0].Orientation, loads[0].Configuration.MaxAdContentRating));
        Assert.Equal((AdFormat.AppOpen, "second", (AdOrientation?)AdOrientation.Portrait, (string?)"MA"), (loads[1].Format, loads[1].AdUnitId, loads[1].Orientation, loads[1].Configuration.MaxAdContentRating));
        Assert.Equal(["SIMULATOR", "device"], loads[1].Configuration.TestDeviceIds);
    }

    [Fact]
    public void A_full_screen_ad_shows_at_most_once_and_a_destroyed_one_never()
    {
        var (host, ads) = Rig.Make();
        var first = Rig.LoadInterstitial(host, ads);
        var second = Rig.LoadInterstitial(host, ads);
        var opened = 0;
        first.Opened += () => opened++;
        second.Opened += () => opened++;

        Assert.True(first.CanShow());
        first.Show();
        first.Show();
        Assert.False(first.CanShow());
        second.Destroy();
        // Repeated calls are accepted: the journal gets an entry for each Destroy, and a Show that
        // does nothing is entered as false.
        second.Destroy();
        second.Show();
        host.Frames(2);

        Assert.Equal(1, opened);
        Assert.False(second.CanShow());
        Assert.Equal([true, false, false], ads.Journal.Shows.Select(s => s.Showed));
        // The three are the CanShow calls made in this test; Show does not add to the number.
        Assert.Equal(3, ads.Journal.CanShowQueries);
        Assert.Equal([AdFormat.Interstitial, AdFormat.Interstitial], ads.Journal.Destroys);
    }

    [Fact]
    public void A_rewarded_show_opens_records_its_impression_next_frame_rewards_once_at_the_countdown_and_closes_on_the_button()
    {
        var (host, ads) = Rig.Make();
        RewardedAd? ad = null;
        ads.LoadRewarded("unit", new AdRequest(), (loaded, _) => ad = loaded);
        host.RunSeconds(0.6f);
        var steps = new List<string>();
        ad!.Opened += () => steps.Add("opened");
        ad.ImpressionRecorded += () => steps.Add("impression");
        ad.ClickRecorded += () => steps.Add("click");
        ad.Closed += () => steps.Add("closed");
        var close = AdLayout.CloseButton(host.World.Input).Center;

        ad.Show(_ => steps.Add("reward"));
        // The opening and the impression come one frame apart, so each frame is checked alone.
        host.Frame();
        Assert.Equal(["opened"], steps);
        host.Frame();
        Assert.Equal(["opened", "impression"], steps);

        // The countdown is still running, so the tap on the close button leaves the ad up; the two
        // taps together yield one click.
        host.Tap(close);
        host.Tap(new Vector2(270, 480));
        // The reward is still due after this stretch and arrives by the end of the next one, which
        // puts the countdown near five seconds.
        host.RunSeconds(4.7f);
        Assert.Equal(["opened", "impression", "click"], steps);
        Assert.NotNull(ads.Showing);
        host.RunSeconds(0.3f);
        host.Tap(close);
        // The extra second would bring out a second reward or close.
        host.RunSeconds(1);

        Assert.Equal(["opened", "impression", "click", "reward", "closed"], steps);
        Assert.Null(ads.Showing);
    }

    [Theory]
    [InlineData(RewardMoment.Close, "reward closed")]
    [InlineData(RewardMoment.Never, "closed")]
    public void The_reward_moment_is_a_setting(RewardMoment moment, string expected)
    {
        var settings = new AdSettings();
        settings.For(AdFormat.Rewarded).Reward = moment;
        settings.For(AdFormat.Rewarded).Countdown = 1;
        var (host, ads) = Rig.Make(settings);
        RewardedAd? ad = null;
        ads.LoadRewarded("unit", new AdRequest(), (loaded, _) => ad = loaded);
        host.RunSeconds(0.6f);
        var steps = new List<string>();
        ad!.Closed += () => steps.Add("closed");
        ad.Show(_ => steps.Add("reward"));
        // This outlasts the one-second countdown, so an empty list shows that neither setting pays
        // out at its end.
        host.RunSeconds(1.5f);
        Assert.Empty(steps);

        // With Close the reward comes first and the closed event after it.
        host.Tap(AdLayout.CloseButton(host.World.Input).Center);
        Assert.Equal(expected, string.Join(' ', steps));
    }

    [Fact]
    public void An_interstitial_closes_at_once_and_the_game_gets_no_pointer_while_it_is_up()
    {
        var (host, ads) = Rig.Make();
        var ad = Rig.LoadInterstitial(host, ads);
        var closed = false;
        ad.Closed += () => closed = true;
        ad.Show();
        host.Frame();

        host.PointerDown(new Vector2(100, 100));
        host.Frame();
        Assert.False(host.World.Input.PointerDown);
        Assert.False(host.World.Input.PointerHeld);
        host.PointerUp();
        host.Frame();

        host.Tap(AdLayout.CloseButton(host.World.Input).Center);
        Assert.True(closed);
        host.PointerDown(new Vector2(100, 100));
        host.Frame();
        Assert.True(host.World.Input.PointerDown);
    }

    [Fact]
    public void A_press_the_game_holds_when_an_ad_comes_up_ends_for_the_game_at_once()
    {
        FloatingJoystick stick = null!;
        var ui = new UiFixture(_ =>
            stick = UiObject.CreateFloatingJoystick(UiFixture.Canvas("hud").Transform, Vector2.Zero, new Vector2(1f, 0.5f), ringSize: 100f));
        var host = ui.Host;
        var ads = host.World.Ads;
        // The host comes from the UI fixture, so the setup Rig.Make does is repeated here.
        ads.Settings = new AdSettings();
        ads.RaiseAdEventsOnMainThread = true;
        var ad = Rig.LoadInterstitial(host, ads);
        host.PointerDown(new Vector2(200, 150));
        host.Frame();
        host.PointerMove(new Vector2(240, 150));
        host.Frame();
        Assert.True(stick.IsHeld);

        // The pointer is still down while the ad opens; the stick must let go without waiting for
        // PointerUp, or it would keep steering under the ad.
        ad.Show();
        host.Frame();
        host.Frame();
        Assert.False(stick.IsHeld);
        Assert.Equal(Vector2.Zero, stick.Direction);

        host.PointerUp();
        host.Frame();
        host.Tap(AdLayout.CloseButton(host.World.Input).Center);
        Assert.Null(ads.Showing);
        Assert.False(stick.IsHeld);

        // The old press and the closing tap must not leave the stick stuck: a fresh press takes
        // hold again.
        host.PointerDown(new Vector2(300, 200));
        host.Frame();
        Assert.True(stick.IsHeld);
        host.PointerUp();
        host.Frame();
        Assert.False(stick.IsHeld);
    }

    [Fact]
    public void The_game_gets_no_steering_keys_while_an_ad_is_up()
    {
        var (host, ads) = Rig.Make();
        var ad = Rig.LoadInterstitial(host, ads);
        // The keys stay held throughout, so the axes drop to zero under the ad and come back after
        // the close with no new key press.
        host.HoldKeys(new Vector2(0f, 1f));
        ad.Show();
        host.Frame();
        host.Frame();
        Assert.Equal(Vector2.Zero, host.World.Input.KeyAxes);

        host.Tap(AdLayout.CloseButton(host.World.Input).Center);
        host.Frame();
        Assert.Equal(new Vector2(0f, 1f), host.World.Input.KeyAxes);
    }

    [Fact]
    public void A_close_in_the_ad_s_first_frame_still_comes_after_its_impression()
    {
        var settings = new AdSettings();
        // With no countdown the close button works from the first frame, which lets the tap race
        // the impression that otherwise comes a frame after the opening.
        settings.For(AdFormat.RewardedInterstitial).Countdown = 0;
        var (host, ads) = Rig.Make(settings);
        var steps = new List<string>();
        RewardedInterstitialAd? ad = null;
        ads.LoadRewardedInterstitial("unit", new AdRequest(), (loaded, _) => ad = loaded);
        host.RunSeconds(0.6f);
        ad!.Opened += () => steps.Add("opened");
        ad.ImpressionRecorded += () => steps.Add("impression");
        ad.Closed += () => steps.Add("closed");

        ad.Show(_ => steps.Add("reward"));
        host.Tap(AdLayout.CloseButton(host.World.Input).Center);
        host.Frames(2);

        Assert.Equal(["opened", "impression", "reward", "closed"], steps);
    }

    [Fact]
    public void A_configured_show_failure_uses_the_ad_up_and_reports_its_text()
    {
        var settings = new AdSettings();
        settings.For(AdFormat.Interstitial).ShowFailure = "no screen";
        var (host, ads) = Rig.Make(settings);
        var ad = Rig.LoadInterstitial(host, ads);
        string? failure = null;
        ad.FailedToShow += error => failure = error.Message;
        // The show fails but still spends the ad: it cannot be shown again, and nothing is left in
        // Showing.
        ad.Show();
        host.Frame();

        Assert.Equal("no screen", failure);
        Assert.False(ad.CanShow());
        Assert.Null(ads.Showing);
    }

    [Fact]
    public void Loaded_banners_stay_until_destroyed_and_a_second_destroy_is_accepted()
    {
        var (host, ads) = Rig.Make();
        var top = ads.CreateBanner("a", AdSize.Banner, AdPosition.Top);
        var bottom = ads.CreateBanner("b", AdSize.Banner, AdPosition.Bottom);
        var steps = new List<string>();
        top.Loaded += () => steps.Add("loaded");
        top.ImpressionRecorded += () => steps.Add("impression");
        top.Load(new AdRequest());
        bottom.Load(new AdRequest());
        host.RunSeconds(1);

        Assert.Equal(["loaded", "impression"], steps);
        Assert.True(top.IsLoaded && bottom.IsLoaded);
        Assert.Equal([top, bottom], ads.Banners);

        top.Destroy();
        top.Destroy();
        Assert.Equal([bottom], ads.Banners);
        Assert.True(top.IsDestroyed);
    }

    [Fact]
    public void A_press_on_a_banner_is_its_click_and_not_the_game_s()
    {
        var (host, ads) = Rig.Make();
        var banner = ads.CreateBanner("a", AdSize.Banner, AdPosition.Top);
        var clicks = 0;
        banner.ClickRecorded += () => clicks++;
        banner.Load(new AdRequest());
        host.RunSeconds(1);

        // The press falls inside the banner's rectangle, so Input hides it from the game even
        // though no full-screen ad is up.
        host.PointerDown(AdLayout.Banner(banner, host.World.Input).Center);
        host.Frame();
        Assert.False(host.World.Input.PointerDown);
        host.PointerUp();
        host.Frames(2);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void App_state_changes_reach_every_handler_on_a_worker_thread()
    {
        var (host, ads) = Rig.Make();
        var seen = new List<(AppState, bool)>();
        ads.AppStateChanged += state => seen.Add((state, host.World.MainThread.IsMainThread));
        ads.AppStateChanged += state => seen.Add((state, host.World.MainThread.IsMainThread));

        // Rig turned main-thread events on, yet app state changes ignore that switch. The handlers
        // have run by the time the call returns, as the list is read with no frame in between.
        ads.RaiseAppState(AppState.Background);

        Assert.Equal(2, ads.AppStateHandlerCount);
        Assert.Equal([(AppState.Background, false), (AppState.Background, false)], seen);
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData("inspector offline", "inspector offline")]
    public void The_inspector_reports_its_close_or_its_failure(string? failure, string? expected)
    {
        var (host, ads) = Rig.Make(new AdSettings { InspectorFailure = failure });
        var answers = new List<string?>();
        ads.OpenInspector(error => answers.Add(error?.ToString()));
        host.Frame();
        // A configured failure answers by itself within the frame; otherwise the inspector stays
        // open until its button is tapped and then answers with a null error.
        if (failure is null)
        {
            Assert.True(ads.InspectorOpen);
            host.Tap(AdLayout.InspectorClose(host.World.Input).Center);
        }
        Assert.Equal([expected], answers);
        Assert.False(ads.InspectorOpen);
    }

    [Fact]
    public void Steady_frames_with_a_banner_and_a_counting_down_ad_allocate_nothing()
    {
        var (host, ads) = Rig.Make();
        var banner = ads.CreateBanner("a", AdSize.Banner, AdPosition.Top);
        banner.Load(new AdRequest());
        ads.Initialize(_ => { });
        RewardedAd? ad = null;
        ads.LoadRewarded("unit", new AdRequest(), (loaded, _) => ad = loaded);
        // Loading, initialising and the first frames of the ad may allocate, so they are run
        // before the counter is read.
        host.RunSeconds(1);
        ad!.Show(_ => { });
        host.Frames(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Frames(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_local_clock_stands_where_it_is_set()
    {
        var clock = new LocalClock();
        var start = new DateTime(2030, 5, 1, 12, 0, 0);
        clock.Set(start);
        // The clock does not run on its own, so 12:00 plus four hours is exactly 16:00.
        clock.Advance(TimeSpan.FromHours(4));
        Assert.Equal(start.AddHours(4), clock.Now);
    }
}

file static class Rig
{
    public static (HeadlessHost Host, AdNetwork Ads) Make(AdSettings? settings = null)
    {
        var host = new HeadlessHost();
        var ads = host.World.Ads;
        ads.Settings = settings ?? new AdSettings();
        // With callbacks on the main thread, the tests can fill plain lists and locals without
        // locking.
        ads.RaiseAdEventsOnMainThread = true;
        return (host, ads);
    }

    /// <summary>
    /// Runs the host until the load answers. The limit of 120 makes a load that brings no ad fail
    /// here instead of handing back null.
    /// </summary>
    public static InterstitialAd LoadInterstitial(HeadlessHost host, AdNetwork ads)
    {
        InterstitialAd? ad = null;
        ads.LoadInterstitial("unit", new AdRequest(), (loaded, _) => ad = loaded);
        Assert.True(host.RunUntil(() => ad is not null, 120));
        return ad!;
    }
}
