/*
 * Drives the ad manager's show methods for four full-screen formats and checks the log, the
 * manager's events and the network's journal. The theories take one row per format from the two
 * tables; a test builds its scene with LoadedScene, which has each of these formats loaded, and
 * Show then picks the manager's method for the format. A log count of two stands for one outcome,
 * because a status line is written again a frame later, so frames must run before lines are
 * counted.
 */
namespace Holdout.Game.Tests.Ads;

public class AdMobManagerShowTests
{
    /// <summary>
    /// A null impression skips that check for the format. LogLines.Count compares whole lines, so
    /// each text has to match the manager's output letter for letter.
    /// </summary>
    public static TheoryData<AdFormat, string, string?, string> ShowLines => new()
    {
        { AdFormat.Interstitial, "Interstitial ad opening.", "Interstitial ad recorded an impression.", "Interstitial ad closed." },
        { AdFormat.Rewarded, "Rewarded ad opening.", null, "Rewarded ad closed." },
        { AdFormat.RewardedInterstitial, "Rewarded intersitial ad opening.", "Rewarded intersitial ad recorded an impression.", "Rewarded intersitial ad closed." },
        { AdFormat.AppOpen, "App open ad opened.", "App open ad recorded an impression.", "App open ad closed." },
    };

    /// <summary>
    /// These are only the start of the line: the test appends the failure reason it configured,
    /// here "no screen", before it counts.
    /// </summary>
    public static TheoryData<AdFormat, string> FailureLines => new()
    {
        { AdFormat.Interstitial, "Interstitial ad failed to show with error: " },
        { AdFormat.Rewarded, "Rewarded ad failed to show with error: " },
        { AdFormat.RewardedInterstitial, "Rewarded intersitial ad failed to show with error: " },
        { AdFormat.AppOpen, "App open ad failed to show with error: " },
    };

    [Theory]
    [MemberData(nameof(ShowLines))]
    public void A_shown_ad_writes_its_opening_impression_and_closing_and_invokes_the_opening_and_closed_events(
        AdFormat format, string opening, string? impression, string closed)
    {
        using var scene = LoadedScene(new AdSettings());
        var events = new List<string>();
        // The listener stores the newest log line at the moment the event fires, which proves that
        // the line is written before the event is invoked.
        scene.Manager.OnAdOpeningEvent.AddListener(() => events.Add("opening " + scene.Log.Texts.Last()));
        scene.Manager.OnAdClosedEvent.AddListener(() => events.Add("closed " + scene.Log.Texts.Last()));

        Show(scene.Manager, format);
        scene.Host.RunSeconds(6);
        scene.TapClose();
        // Two frames after the tap leave room for the second copy of the closing line.
        scene.Host.Frames(2);

        // Comparing the whole list also proves that each event fires once, with the opening first.
        Assert.Equal(["opening " + opening, "closed " + closed], events);
        Assert.Equal(2, scene.Log.Count(opening));
        Assert.Equal(2, scene.Log.Count(closed));
        if (impression is not null) Assert.Equal(2, scene.Log.Count(impression));
    }

    [Theory]
    [MemberData(nameof(FailureLines))]
    public void A_show_that_fails_writes_its_line_invokes_nothing_and_loads_nothing(AdFormat format, string failure)
    {
        var settings = new AdSettings();
        // The failure is set for this one format before the scene is built, and it affects the
        // show, not the load.
        settings.For(format).ShowFailure = "no screen";
        using var scene = LoadedScene(settings);
        var events = 0;
        scene.Manager.OnAdOpeningEvent.AddListener(() => events++);
        scene.Manager.OnAdClosedEvent.AddListener(() => events++);
        scene.Manager.OnAdFailedToShowEvent.AddListener(() => events++);
        // The count is taken after the scene has loaded, so a load started by the failed show
        // would raise it.
        var loads = scene.Ads.Journal.Loads.Count(load => load.Format == format);

        Show(scene.Manager, format);
        scene.Host.RunSeconds(2);

        Assert.Equal(2, scene.Log.Count(failure + "no screen"));
        Assert.Equal(0, events);
        Assert.Null(scene.Ads.Showing);
        Assert.Equal(loads, scene.Ads.Journal.Loads.Count(load => load.Format == format));
    }

    [Fact]
    public void A_destroyed_interstitial_is_not_ready_and_nothing_loads_another()
    {
        using var scene = LoadedScene(new AdSettings());

        scene.Manager.DestroyInterstitialAd();
        scene.Manager.DestroyInterstitialAd();
        scene.Manager.ShowInterstitialAd();
        scene.Host.RunSeconds(2);

        Assert.Equal(2, scene.Log.Count("Interstitial ad is not ready yet."));
        Assert.Null(scene.Ads.Showing);
        Assert.Single(scene.Ads.Journal.Loads, load => load.Format == AdFormat.Interstitial);
        // Two destroys for a single load: the manager passes the repeated call on to the network
        // as well.
        Assert.Equal(2, scene.Ads.Journal.Destroys.Count(destroyed => destroyed == AdFormat.Interstitial));
    }

    private static AdScene LoadedScene(AdSettings settings)
    {
        var scene = new AdScene(settings);
        scene.Host.Frames(2);
        // Start-up loads the rewarded, banner, interstitial and app-open ads but not this format,
        // so it is requested by hand once start-up has run.
        scene.Manager.RequestAndLoadRewardedInterstitialAd();
        scene.RunUntilLoaded();
        return scene;
    }

    private static void Show(AdMobManager manager, AdFormat format)
    {
        switch (format)
        {
            case AdFormat.Interstitial: manager.ShowInterstitialAd(); break;
            case AdFormat.Rewarded: manager.ShowRewardedAd(); break;
            case AdFormat.RewardedInterstitial: manager.ShowRewardedInterstitialAd(); break;
            // AppOpen arrives here, and so would a format without a case of its own.
            default: manager.ShowAppOpenAd(); break;
        }
    }
}
