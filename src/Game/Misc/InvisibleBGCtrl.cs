using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The backdrop of a tap-outside menu: a press on it hides the menu, then hands the tap as a click to the topmost
/// control under it, so the tap is not lost. One click only: overlapping controls would otherwise all fire at once.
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
        foreach (var hit in _results)
        {
            if (hit.GameObject is null || !hit.GameObject.TryGetComponent<Selectable>(out _)) continue;
            ExecuteEvents.SendPointerClick(hit.GameObject, eventData);
            break;
        }
        _results.Clear();
    }
}
