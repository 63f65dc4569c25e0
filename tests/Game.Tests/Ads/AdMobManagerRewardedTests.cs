/*
 * Follows rewarded and rewarded interstitial ads from request through show, reward and close to
 * the reload, checking log lines, events and readiness. The tests open an AdScene, wait for a load
 * where they need one, show an ad through the manager and step the host past the moment in
 * question. Log lines count double, so 4 request lines mean two requests. Showing a rewarded ad
 * spends it: it stays in rewardedAd but is not ready, until a successful reload puts another in
 * its place.
 */
namespace Holdout.Game.Tests.Ads;

public class AdMobManagerRewardedTests
{
    [Fact]
    public void Before_a_rewarded_ad_has_loaded_a_show_only_writes_the_not_ready_line()
    {
        // With a null InitLatency no rewarded ad becomes ready within this test, so the show finds
        // nothing to present.
        using var scene = new AdScene(new AdSettings { InitLatency = null });
        var rewards = 0;
        scene.Manager.OnUserEarnedRewardEvent.AddListener(() => rewards++);
        scene.Host.Frame();

        scene.Manager.ShowRewardedAd();
        scene.Host.RunSeconds(7);

        Assert.Equal(2, scene.Log.Count("Rewarded ad is not ready yet."));
        Assert.Equal(0, rewards);
        Assert.False(scene.Manager.IsRewardedAdReady);
        Assert.Empty(scene.Ads.Journal.Shows);
    }

    [Fact]
    public void The_reward_reaches_the_listeners_of_its_moment_on_the_main_thread_once()
    {
        using var scene = new AdScene();
        scene.RunUntilLoaded();
        var manager = scene.Manager;
        var calls = new List<(string Listener, bool OnMainThread)>();
        void Early() => calls.Add(("early", scene.Host.World.MainThread.IsMainThread));
        void Late() => calls.Add(("late", scene.Host.World.MainThread.IsMainThread));
        void Removed() => calls.Add(("removed", true));
        manager.OnUserEarnedRewardEvent.AddListener(Early);
        manager.OnUserEarnedRewardEvent.AddListener(Removed);
        Assert.True(manager.IsRewardedAdReady);

        manager.ShowRewardedAd();
        Assert.False(manager.IsRewardedAdReady);
        scene.Host.RunSeconds(1);
        // Changed between the show and the reward. The reward goes to the listeners present when
        // it is earned, so Late is called although the ad was already showing, and Removed is not.
        manager.OnUserEarnedRewardEvent.AddListener(Late);
        manager.OnUserEarnedRewardEvent.RemoveListener(Removed);
        scene.Host.RunSeconds(5);
        scene.TapClose();
        scene.Host.RunSeconds(1);

        Assert.Equal([("early", true), ("late", true)], calls);
        Assert.Equal(2, scene.Log.Count("Rewarded ad opening."));
        Assert.Equal(2, scene.Log.Count("Rewarded ad closed."));
        Assert.Null(scene.Ads.Showing);
    }

    [Fact]
    public void The_impression_reloads_and_a_spent_ad_shows_nothing_until_the_reload_has_landed()
    {
        using var scene = new AdScene();
        scene.RunUntilLoaded();
        var manager = scene.Manager;
        var first = manager.rewardedAd;

        manager.ShowRewardedAd();
        scene.Host.Frames(3);
        // The first load and the reload at the impression make two requests. After three frames
        // the reload has not landed, so the manager still holds the first ad.
        Assert.Equal(4, scene.Log.Count("Requesting Rewarded ad."));
        Assert.Same(first, manager.rewardedAd);
        var linesBefore = scene.Log.All.Count;
        // Showing the spent ad writes no line, not even the not-ready one; the journal alone
        // records it, as the false in its second entry.
        manager.ShowRewardedAd();
        scene.Host.Frame();
        Assert.Equal(linesBefore, scene.Log.All.Count);
        Assert.Equal([true, false], scene.Ads.Journal.Shows.Select(show => show.Showed));

        scene.Host.RunSeconds(1);
        Assert.NotSame(first, manager.rewardedAd);
        Assert.True(manager.IsRewardedAdReady);
        // The impression shows itself through the reload here; unlike the rewarded interstitial,
        // this format logs no line for it.
        Assert.Equal(0, scene.Log.Count("Rewarded ad recorded an impression."));
    }

