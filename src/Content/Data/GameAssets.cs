using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Content;

/// <summary>
/// The data and event assets of the build, made once by the catalogue and shared by every load of its scenes, so
/// the wallet, the run statistics and the unlocks live as long as the app.
/// </summary>
public sealed class GameAssets
{
    /// <summary>Cash of a first run, before anything is saved.</summary>
    public const float DefaultCash = 100f;

    public GameAssets()
    {
        Wallet = new WalletSO { Name = "Wallet", broadcastCashEvent = CashChanged };
        WeaponCatalogue = new UnlockablesDatabaseSO { Name = "WeaponCatalogue", AvailableWeapons = [.. Weapons.InDisplayOrder] };
    }

    public WeaponLineup Weapons { get; } = new();
    public UnlockablesDatabaseSO WeaponCatalogue { get; }
    public WalletSO Wallet { get; }
    public PersistentDataSO PersistentData { get; } = new() { Name = "PersistentData" };
    public PlayerPropertiesSO PlayerProperties { get; } = new() { Name = "PlayerProperties", MoveSpeed = 5f, RotationSpeed = 12f };
    public PanelDescriptors Panels { get; } = new();

    public AnimatorController PlayerAnimatorController { get; } = PlayerAnimator.Build();
    public AnimatorController ZombieAnimatorController { get; } = ZombieAnimator.Build("ZombieAnimator", ZombieAnimator.ZombieSwing);
    public AnimatorController BossAnimatorController { get; } = ZombieAnimator.Build("BossAnimator", ZombieAnimator.BossSwing);

    /// <summary>Raised by the player's health at each death; every zombie listens.</summary>
    public GameEvent PlayerDeath { get; } = new() { Name = "PlayerDeathEvent" };

    /// <summary>Raised when a rewarded ad pays out; the player and every zombie listen.</summary>
    public GameEvent PlayerRevived { get; } = new() { Name = "PlayerRevivedEvent" };

    /// <summary>Held by the spawner; only scene wiring may raise it.</summary>
    public GameEvent Victory { get; } = new() { Name = "VictoryEvent" };

    public FloatEvent CashChanged { get; } = new() { Name = "CashChangedEvent" };

    /// <summary>A weapon button raises it with its own object, so the buttons can show which one is selected.</summary>
    public GameObjectEvent WeaponButtonTapped { get; } = new() { Name = "WeaponButtonTappedEvent" };

    /// <summary>Raised by the pause panel as it opens and by its resume; nothing listens yet.</summary>
    public GameEvent Pause { get; } = new() { Name = "PauseEvent" };

    public GameEvent Resume { get; } = new() { Name = "ResumeEvent" };

    /// <summary>Raised with false when a tap outside the settings pop-up asks to hide it.</summary>
    public BoolEvent SettingsVisibility { get; } = new() { Name = "SettingsVisibilityEvent" };

    public PanelInfoSOScriptableEvent OpenPanel { get; } = new() { Name = "OpenPanelEvent" };
    public PanelInfoSOScriptableEvent ClosePanel { get; } = new() { Name = "ClosePanelEvent" };
}
