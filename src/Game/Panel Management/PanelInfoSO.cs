using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// Names the panel it opens and the panels that panel displaces. Opening hides the listed panels (a leading
/// <see cref="PanelType.All"/> hides every other one); closing brings back the first listed panel.
/// </summary>
public sealed class PanelInfoSO : DataAsset
{
    public PanelType OwnPanelType;
    public List<PanelType> PanelsToToggle = new();
}
