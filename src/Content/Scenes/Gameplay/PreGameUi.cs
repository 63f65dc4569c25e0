using System.Globalization;
using System.Numerics;
using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Content.Scenes;

/// <summary>
/// The menus over the arena before a run: the title, the tap-to-start hint, the cash, the main menu's tiles and the
/// panels they open. Nothing but the tiles and the open panels takes presses, so a tap anywhere else on the arena
/// starts the run.
/// </summary>
public sealed class PreGameUi
{
    public const string Title = TitleCard.Title;
    public const string Hint = "TAP TO START";

    // Centre heights as fractions of the screen, from the bottom: 120 and 178 pixels below the top of a 960-pixel screen.
    private const float TitleHeight = 1f - 120f / 960f;
    private const float SubtitleHeight = 1f - 178f / 960f;

    // The cash and its coin move down together under a top banner.
    private const float CashRowHeight = 80f;

    private PreGameUi(CanvasGroup group, Transform panels, Toggle vibration, Text cash)
    {
        Group = group;
        Panels = panels;
        Vibration = vibration;
        Cash = cash;
    }

    public CanvasGroup Group { get; }

    /// <summary>Parent of the menu panels (main menu, shop, settings).</summary>
    public Transform Panels { get; }

    /// <summary>The vibration switch, in the settings panel.</summary>
    public Toggle Vibration { get; }

    public Text Cash { get; }

    public static PreGameUi Build(GameAssets assets)
    {
        var (canvas, root, group) = ScreenLayer.Create("Pre-Game UI", sortOrder: 20);

        // The arena camera shows a fixed height of the world, so the character's head sits at a fixed fraction of the
        // screen height; the title is placed by fraction too and stays above the head in any window shape.
        var titleAnchor = new Vector2(0.5f, TitleHeight);
        UiObject.Create("Title", root, titleAnchor, titleAnchor, new Vector2(1040f, 200f), Vector2.Zero)
            .AddComponent(new Text { Content = Title, FontSize = 156f, Bold = true, Color = Palette.Amber, RaycastTarget = false });
        var subtitleAnchor = new Vector2(0.5f, SubtitleHeight);
        UiObject.Create("Subtitle", root, subtitleAnchor, subtitleAnchor, new Vector2(1040f, 80f), Vector2.Zero)
            .AddComponent(new Text { Content = TitleCard.Tagline, FontSize = 48f, Color = Palette.White with { W = 0.8f }, RaycastTarget = false });
        UiObject.Create("Tap To Start", root, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(1040f, 120f), new Vector2(0f, 380f))
            .AddComponent(new Text { Content = Hint, FontSize = 72f, Bold = true, Color = Palette.White, RaycastTarget = false });

        var cash = UiObject.Create("Cash", root, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(360f, 80f), new Vector2(-270f, -80f))
            .AddComponent(new Text { Content = "", FontSize = 52f, Bold = true, Color = Palette.Gold, Alignment = TextAlignment.MiddleRight, RaycastTarget = false });
        cash.GameObject.AddComponent(new BannerClearance { RowHeight = CashRowHeight });
        var coin = UiObject.Create("Coin", root, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(60f, 60f), new Vector2(-48f, -80f));
        coin.AddComponent(new Image { Sprite = SpriteIds.Coin, Color = Palette.Gold, RaycastTarget = false });
        coin.AddComponent(new BannerClearance { RowHeight = CashRowHeight });
        var cashListener = cash.GameObject.AddComponent(new GameEventListener<float> { Event = assets.CashChanged });
        cashListener.Response.AddWired(amount => cash.Content = amount.ToString("0", CultureInfo.InvariantCulture));

        var panels = Parts.Stretched("Menu Panels", root);
        MainMenuLayout.Build(panels.Transform, assets,
        [
            new("Shop Tile", "SHOP", SpriteIds.Gun, assets.Panels.Shop),
            new("Settings Tile", "SETTINGS", SpriteIds.Gear, assets.Panels.Settings),
            new("Free Cash Tile", "FREE CASH", SpriteIds.Video, assets.Panels.WatchAd),
            new("Exit Tile", "EXIT", SpriteIds.Close, assets.Panels.Exit),
        ]);
        ShopPanelLayout.Build(panels.Transform, assets, canvas.GameObject);
        var (_, vibration) = SettingsPanelLayout.Build(panels.Transform, assets, canvas.GameObject);
        WatchAdsPanelLayout.Build(panels.Transform, assets);
        ExitPanelLayout.Build(panels.Transform, assets);
        return new PreGameUi(group, panels.Transform, vibration, cash);
    }
}
