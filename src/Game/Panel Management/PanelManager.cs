using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// Shows and hides the panels found under the two UI parents, by descriptor. A panel counts as shown while its object
/// is active in the hierarchy; every slide runs on real time so panels move while the game is paused.
/// </summary>
public sealed class PanelManager : Singleton<PanelManager>
{
    public const string NoPanelMessage = "No panel of the specified type found!";

    private readonly List<Panel> _panels = new();

    public Transform? gameUIParent { private get; init; }
    public Transform? preGameUIParent { private get; init; }
    public bool openFirstPanel { private get; init; }

    /// <summary>The length in seconds of every slide.</summary>
    public float tweenSpeed { private get; init; }

    public IReadOnlyList<Panel> Panels => _panels;

    protected override void Awake()
    {
        base.Awake();
        Time.TimeScale = 1f;
    }

    protected override void OnEnable()
    {
        _panels.Clear();
        Register(gameUIParent);
        Register(preGameUIParent);
        if (openFirstPanel && _panels.Count > 0 && !_panels[0].GameObject.ActiveInHierarchy)
            _panels[0].GameObject.SetActive(true);
    }

    public void OpenSpecifiedPanel(PanelInfoSO panelInfo)
    {
        var toggles = panelInfo.PanelsToToggle;
        if (toggles.Count > 0)
        {
            if (toggles[0] == PanelType.All)
            {
                // Hidden panels get the slide too: they only sink further out of sight.
                foreach (var panel in _panels)
                {
                    if (panel.PanelType != panelInfo.OwnPanelType) panel.GameObject.CloseElementAndSlideDown(tweenSpeed);
                }
            }
            else
            {
                foreach (var type in toggles) FirstOfType(type)?.GameObject.CloseElementAndSlideDown(tweenSpeed);
            }
        }

        var own = FirstOfType(panelInfo.OwnPanelType);
        if (own is null)
        {
            Log.Error(NoPanelMessage);
            return;
        }
        if (!own.GameObject.ActiveInHierarchy) own.GameObject.OpenElementAndSlideUp(tweenSpeed);
    }

    public void CloseSpecifiedPanel(PanelInfoSO panelInfo)
    {
        var own = FirstOfType(panelInfo.OwnPanelType);
        if (own is null) Log.Error(NoPanelMessage);
        else if (own.GameObject.ActiveInHierarchy) own.GameObject.CloseElementAndSlideDown(tweenSpeed);

        if (panelInfo.PanelsToToggle.Count > 0)
            FirstOfType(panelInfo.PanelsToToggle[0])?.GameObject.OpenElementAndSlideUp(tweenSpeed);
    }

    private void Register(Transform? parent)
    {
        if (parent is null) return;
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var panel = parent.GetChild(i).GameObject.GetComponent<Panel>();
            if (panel is not null) _panels.Add(panel);
        }
    }

    private Panel? FirstOfType(PanelType type)
    {
        foreach (var panel in _panels)
        {
            if (panel.PanelType == type) return panel;
        }
        return null;
    }
}