    [Fact]
    public void After_a_failed_reload_the_spent_ad_stays_held_but_is_not_ready()
    {
        var settings = new AdSettings();
        // Outcomes are used in order: the load at the start fills and the reload fails.
        settings.For(AdFormat.Rewarded).Outcomes = [LoadOutcome.Fill, LoadOutcome.Error("busy")];
        using var scene = new AdScene(settings);
        scene.RunUntilLoaded();
        var first = scene.Manager.rewardedAd;

        scene.Manager.ShowRewardedAd();
        scene.Host.RunSeconds(6);
        scene.TapClose();
        scene.Host.RunSeconds(1);

        Assert.Equal(2, scene.Log.Count("Rewarded ad failed to load with error: busy"));
        Assert.Same(first, scene.Manager.rewardedAd);
        Assert.False(scene.Manager.IsRewardedAdReady);
        scene.Manager.ShowRewardedAd();
        scene.Host.Frame();
        Assert.Null(scene.Ads.Showing);
    }

    [Fact]
    public void A_show_failure_writes_its_line_and_spends_the_ad_without_a_reload()
    {
        var settings = new AdSettings();
        settings.For(AdFormat.Rewarded).ShowFailure = "no screen";
        using var scene = new AdScene(settings);
        scene.RunUntilLoaded();

        scene.Manager.ShowRewardedAd();
        scene.Host.RunSeconds(2);

        Assert.Equal(2, scene.Log.Count("Rewarded ad failed to show with error: no screen"));
        // Two lines are the first load alone, so the failed show started no reload.
        Assert.Equal(2, scene.Log.Count("Requesting Rewarded ad."));
        Assert.False(scene.Manager.IsRewardedAdReady);
    }

    [Fact]
    public void A_rewarded_interstitial_reloads_at_its_impression_and_at_its_close_and_its_reward_raises_nothing()
    {
        using var scene = new AdScene();
        var rewards = 0;
        scene.Manager.OnUserEarnedRewardEvent.AddListener(() => rewards++);
        scene.Host.Frames(2);
        // Comes before the first request of this format, so the call finds no ad and writes the
        // not-ready line.
        scene.Manager.ShowRewardedInterstitialAd();
        scene.Manager.RequestAndLoadRewardedInterstitialAd();
        scene.RunUntilLoaded();
        Assert.Equal(2, scene.Log.Count("Rewarded Interstitial ad is not ready yet."));

        scene.Manager.ShowRewardedInterstitialAd();
        scene.Host.Frames(3);
        Assert.Equal(2, scene.Log.Count("Rewarded intersitial ad recorded an impression."));
        // The first request and the one at the impression; the close adds a third, which gives the
        // 6 lines and three loads below.
        Assert.Equal(4, scene.Log.Count("Requesting Rewarded Interstitial ad."));
        scene.Host.RunSeconds(5);
        scene.TapClose();
        scene.Host.RunSeconds(1);

        Assert.Equal(2, scene.Log.Count("Rewarded intersitial ad opening."));
        Assert.Equal(2, scene.Log.Count("Rewarded intersitial ad closed."));
        Assert.Equal(6, scene.Log.Count("Requesting Rewarded Interstitial ad."));
        Assert.Equal(3, scene.Ads.Journal.Loads.Count(load => load.Format == AdFormat.RewardedInterstitial));
        // The ad ran for five seconds and was closed, yet OnUserEarnedRewardEvent stays silent for
        // this format.
        Assert.Equal(0, rewards);
    }
}
