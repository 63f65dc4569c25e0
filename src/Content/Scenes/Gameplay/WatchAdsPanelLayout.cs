/*
 * Builds the card that offers cash for an ad. The no button requests a close by event, while the
 * yes button calls the WatchAdsPanel, which holds the button, the loading text and the possible
 * rewards.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Content.Scenes;

/// <summary>Free cash for a rewarded ad: enough for the first weapon in the shop, whichever amount comes up.</summary>
public static class WatchAdsPanelLayout
{
    public const string Title = "FREE CASH";
    public const string Offer = "WATCH AN AD TO EARN CASH";
    /// <summary>
    /// The smallest amount, 300, sets the limit: the first weapon may cost no more if every reward
    /// is to pay for it.
    /// </summary>
    public static IReadOnlyList<float> CashRewards { get; } = [300f, 400f, 500f];
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 HalfButton = new(360f, MenuKit.ButtonHeight);

    public static WatchAdsPanel Build(Transform parent, GameAssets assets)
    {
        var (panel, card) = MenuKit.Overlay("Watch Ads Panel", parent, new Vector2(920f, 760f));
        MenuKit.Label(card, "Title", Title, 130f, 96f, Palette.Gold, bold: true);
        MenuKit.Label(card, "Offer", Offer, 270f, 44f, Palette.White);
        // Two 360-wide buttons centred on -200 and 200 leave a gap of 40 between them.
        var yes = MenuKit.TextButton(card, "Yes Button", "YES", Top, new Vector2(-200f, -460f), HalfButton, MenuKit.Accept, icon: SpriteIds.Video);
        var no = MenuKit.TextButton(card, "No Button", "NO", Top, new Vector2(200f, -460f), HalfButton, Palette.Button);
        MenuKit.Requests(no, assets.Panels.WatchAd, assets.ClosePanel);
        var loading = MenuKit.Label(card, "Loading Ad", GameOverPanelLayout.LoadingAd, 610f, 40f, MenuKit.Muted);
        // The spread copies the rewards, so the panel's collection is separate from the shared
        // static list.
        var watch = panel.AddComponent(new WatchAdsPanel
        {
            PanelType = PanelType.WatchAd,
            yesButton = yes,
            loadingAdText = loading.GameObject,
            watchAdPanelInfo = assets.Panels.WatchAd,
            cashRewards = [.. CashRewards],
        });
        yes.OnClick.AddWiredListener(watch.OnYesButtonPressed);
        return watch;
    }
}
