namespace Holdout.Game.Tests.Economy;

/// <summary>
/// One process's worth of progress: fresh data assets (as a new start of the app has) and a gameplay scene with the
/// economy and save managers, saving into the given folder.
/// </summary>
internal sealed class ProgressScene
{
    public const float DefaultCash = 10f;

    public ProgressScene(string dataDirectory)
    {
        Host = new HeadlessHost(step: 0.125f, dataDirectory: dataDirectory);
        Host.World.Log.Output = EngineLog;
        Host.World.Messages.Output = Messages;
        CashEvent.Register(total => Broadcasts.Add(total));
        Wallet = new WalletSO { broadcastCashEvent = CashEvent };
        Catalogue = new UnlockablesDatabaseSO { AvailableWeapons = [Pistol, Rifle, Rpg] };
    }

    public HeadlessHost Host { get; }
    public StringWriter EngineLog { get; } = new();
    public StringWriter Messages { get; } = new();
    public FloatEvent CashEvent { get; } = new();
    public List<float> Broadcasts { get; } = new();
    public WalletSO Wallet { get; }
    public BallisticWeaponDataSO Pistol { get; } = new() { ItemName = "Pistol", ItemPrice = 0 };
    public BallisticWeaponDataSO Rifle { get; } = new() { ItemName = "Rifle", ItemPrice = 40 };
    public ExplosiveWeaponDataSO Rpg { get; } = new() { ItemName = "RPG", ItemPrice = 90 };
    public UnlockablesDatabaseSO Catalogue { get; }
    public EconomyManager Economy { get; private set; } = null!;
    public SaveManager Saves { get; private set; } = null!;

    public IEnumerable<string> UnlockedNames => Catalogue.AvailableWeapons.Where(w => w.IsUnlocked).Select(w => w.ItemName);

    /// <summary>Builds the scene and runs its first frame.</summary>
    public ProgressScene Start()
    {
        Build();
        Host.Frame();
        return this;
    }

    /// <summary>Builds the scene with its creation calls, short of its first frame.</summary>
    public ProgressScene Build()
    {
        Host.Load(_ =>
        {
            var managers = new GameObject("managers");
            Economy = managers.AddComponent(new EconomyManager { wallet = Wallet, defaultCash = DefaultCash });
            Saves = managers.AddComponent(new SaveManager { unlockablesDB = Catalogue, defaultWeapons = [Pistol] });
        }, "Gameplay");
        return this;
    }

    public string[] MessageLines => Messages.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>What the shop does on a buy press.</summary>
    public bool Buy(WeaponDataSO weapon)
    {
        if (!Economy.TryTransaction(weapon.ItemPrice)) return false;
        weapon.IsUnlocked = true;
        return true;
    }
}
