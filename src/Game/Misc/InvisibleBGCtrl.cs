using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The backdrop of a tap-outside menu: a press on it hides the menu, then hands the tap as a click to what is topmost
/// under it when that is a control, so the tap is not lost. Nothing deeper gets it: overlapping controls would
/// otherwise all fire at once, and a control covered by a picture would fire through it.
/// </summary>
public sealed class InvisibleBGCtrl : Behaviour, IPointerDownHandler
{
    private readonly List<RaycastResult> _results = new();
    private MenuVisibilityCtrl _parentCtrl = null!;
    private GraphicRaycaster? m_Raycaster;

    public void SetParentCtrl(MenuVisibilityCtrl parentCtrl) => _parentCtrl = parentCtrl;

    public void OnPointerDown(PointerEventData eventData)
    {
        _parentCtrl.Hide();
        // The menu may sit in a layout object below its canvas; the canvas's raycaster serves either way.
        m_Raycaster = Transform.Parent?.GameObject.GetComponentInParent<GraphicRaycaster>();
        if (m_Raycaster is null) return;

        _results.Clear();
        m_Raycaster.Raycast(eventData, _results);
        var top = _results.Count > 0 ? _results[0].GameObject : null;
        _results.Clear();
        if (top is not null && top.TryGetComponent<Selectable>(out _)) ExecuteEvents.SendPointerClick(top, eventData);
    }
}
