/*
 * Checks what the ad manager does from its first frame until the first ads have loaded: the
 * settings the network sees when it is initialised, the order of the first loads, the doubled log
 * lines and the banner. The tests build an AdScene, let it run, then read the network's journal or
 * the recorded log. The last one reloads the scene and shows that a second manager initialises the
 * network again while the first one's handler and banner live on.
 */
namespace Holdout.Game.Tests.Ads;

public class AdMobManagerStartUpTests
{
    [Fact]
    public void Start_up_turns_both_switches_on_and_configures_before_it_initialises_then_adds_the_app_state_handler()
    {
        using var scene = new AdScene();
        scene.Host.Frame();

        var init = Assert.Single(scene.Ads.Journal.Initializations);
        Assert.True(init.EventsOnMainThread);
        Assert.True(init.PauseInBackground);
        Assert.Equal("MA", init.Configuration.MaxAdContentRating);
        Assert.Equal(["SIMULATOR", AdScene.TestDevice], init.Configuration.TestDeviceIds);
        // The journal holds the handler count as it was at initialisation, zero, while the next
        // line reads the current count, one. Together they prove that the handler is added
        // afterwards.
        Assert.Equal(0, init.AppStateHandlers);
        Assert.Equal(1, scene.Ads.AppStateHandlerCount);
    }

    [Fact]
    public void The_first_loads_run_rewarded_banner_interstitial_app_open_after_the_second_initialization_line()
    {
        using var scene = new AdScene();
        scene.RunUntilLoaded();

        Assert.Equal(2, scene.Log.Count("Initialization complete."));
        var texts = scene.Log.Texts.ToList();
        var second = texts.LastIndexOf("Initialization complete.");
        // Request lines are doubled too, so Distinct reduces them to the order of first
        // appearance.
        Assert.Equal(["Requesting Rewarded ad.", "Requesting Banner ad.", "Requesting Interstitial ad.", "Requesting App Open ad."],
            texts.Skip(second + 1).Where(line => line.StartsWith("Requesting")).Distinct());
        // IndexOf finds the earliest request, so this rules out one written between the two copies
        // of the initialization line.
        Assert.True(texts.IndexOf("Requesting Rewarded ad.") > second);

        var loads = scene.Ads.Journal.Loads;
        Assert.Equal([AdFormat.Rewarded, AdFormat.Banner, AdFormat.Interstitial, AdFormat.AppOpen], loads.Select(l => l.Format));
        Assert.Equal([AdScene.RewardedUnit, AdScene.BannerUnit, AdScene.InterstitialUnit, AdScene.AppOpenUnit], loads.Select(l => l.AdUnitId));
        Assert.Equal(AdOrientation.Portrait, loads[3].Orientation);
        // One distinct frame means that the four loads were all issued in the same frame.
        Assert.Single(loads.Select(l => l.Frame).Distinct());
        Assert.All(scene.Log.All, line => Assert.True(line.OnMainThread));
    }

    [Theory]
    [InlineData("Initialization complete.")]
    [InlineData("Requesting Rewarded ad.")]
    [InlineData("Rewarded ad loaded.")]
    [InlineData("Banner ad loaded.")]
    [InlineData("Banner ad recorded an impression.")]
    [InlineData("Interstitial ad loaded.")]
    [InlineData("App Open ad loaded. Please background the app and return.")]
    public void Each_status_line_is_written_twice_with_the_log_off_the_second_copy_a_frame_later(string line)
    {
        // The engine log is disabled here, yet both copies must still reach the recorder.
        using var scene = new AdScene(logSwitchedOff: true);
        scene.RunUntilLoaded();

        var frames = scene.Log.FramesOf(line);
        Assert.Equal(2, frames.Length);
        Assert.Equal(frames[0] + 1, frames[1]);
    }

    [Fact]
    public void The_banner_is_requested_once_at_the_top_with_the_standard_size()
    {
        using var scene = new AdScene();
        scene.RunUntilLoaded();

        var banner = Assert.Single(scene.Ads.Banners);
        Assert.Equal((AdSize.Banner, AdPosition.Top, true), (banner.Size, banner.Position, banner.IsLoaded));
        Assert.Equal((320, 50), (AdSize.Banner.Width, AdSize.Banner.Height));
    }

    [Fact]
    public void A_manager_made_again_by_a_reload_starts_the_network_again_and_both_answer_a_return()
    {
        using var scene = new AdScene();
        scene.RunUntilLoaded();
        // The reload replaces scene.Manager, so the first manager and its banner are kept here for
        // the comparisons below.
        var first = scene.Manager;
        var firstBanner = scene.Ads.Banners[0];

        scene.Host.Load("Test");
        scene.RunUntilLoaded();

        Assert.NotSame(first, scene.Manager);
        Assert.Same(scene.Manager, AdMobManager.Instance);
        Assert.Equal(2, scene.Ads.Journal.Initializations.Count);
        Assert.Equal(2, scene.Ads.AppStateHandlerCount);
        Assert.Equal(2, scene.Ads.Banners.Count);
        Assert.False(firstBanner.IsDestroyed);

        // Each handler shows its own manager's app-open ad; the second finds the screen taken.
        scene.Ads.RaiseAppState(AppState.Foreground);
        scene.Host.Frames(2);
        Assert.Equal(2, scene.Log.Count("App State is Foreground"));
        Assert.Equal(2, scene.Log.Count("App open ad opened."));
        Assert.Equal(2, scene.Log.Count("App open ad failed to show with error: " + AdNetwork.AnotherAdShowing));
    }
}
