using Holdout.Engine;

namespace Holdout.Game;

/// <summary>A button that raises the panel request event with its descriptor on each click.</summary>
public sealed class TogglePanelButton : Behaviour
{
    public Button? buttonComp { private get; init; }
    public PanelInfoSO? linkedPanelInfo { private get; init; }
    public PanelInfoSOScriptableEvent? toggleLinkedPanelEvent { private get; init; }

    protected override void Start() => buttonComp?.OnClick.AddListener(RaiseToggle);

    private void RaiseToggle()
    {
        if (linkedPanelInfo is not null) toggleLinkedPanelEvent?.Raise(linkedPanelInfo);
    }
}
