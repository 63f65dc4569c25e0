using Holdout.Engine;

namespace Holdout.Game;

/// <summary>Base of every panel; the panel manager finds panels by their type, never by object.</summary>
public class Panel : Behaviour
{
    public PanelType PanelType { get; init; }
}
