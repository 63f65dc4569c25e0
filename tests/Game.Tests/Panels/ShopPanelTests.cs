/*
 * Checks the weapon shop: stepping through the catalogue, how locked and owned weapons look, and
 * buying. The file-local fixture makes a small catalogue and a panel inside a PanelScene and
 * returns with the shop open on the first weapon. Tests call the arrow handlers directly but buy
 * by tapping the screen, so a purchase runs through the input system, the button, the wallet and
 * the toast. The wallet text follows the cash-changed event.
 */
using System.Numerics;

namespace Holdout.Game.Tests.Panels;

public class ShopPanelTests
{
    /// <summary>
    /// The shop starts on A, which is not recorded, so each name is the one after a press: R, L, L
    /// over three weapons gives B, A, then C by wrapping below the first. A single weapon wraps
    /// onto itself.
    /// </summary>
    [Theory]
    [InlineData(1, "RRLL", "A A A A")]
    [InlineData(3, "RRR", "B C A")]
    [InlineData(3, "LLL", "C B A")]
    [InlineData(3, "RLL", "B A C")]
    public void The_arrows_step_through_the_catalogue_and_wrap_round(int weapons, string presses, string namesShown)
    {
        using var shop = new Shop(weapons);

        var shown = new List<string>();
        foreach (var press in presses)
        {
            if (press == 'R') shop.Panel.OnRightButtonPressed();
            else shop.Panel.OnLeftButtonPressed();
            shown.Add(shop.Name.Content);
        }

        Assert.Equal(namesShown, string.Join(" ", shown));
    }

    [Fact]
    public void A_locked_weapon_shows_its_price_and_buy_button_and_an_owned_one_shows_unlocked()
    {
        using var shop = new Shop(3, unlocked: 0);

        Assert.Equal(("A", "UNLOCKED", false, false), shop.Showing());
        Assert.Equal(Shop.Owned, shop.BuyImage.Color);
        shop.Panel.OnRightButtonPressed();
        Assert.Equal(("B", "BUY", true, true), shop.Showing());
        Assert.Equal("$250", shop.Price.Content);
        Assert.Equal(Shop.ForSale, shop.BuyImage.Color);
        // Only the event carries 1200 here; the wallet itself still holds 0, so the text must come
        // from the event's value.
        Assert.Equal("wallet: $1200", shop.WalletTextAfter(1200f));
    }

    [Fact]
    public void Buying_with_exactly_the_price_unlocks_the_weapon_and_leaves_nothing()
    {
        // B costs 250 * 1, so cash and price are equal and the comparison has to include equality.
        using var shop = new Shop(3, cash: 250f);
        shop.Panel.OnRightButtonPressed();

        shop.Scene.Host.Tap(Shop.OnBuy);
        shop.Scene.Host.RunSeconds(0.3f);

        Assert.True(shop.Catalogue.AvailableWeapons[1].IsUnlocked);
        Assert.Equal(0f, shop.Scene.Wallet.Cash);
        Assert.Equal(("B", "UNLOCKED", false, false), shop.Showing());
        Assert.Equal("YOU UNLOCKED B. HAPPY SHOOTING!", shop.Scene.ToastText.Content);
        Assert.True(shop.Scene.Toast.ActiveSelf);
        Assert.Equal("wallet: $0", shop.Wallet.Content);

        // Away and back: still owned, and a press on the switched-off button buys nothing.
        shop.Panel.OnRightButtonPressed();
        shop.Panel.OnLeftButtonPressed();
        Assert.Equal(("B", "UNLOCKED", false, false), shop.Showing());
        // Enough for another purchase at 250, so an unchanged wallet means that the press was
        // ignored and not that the money was short.
        shop.Scene.Wallet.Cash = 500f;
        shop.Scene.Host.Tap(Shop.OnBuy);
        Assert.Equal(500f, shop.Scene.Wallet.Cash);
    }

