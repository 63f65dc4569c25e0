/*
 * Browsing and buying meet in one cached weapon: the arrow handlers only move the index, then
 * ShowCurrentGun reads that catalogue entry into _currentGun and redraws the widgets from it. The
 * buy handler charges for and unlocks that cached entry, so a weapon must have been shown before a
 * press. The wallet text is separate and changes only through UpdateWalletText.
 */
using System.Globalization;
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// A carousel over the weapon catalogue, one weapon at a time with wrap-around, that buys the shown weapon for cash.
/// A purchase only unlocks the weapon in memory; the save manager writes it and the next run's weapon row shows it.
/// </summary>
public sealed class ShopPanel : Panel
{
    public const string NotEnoughMoney = "YOU DON'T HAVE ENOUGH MONEY FOR THIS PURCHASE!";
    private const string Unlocked = "UNLOCKED";
    private const string Buy = "BUY";

    private UnlockableDataSO _currentGun = null!;
    private int _currentIndex;

    public Image weaponImage { private get; init; } = null!;
    public Button buyButton { private get; init; } = null!;
    public Image buyButtonImage { private get; init; } = null!;
    public Text buyButtonText { private get; init; } = null!;
    public Text gunNameText { private get; init; } = null!;
    public Text gunPriceText { private get; init; } = null!;
    public Text walletText { private get; init; } = null!;
    public Vector4 buyColor { private get; init; }
    public Vector4 selectedColor { private get; init; }
    public UnlockablesDatabaseSO unlockablesDB { private get; init; } = null!;

    /// <summary>Held for the content; the wallet text follows the cash event instead.</summary>
    public WalletSO? wallet { private get; init; }

    protected override void Start()
    {
        _currentIndex = 0;
        ShowCurrentGun();
    }

    public void OnLeftButtonPressed()
    {
        _currentIndex--;
        // With four weapons, a left press at index 0 gives -1, which wraps to 3.
        if (_currentIndex < 0) _currentIndex = unlockablesDB.AvailableWeapons.Count - 1;
        ShowCurrentGun();
    }

    public void OnRightButtonPressed()
    {
        _currentIndex++;
        if (_currentIndex > unlockablesDB.AvailableWeapons.Count - 1) _currentIndex = 0;
        ShowCurrentGun();
    }

    public void OnBuyButtonPressed()
    {
        // A refused payment returns here, before the unlock, so the weapon stays locked and its
        // price stays on show.
        if (!EconomyManager.Instance!.TryTransaction(_currentGun.ItemPrice))
        {
            NotificationManager.Instance?.ShowNotification(NotEnoughMoney);
            return;
        }

        // This is the catalogue's own entry, not a copy, so browsing away and back finds it
        // unlocked.
        _currentGun.IsUnlocked = true;
        ShowUnlocked();
        AudioManager.Instance?.PlayEffect(StringUtility.PurchaseSuccessfulSFX);
        NotificationManager.Instance?.ShowNotification("YOU UNLOCKED " + _currentGun.ItemName + ". HAPPY SHOOTING!");
    }

    public void UpdateWalletText(float amount) => walletText.Content = "wallet: $" + Money(amount);

    private void ShowCurrentGun()
    {
        // The index must already be wrapped into range, and the catalogue must hold at least one
        // weapon.
        _currentGun = unlockablesDB.AvailableWeapons[_currentIndex];
        weaponImage.Sprite = _currentGun.ItemSprite;
        gunNameText.Content = _currentGun.ItemName;
        if (_currentGun.IsUnlocked)
        {
            ShowUnlocked();
            return;
        }
        // The same widgets serve every weapon, so this undoes all that ShowUnlocked sets;
        // otherwise a locked weapon reached from an unlocked one would keep a dead button and a
        // hidden price.
        buyButton.Enabled = true;
        buyButtonImage.Color = buyColor;
        buyButtonText.Content = Buy;
        gunPriceText.GameObject.SetActive(true);
        gunPriceText.Content = "$" + Money(_currentGun.ItemPrice);
    }

    /// <summary>A switched-off button ignores presses.</summary>
    private void ShowUnlocked()
    {
        buyButton.Enabled = false;
        buyButtonImage.Color = selectedColor;
        buyButtonText.Content = Unlocked;
        gunPriceText.GameObject.SetActive(false);
    }

    /// <summary>
    /// The invariant culture keeps a dot as the decimal mark on every device: 1250.5 reads
    /// "1250.5", with no thousands separator.
    /// </summary>
    private static string Money(float amount) => amount.ToString(CultureInfo.InvariantCulture);
}
