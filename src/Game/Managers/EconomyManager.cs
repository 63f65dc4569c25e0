using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// Owns the cash: loads it before the first frame, spends it only when the cash covers the price, adds rewards,
/// and saves it under "cash" straight after loading, at every change and at quit once it has loaded.
/// </summary>
public sealed class EconomyManager : Singleton<EconomyManager>
{
    private bool _loaded;

    public WalletSO wallet { private get; init; } = null!;

    /// <summary>The cash of a first run, when nothing is saved yet.</summary>
    public float defaultCash { private get; init; }

    protected override void Start()
    {
        LoadCurrency();
        // Tells the wallet's listeners the loaded total.
        wallet.UpdateAmount(0f);
    }

    /// <summary>Pays the amount when the cash is at least the amount; otherwise changes nothing.</summary>
    public bool TryTransaction(float amount)
    {
        if (wallet.Cash >= amount)
        {
            wallet.UpdateAmount(-amount);
            SaveCurrency();
            return true;
        }
        Log.Info("not enough cash");
        return false;
    }

    public void AddCurrency(float amount)
    {
        wallet.UpdateAmount(amount);
        SaveCurrency();
    }

    protected override void OnApplicationQuit()
    {
        base.OnApplicationQuit();
        // A quit before the first frame has loaded nothing: the wallet still holds its authored 0, not the player's cash.
        if (_loaded) SaveCurrency();
        wallet.ResetValues();
    }

    private void LoadCurrency()
    {
        wallet.Cash = SaveStore.Load(StringUtility.CashKey, defaultCash);
        _loaded = true;
        SaveCurrency();
    }

    private void SaveCurrency() => SaveStore.Save(StringUtility.CashKey, wallet.Cash);
}
