using Holdout.Engine;

namespace Holdout.Game;

/// <summary>Asks whether to leave the game.</summary>
public sealed class ExitPanel : Panel
{
    public PanelInfoSO? exitPanelInfo { private get; init; }

    /// <summary>The services' quit work (saving the cash and the weapons) runs before the window closes.</summary>
    public void OnYesButtonPressed() => Application.Quit();

    /// <summary>Without a panel manager the press does nothing.</summary>
    public void OnNoButtonPressed()
    {
        if (exitPanelInfo is not null) PanelManager.Instance?.CloseSpecifiedPanel(exitPanelInfo);
    }
}
