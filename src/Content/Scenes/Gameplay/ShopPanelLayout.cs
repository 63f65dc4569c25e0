/*
 * Builds the shop card and hands its pictures, texts and buttons to a ShopPanel, which also
 * receives the weapon catalogue and the wallet. The controls come first because the component
 * holds references to them, and the button handlers come last because they are its methods. The
 * wallet text is also refreshed by a cash listener on a host outside the panel.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Content.Scenes;

/// <summary>The shop: one weapon at a time between two arrows, its price and buy button, and the wallet.</summary>
public static class ShopPanelLayout
{
    public const string Title = "SHOP";
    private static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>The wallet text follows the cash event from <paramref name="cashListenerHost"/>, which is active while the shop is hidden.</summary>
    public static ShopPanel Build(Transform parent, GameAssets assets, GameObject cashListenerHost)
    {
        var (panel, card) = MenuKit.Overlay("Shop Panel", parent, new Vector2(960f, 1320f));
        MenuKit.Label(card, "Title", Title, 120f, 92f, Palette.Amber, bold: true);
        var close = MenuKit.CloseButton(card);
        MenuKit.Requests(close, assets.Panels.Shop, assets.ClosePanel);

        // The picture has no sprite yet, and the name, price and wallet labels below start empty;
        // their contents depend on the state held by ShopPanel.
        var picture = UiObject.Create("Weapon Image", card, Top, Top, new Vector2(300f), new Vector2(0f, -400f))
            .AddComponent(new Image { Color = Palette.Gold, RaycastTarget = false });
        // One arrow sprite serves both sides, turned a quarter turn each way. At 350 from the
        // centre and 152 wide, an arrow begins at 274, clear of the picture's edge at 150.
        var left = MenuKit.IconButton(card, "Left Button", SpriteIds.Arrow, Top, new Vector2(-350f, -400f), 152f, Palette.Button, iconRotation: 90f);
        var right = MenuKit.IconButton(card, "Right Button", SpriteIds.Arrow, Top, new Vector2(350f, -400f), 152f, Palette.Button, iconRotation: -90f);
        var name = MenuKit.Label(card, "Gun Name", "", 640f, 72f, Palette.White, bold: true);
        var price = MenuKit.Label(card, "Gun Price", "", 750f, 60f, Palette.Gold, bold: true);
        var buy = MenuKit.TextButton(card, "Buy Button", "BUY", Top, new Vector2(0f, -950f), new Vector2(560f, MenuKit.ButtonHeight), Palette.ButtonSelected);
        var wallet = MenuKit.Label(card, "Wallet", "", 1170f, 48f, MenuKit.Muted);

        // The buy button's parts are looked up, not returned: its Image must be on the button's
        // own object and its Text on a child named "Label". If MenuKit.TextButton changes either,
        // Build fails here with a null reference.
        var shop = panel.AddComponent(new ShopPanel
        {
            PanelType = PanelType.Shop,
            weaponImage = picture,
            buyButton = buy,
            buyButtonImage = buy.GameObject.GetComponent<Image>()!,
            buyButtonText = buy.Transform.Find("Label")!.GameObject.GetComponent<Text>()!,
            gunNameText = name,
            gunPriceText = price,
            walletText = wallet,
            buyColor = Palette.ButtonSelected,
            selectedColor = MenuKit.Accept,
            unlockablesDB = assets.WeaponCatalogue,
            wallet = assets.Wallet,
        });
        left.OnClick.AddWiredListener(shop.OnLeftButtonPressed);
        right.OnClick.AddWiredListener(shop.OnRightButtonPressed);
        buy.OnClick.AddWiredListener(shop.OnBuyButtonPressed);
        var cash = cashListenerHost.AddComponent(new GameEventListener<float> { Event = assets.CashChanged });
        cash.Response.AddWired(shop.UpdateWalletText);
        return shop;
    }
}
