using Holdout.Game;

namespace Holdout.Content;

/// <summary>
/// The panel descriptors. Game over and victory hide everything else; the pause panel hides nothing, and no list
/// names it or the game-over panel, so closing a panel never brings back a frozen game or a second payout. The
/// pre-game menus give way to one another and bring the main menu back when they close.
/// </summary>
public sealed class PanelDescriptors
{
    public PanelInfoSO MainMenu { get; } = Descriptor("MainMenuPanelInfo", PanelType.MainMenu);
    public PanelInfoSO GameOver { get; } = Descriptor("GameOverPanelInfo", PanelType.GameOver, PanelType.All);
    public PanelInfoSO Victory { get; } = Descriptor("VictoryPanelInfo", PanelType.Victory, PanelType.All);
    public PanelInfoSO Pause { get; } = Descriptor("PausePanelInfo", PanelType.Pause);
    public PanelInfoSO Exit { get; } = Descriptor("ExitPanelInfo", PanelType.Exit, PanelType.MainMenu);
    public PanelInfoSO Shop { get; } = Descriptor("ShopPanelInfo", PanelType.Shop, PanelType.MainMenu);
    public PanelInfoSO Settings { get; } = Descriptor("SettingsPanelInfo", PanelType.Settings, PanelType.MainMenu);
    public PanelInfoSO WatchAd { get; } = Descriptor("WatchAdPanelInfo", PanelType.WatchAd, PanelType.MainMenu);

    private static PanelInfoSO Descriptor(string name, PanelType own, params PanelType[] toggles) =>
        new() { Name = name, OwnPanelType = own, PanelsToToggle = [.. toggles] };
}