    [Fact]
    public void Half_a_dollar_short_buys_nothing_and_says_so()
    {
        // The difference is less than a dollar, so comparing amounts rounded to whole dollars
        // would let this purchase through.
        using var shop = new Shop(3, cash: 249.5f);
        shop.Panel.OnRightButtonPressed();

        shop.Scene.Host.Tap(Shop.OnBuy);
        shop.Scene.Host.RunSeconds(0.3f);

        Assert.False(shop.Catalogue.AvailableWeapons[1].IsUnlocked);
        Assert.Equal(249.5f, shop.Scene.Wallet.Cash);
        Assert.Equal(("B", "BUY", true, true), shop.Showing());
        Assert.Equal(ShopPanel.NotEnoughMoney, shop.Scene.ToastText.Content);
        // Pins the wording itself, since the line above would pass with any text in the constant.
        Assert.Equal("YOU DON'T HAVE ENOUGH MONEY FOR THIS PURCHASE!", ShopPanel.NotEnoughMoney);
    }
}

/// <summary>A shown shop over a catalogue of weapons "A", "B", "C"... priced 0, 250, 500...; the first ones unlocked.</summary>
file sealed class Shop : IDisposable
{
    /// <summary>
    /// Both the place where the button is built and the point the tests tap, so moving it keeps the
    /// two together.
    /// </summary>
    public static readonly Vector2 OnBuy = new(270f, 300f);
    public static readonly Vector4 ForSale = new(1f, 0.5f, 0f, 1f);
    public static readonly Vector4 Owned = new(0f, 1f, 0f, 1f);

    /// <summary>
    /// The unlocked argument is the index of the last owned weapon, not a count: the default 0
    /// gives A alone, and -1 would give none.
    /// </summary>
    public Shop(int weapons, float cash = 0f, int unlocked = 0)
    {
        Catalogue = new UnlockablesDatabaseSO
        {
            AvailableWeapons = Enumerable.Range(0, weapons)
                .Select(i => (WeaponDataSO)new BallisticWeaponDataSO { ItemName = ((char)('A' + i)).ToString(), ItemPrice = 250f * i, IsUnlocked = i <= unlocked })
                .ToList(),
        };
        // Runs before Scene is assigned, so the callback works on its scene argument, and it fills
        // the properties that the tests use later.
        Scene = new PanelScene(scene =>
        {
            var root = PanelScene.PanelObject("shop", scene.MenuParent);
            var buy = PanelScene.ButtonAt("buy", root.Transform, OnBuy);
            BuyImage = buy.GameObject.GetComponent<Image>()!;
            Name = PanelScene.Label("name", root.Transform);
            Price = PanelScene.Label("price", root.Transform);
            Wallet = PanelScene.Label("wallet", root.Transform);
            Panel = root.AddComponent(new ShopPanel
            {
                PanelType = PanelType.Shop,
                weaponImage = root.AddComponent(new Image()),
                buyButton = buy,
                buyButtonImage = BuyImage,
                buyButtonText = PanelScene.Label("buy text", buy.Transform),
                gunNameText = Name,
                gunPriceText = Price,
                walletText = Wallet,
                buyColor = ForSale,
                selectedColor = Owned,
                unlockablesDB = Catalogue,
                wallet = scene.Wallet,
            });
            buy.OnClick.AddWiredListener(Panel.OnBuyButtonPressed);
            // The listener sits on an active object of its own, not on the panel, which
            // PanelObject creates hidden.
            new GameObject("wallet listener").AddComponent(new GameEventListener<float> { Event = scene.CashChanged }).Response.AddWired(Panel.UpdateWalletText);
        }, cash);
        // Opening waits for the slide to end, so the buy button has reached OnBuy before a test
        // taps there.
        Scene.Open(PanelScene.Info(PanelType.Shop));
    }

    public PanelScene Scene { get; }
    public UnlockablesDatabaseSO Catalogue { get; }
    public ShopPanel Panel { get; private set; } = null!;
    public Image BuyImage { get; private set; } = null!;
    public Text Name { get; private set; } = null!;
    public Text Price { get; private set; } = null!;
    public Text Wallet { get; private set; } = null!;

    /// <summary>Name, buy caption, whether the buy button takes presses, whether the price shows.</summary>
    public (string, string, bool, bool) Showing() =>
        (Name.Content, Panel.Transform.Find("buy")!.Find("buy text")!.GameObject.GetComponent<Text>()!.Content,
            Panel.Transform.Find("buy")!.GameObject.GetComponent<Button>()!.Enabled, Price.GameObject.ActiveSelf);

    public string WalletTextAfter(float amount)
    {
        // Raises the event without touching the wallet's cash, which separates the label from the
        // purchase logic.
        Scene.CashChanged.Raise(amount);
        return Wallet.Content;
    }

    public void Dispose() => Scene.Dispose();
}
