/*
 * Checks the panel that pays cash for watching an ad: when its Yes button may be pressed, which
 * amounts it pays, and how it closes. The WatchAds helper builds the menu, the panel and its
 * button inside a PanelScene and opens the panel, so a test starts with it on screen. From there a
 * test taps the button's position or calls the reward method directly, and reads the wallet, the
 * store and the labels.
 */
namespace Holdout.Game.Tests.Panels;

public class WatchAdsPanelTests
{
    /// <summary>
    /// Walks the whole path: Yes is greyed out until an ad has loaded, a tap shows the ad, and Yes
    /// is greyed out again meanwhile. The reward list has a single entry, so the random draw can
    /// give nothing but 75.
    /// </summary>
    [Fact]
    public void Yes_shows_a_rewarded_ad_whose_reward_pays_an_amount_of_the_list_says_so_and_closes_the_panel()
    {
        using var panel = new WatchAds([75f], ads: true);
        Assert.False(panel.Yes.IsInteractable());
        Assert.True(panel.Loading.ActiveSelf);
        panel.Scene.Host.RunSeconds(1f);
        Assert.True(panel.Yes.IsInteractable());

        // Taps a position instead of calling the handler, so the button's place and its wired
        // listener are tested too.
        panel.Scene.Host.Tap(WatchAds.OnYes);
        panel.Scene.Host.Frame();
        Assert.False(panel.Yes.IsInteractable());
        panel.Scene.Host.RunSeconds(5.5f);
        panel.Scene.CloseAd();
        panel.Scene.Host.RunSeconds(PanelScene.Slide + 0.1f);

        Assert.Equal(75f, panel.Scene.Wallet.Cash);
        Assert.Equal(75f, new KeyValueStore(panel.Scene.SaveFolder, TextWriter.Null).Load<float>(StringUtility.CashKey));
        Assert.Equal("YOU EARNED $75", panel.Scene.ToastText.Content);
        Assert.False(panel.Panel.GameObject.ActiveSelf);
        Assert.True(panel.Scene.Host.Find("menu")!.ActiveSelf);
    }

    /// <summary>
    /// Calls the reward method without any ad and takes each payment as the wallet's growth. With
    /// three entries and even odds, the chance that 60 draws miss a given one is (2/3)^60, about 3
    /// in 100 billion.
    /// </summary>
    [Fact]
    public void Rewards_are_drawn_only_from_the_list_and_each_entry_comes_up()
    {
        float[] rewards = [300f, 400f, 500f];
        using var panel = new WatchAds(rewards);

        var paid = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            var before = panel.Scene.Wallet.Cash;
            panel.Panel.RewardCash();
            paid.Add(panel.Scene.Wallet.Cash - before);
        }

        Assert.All(paid, amount => Assert.Contains(amount, rewards));
        // The distinct payments are sorted before comparing, so the reward array must be written
        // in ascending order.
        Assert.Equal(rewards, paid.Distinct().Order());
    }

    /// <summary>
    /// The tap lands on a button that can't be used, so the wallet must still be at 0 afterwards.
    /// </summary>
    [Fact]
    public void Without_an_ad_manager_yes_stays_greyed_out_beside_the_loading_label()
    {
        using var panel = new WatchAds([10f]);
        panel.Scene.Host.RunSeconds(2f);

        panel.Scene.Host.Tap(WatchAds.OnYes);

        Assert.False(panel.Yes.IsInteractable());
        Assert.True(panel.Loading.ActiveSelf);
        Assert.Equal(0f, panel.Scene.Wallet.Cash);
    }
}

/// <summary>An open watch-ads panel over a main menu panel, with its Yes button, loading label and reward list.</summary>
file sealed class WatchAds : IDisposable
{
    /// <summary>
    /// Used both to place the button and to tap it, so the two can't drift apart.
    /// </summary>
    public static readonly System.Numerics.Vector2 OnYes = new(270f, 400f);

    /// <summary>
    /// The callback fills Yes, Loading and Panel while the PanelScene is being built. The button
    /// and label come first because the panel's initializer reads them, and the panel must exist
    /// before its handler is wired to the button.
    /// </summary>
    public WatchAds(float[] rewards, bool ads = false)
    {
        var info = PanelScene.Info(PanelType.WatchAd, PanelType.MainMenu);
        Scene = new PanelScene(scene =>
        {
            PanelScene.PanelObject("menu", scene.MenuParent).AddComponent(new Panel { PanelType = PanelType.MainMenu });
            var root = PanelScene.PanelObject("watch ads", scene.MenuParent);
            Yes = PanelScene.ButtonAt("yes", root.Transform, OnYes);
            Loading = PanelScene.Label("loading", root.Transform).GameObject;
            Panel = root.AddComponent(new WatchAdsPanel
            {
                PanelType = PanelType.WatchAd,
                yesButton = Yes,
                loadingAdText = Loading,
                watchAdPanelInfo = info,
                cashRewards = [.. rewards],
            });
            Yes.OnClick.AddWiredListener(Panel.OnYesButtonPressed);
        }, ads: ads);
        Scene.Open(info);
    }

    public PanelScene Scene { get; }
    public WatchAdsPanel Panel { get; private set; } = null!;
    public Button Yes { get; private set; } = null!;
    public GameObject Loading { get; private set; } = null!;

    public void Dispose() => Scene.Dispose();
}
