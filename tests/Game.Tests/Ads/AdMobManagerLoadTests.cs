/*
 * Checks what the ad manager logs and which events it invokes when ads load, fail, pay, are
 * clicked or are destroyed. The tests open an AdScene, give it scripted load outcomes through
 * AdSettings where the result matters, run its host and then compare log texts, event calls and
 * the ads journal. A line stands in the log twice for one occurrence, so an expected count of 2
 * means that it happened once.
 */
namespace Holdout.Game.Tests.Ads;

public class AdMobManagerLoadTests
{
    /// <summary>
    /// An error wins over an ad that arrives with it, so "both" expects the same line as "error". A
    /// null expectation means no answer line at all, which is the case for a banner with neither.
    /// Texts are compared exactly, so both spellings of the rewarded interstitial must match what
    /// the manager writes.
    /// </summary>
    public static TheoryData<AdFormat, string, string?> LoadResults => new()
    {
        { AdFormat.Banner, "fill", "Banner ad loaded." },
        { AdFormat.Banner, "error: busy", "Banner ad failed to load with error: busy" },
        { AdFormat.Banner, "both: busy", "Banner ad failed to load with error: busy" },
        { AdFormat.Banner, "neither", null },
        { AdFormat.Interstitial, "fill", "Interstitial ad loaded." },
        { AdFormat.Interstitial, "error: busy", "Interstitial ad failed to load with error: busy" },
        { AdFormat.Interstitial, "neither", "Interstitial ad failed to load." },
        { AdFormat.Interstitial, "both: busy", "Interstitial ad failed to load with error: busy" },
        { AdFormat.Rewarded, "fill", "Rewarded ad loaded." },
        { AdFormat.Rewarded, "error: busy", "Rewarded ad failed to load with error: busy" },
        { AdFormat.Rewarded, "neither", "Rewarded ad failed to load." },
        { AdFormat.Rewarded, "both: busy", "Rewarded ad failed to load with error: busy" },
        { AdFormat.RewardedInterstitial, "fill", "Rewarded interstitial ad loaded." },
        { AdFormat.RewardedInterstitial, "error: busy", "Rewarded intersitial ad failed to load with error: busy" },
        { AdFormat.RewardedInterstitial, "neither", "Rewarded intersitial ad failed to load." },
        { AdFormat.RewardedInterstitial, "both: busy", "Rewarded intersitial ad failed to load with error: busy" },
        { AdFormat.AppOpen, "fill", "App Open ad loaded. Please background the app and return." },
        { AdFormat.AppOpen, "error: busy", "App open ad failed to load with error: busy" },
        { AdFormat.AppOpen, "neither", "App open ad failed to load." },
        { AdFormat.AppOpen, "both: busy", "App open ad failed to load with error: busy" },
    };

    [Theory]
    [MemberData(nameof(LoadResults))]
    public void Each_load_result_writes_its_line_the_error_first_and_nothing_retries(AdFormat format, string outcome, string? expected)
    {
        var settings = new AdSettings();
        // A row whose text Parse turns into null stops the test here instead of running with some
        // other outcome.
        settings.For(format).Outcomes = [LoadOutcome.Parse(outcome)!.Value];
        using var scene = new AdScene(settings);
        scene.Host.Frames(2);
        // The other formats load without a request from the test; this one would leave no load in
        // the journal.
        if (format == AdFormat.RewardedInterstitial) scene.Manager.RequestAndLoadRewardedInterstitialAd();
        // Five seconds leave time for a retry, so the single load found in the journal shows that
        // none follows a failure.
        scene.Host.RunSeconds(5);

        var answers = scene.Log.Texts.Where(line => IsLoadAnswer(format, line)).ToList();
        if (expected is null) Assert.Empty(answers);
        else Assert.Equal([expected, expected], answers);
        Assert.Single(scene.Ads.Journal.Loads, load => load.Format == format);
        // A plain fill leaves the ad held; with "both" the error counts and rewardedAd stays null.
        if (format == AdFormat.Rewarded) Assert.Equal(outcome == "fill", scene.Manager.rewardedAd is not null);
    }

    /// <summary>
    /// Picks the load answers of one format out of the log: a line must start with one of the
    /// format's names and report a load or a failure. "Banner ad opening." has the right start but
    /// neither report, so it is left out. A spelling missing from the lists would hide its lines
    /// from the test.
    /// </summary>
    private static bool IsLoadAnswer(AdFormat format, string line)
    {
        string[] kinds = format switch
        {
            AdFormat.Banner => ["Banner ad "],
            AdFormat.Interstitial => ["Interstitial ad "],
            AdFormat.Rewarded => ["Rewarded ad "],
            AdFormat.RewardedInterstitial => ["Rewarded interstitial ad ", "Rewarded intersitial ad "],
            _ => ["App Open ad ", "App open ad "],
        };
        return kinds.Any(line.StartsWith) && (line.Contains(" loaded.") || line.Contains(" failed to load"));
    }

