/*
 * Checks what the scene drawer puts in a draw list's overlay for ads: banners, a rewarded ad and
 * the ad inspector. Make builds an empty headless world and hands back its host, ad network and
 * drawer. A test then requests an ad, runs the host so that the load can finish, and draws into a
 * list. Where position matters, the items are compared with the rectangles that AdLayout computes
 * for the same input.
 */
using Holdout.Desktop.Rendering;
using Holdout.Engine;

namespace Holdout.Desktop.Tests.Rendering;

public class AdOverlayDrawerTests
{
    [Fact]
    public void A_loaded_banner_draws_as_a_labelled_strip_at_its_place_and_a_destroyed_one_not_at_all()
    {
        var (host, ads, drawer) = Make();
        var banner = ads.CreateBanner("unit", AdSize.Banner, AdPosition.Top);
        banner.Load(new AdRequest());
        // Load has been called but no time has run since, so the banner isn't ready and nothing is
        // drawn.
        Assert.Empty(Draw(drawer).Overlay.Items.ToArray());
        host.RunSeconds(1);

        var items = Draw(drawer).Overlay.Items.ToArray();
        var strip = AdLayout.Banner(banner, host.World.Input);
        Assert.Contains(items, item => item.Kind == ScreenItemKind.Text && item.Text == "Test ad" && Same(item.Rect, strip));
        // The upper edge of a banner at the top lies at 960, the window's full height, so y grows
        // upward here.
        Assert.Equal((320f, 50f, 960f), (strip.Width, strip.Height, strip.YMax));

        banner.Destroy();
        Assert.Empty(Draw(drawer).Overlay.Items.ToArray());
    }

    [Fact]
    public void A_shown_rewarded_ad_covers_the_screen_with_its_format_and_a_countdown_until_its_close_button_wakes()
    {
        var (host, ads, drawer) = Make();
        RewardedAd? ad = null;
        ads.LoadRewarded("unit", new AdRequest(), (loaded, _) => ad = loaded);
        host.RunSeconds(1);
        // The load callback must have set ad during the second just run; otherwise this line
        // throws.
        ad!.Show(_ => { });
        host.Frames(2);

        var items = Draw(drawer).Overlay.Items.ToArray();
        var texts = items.Where(item => item.Kind == ScreenItemKind.Text).Select(item => item.Text).ToArray();
        Assert.Contains("Test ad", texts);
        Assert.Contains("Rewarded", texts);
        Assert.Contains("Reward in 5 s", texts);
        // No close button may show while the reward is still counting down.
        Assert.DoesNotContain(items, item => item.Kind == ScreenItemKind.Icon);
        Assert.Contains(items, item => item.Kind == ScreenItemKind.Rectangle && Same(item.Rect, AdLayout.FullScreen(host.World.Input)));

        host.RunSeconds(5);
        items = Draw(drawer).Overlay.Items.ToArray();
        var close = AdLayout.CloseButton(host.World.Input);
        // The icon need not fill its button, so only its centre has to lie inside.
        Assert.Contains(items, item => item.Kind == ScreenItemKind.Icon && item.Icon == IconKind.Close && new Rect(close.X, close.Y, close.Width, close.Height).Contains(item.Rect.Center));
    }

    [Fact]
    public void The_inspector_lists_the_live_ads()
    {
        var (host, ads, drawer) = Make();
        ads.LoadInterstitial("inter-unit", new AdRequest(), (_, _) => { });
        host.RunSeconds(1);
        ads.OpenInspector(_ => { });
        host.Frame();

        var texts = Draw(drawer).Overlay.Items.ToArray().Select(item => item.Text).ToArray();
        Assert.Contains("Ad inspector", texts);
        Assert.Contains(texts, text => text is not null && text.Contains("inter-unit") && text.StartsWith("Interstitial"));
    }

    [Fact]
    public void Drawing_a_banner_and_a_counting_down_ad_allocates_nothing_once_warm()
    {
        var (host, ads, drawer) = Make();
        ads.CreateBanner("unit", AdSize.Banner, AdPosition.Top).Load(new AdRequest());
        RewardedAd? ad = null;
        ads.LoadRewarded("unit", new AdRequest(), (loaded, _) => ad = loaded);
        host.RunSeconds(1);
        ad!.Show(_ => { });
        host.Frames(2);
        // One list serves all the rounds, since a new list, or one still growing its storage,
        // would itself allocate. The three rounds before the measurement are the warm-up.
        var list = new DrawList();
        for (var i = 0; i < 3; i++)
        {
            list.Clear();
            drawer.Draw(list);
        }

        // The counter covers this thread alone, so tests running on other threads don't disturb
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
        {
            list.Clear();
            drawer.Draw(list);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static (HeadlessHost, AdNetwork, SceneDrawer) Make()
    {
        var host = new HeadlessHost();
        host.Load(_ => { });
        var ads = host.World.Ads;
        ads.Settings = new AdSettings();
        ads.RaiseAdEventsOnMainThread = true;
        host.Frame();
        return (host, ads, new SceneDrawer(host.World));
    }

    private static DrawList Draw(SceneDrawer drawer)
    {
        var list = new DrawList();
        drawer.Draw(list);
        return list;
    }

    /// <summary>
    /// Compares the floats exactly, so the drawn rectangle must be the laid-out one with no
    /// rounding or inset.
    /// </summary>
    private static bool Same(Rect drawn, Rect laidOut) =>
        drawn.X == laidOut.X && drawn.Y == laidOut.Y && drawn.Width == laidOut.Width && drawn.Height == laidOut.Height;
}
