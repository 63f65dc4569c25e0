using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// The pointer as the event system sees it: where it is, how it moved this frame, where the current press began and
/// which objects it went to. The event system keeps one and reuses it; code may make its own for raycasts.
/// </summary>
public sealed class PointerEventData
{
    public PointerEventData(EventSystem? eventSystem = null) => EventSystem = eventSystem;

    public EventSystem? EventSystem { get; }

    /// <summary>Screen pixels, y up.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Movement since the previous frame, in pixels (zero in the frame a press begins).</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>The object that took the press (its down handler, else its click handler), or null.</summary>
    public GameObject? PointerPress { get; set; }

    /// <summary>The UI object the press landed on, whether or not it handles it.</summary>
    public GameObject? RawPointerPress { get; set; }

    /// <summary>The object that gets this press's drag events, or null.</summary>
    public GameObject? PointerDrag { get; set; }

    /// <summary>The topmost UI object under the pointer that received an enter.</summary>
    public GameObject? PointerEnter { get; set; }

    public RaycastResult PointerCurrentRaycast { get; set; }
    public RaycastResult PointerPressRaycast { get; set; }

    public bool Dragging { get; set; }

    /// <summary>False once the press was handed to a drag elsewhere; a release then sends no click.</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>A down handler may clear it so that drags begin at the first movement (joysticks, sliders).</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>The objects under the pointer that received an enter and no exit yet, innermost first.</summary>
    public List<GameObject> Hovered { get; } = new();

    public bool IsPointerMoving => Delta.LengthSquared() > 0f;
}