    public static TheoryData<AdFormat, string, string> PaidAndClickLines => new()
    {
        { AdFormat.Banner, "Banner ad received a paid event.", "Banner ad recorded a click." },
        { AdFormat.Interstitial, "Interstitial ad received a paid event.", "Interstitial ad recorded a click." },
        { AdFormat.Rewarded, "Rewarded ad received a paid event.", "Rewarded ad recorded a click." },
        { AdFormat.RewardedInterstitial, "Rewarded intersitial ad received a paid event.", "Rewarded intersitial ad recorded a click." },
        { AdFormat.AppOpen, "App open ad received a paid event.", "App open ad recorded a click." },
    };

    [Theory]
    [MemberData(nameof(PaidAndClickLines))]
    public void Paid_and_click_lines_of_each_format(AdFormat format, string paidKind, string clickLine)
    {
        using var scene = new AdScene();
        scene.Host.Frames(2);
        scene.Manager.RequestAndLoadRewardedInterstitialAd();
        scene.RunUntilLoaded();
        // Banners are looked up in a list of their own, the other formats among the held ads.
        AdObject ad = format == AdFormat.Banner ? scene.Ads.Banners[0] : scene.Ads.HeldAds.Last(held => held.Format == format);

        scene.Ads.RaisePaid(ad, new AdValue("USD", 1500));
        scene.Ads.RaiseClick(ad);
        scene.Host.Frames(2);

        // The searched text stops at the value, so whatever follows 1500 in the line is not
        // checked.
        Assert.Equal(2, scene.Log.Count(paidKind + " (currency: USD, value: 1500"));
        Assert.Equal(2, scene.Log.Count(clickLine));
    }

    [Fact]
    public void A_banner_s_full_screen_content_invokes_the_opening_and_closed_events_after_its_lines()
    {
        using var scene = new AdScene();
        // Holds the newest log line at the time of each event. If an event came before its own
        // line was written, an older text would be stored and the comparison would fail.
        var order = new List<string>();
        scene.Manager.OnAdOpeningEvent.AddListener(() => order.Add(scene.Log.Texts.Last()));
        scene.Manager.OnAdClosedEvent.AddListener(() => order.Add(scene.Log.Texts.Last()));
        scene.Manager.OnAdLoadedEvent.AddListener(() => order.Add(scene.Log.Texts.Last()));
        scene.RunUntilLoaded();
        var banner = scene.Ads.Banners[0];

        scene.Ads.RaiseBannerOpened(banner);
        scene.Ads.RaiseBannerClosed(banner);
        scene.Host.Frame();

        Assert.Equal(["Banner ad loaded.", "Banner ad opening.", "Banner ad closed."], order);
    }

    [Fact]
    public void A_banner_that_fails_to_load_invokes_the_failed_event_and_is_not_retried()
    {
        var settings = new AdSettings();
        settings.For(AdFormat.Banner).Outcomes = [LoadOutcome.Error("busy")];
        using var scene = new AdScene(settings);
        var failed = 0;
        scene.Manager.OnAdFailedToLoadEvent.AddListener(() => failed++);
        scene.Host.RunSeconds(3);

        Assert.Equal(1, failed);
        // The view of the failed banner stays in Banners, merely not loaded.
        Assert.False(scene.Ads.Banners[0].IsLoaded);
    }

    [Fact]
    public void A_second_banner_request_destroys_the_first_view_and_a_second_destroy_is_accepted()
    {
        using var scene = new AdScene();
        scene.RunUntilLoaded();
        var first = scene.Ads.Banners[0];

        scene.Manager.RequestBannerAd();
        scene.RunUntilLoaded();
        Assert.True(first.IsDestroyed);
        var second = Assert.Single(scene.Ads.Banners);

        scene.Manager.DestroyBannerAd();
        scene.Manager.DestroyBannerAd();
        Assert.Empty(scene.Ads.Banners);
        Assert.True(second.IsDestroyed);
        // The second request destroys the first view, and the two DestroyBannerAd calls add one
        // entry each, the last for a view that is already gone: three in all.
        Assert.Equal(3, scene.Ads.Journal.Destroys.Count(format => format == AdFormat.Banner));
    }
}
