using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// Turns the frame's pointer into UI events. One per scene; <see cref="Current"/> is the one enabled last.
/// Each frame, in this order: enter/exit for the topmost element under the pointer; on a press, down to the first
/// handler from that element upward; drags of that press (begin after <see cref="DragThreshold"/> pixels, then each
/// movement); on the release, up to the pressed object, a click when the release is over that same object, end drag.
/// Raycasts go through the canvases' graphic raycasters only, never colliders.
/// </summary>
public sealed class EventSystem : Behaviour
{
    private readonly List<RaycastResult> _results = new();
    private readonly List<RaycastResult> _queryResults = new();
    private PointerEventData? _pointer;
    private PointerEventData? _probe;
    private bool _hasPosition;
    private Vector2 _lastPosition;

    public static EventSystem? Current => World.Current.Pointer.Ui.CurrentEventSystem;

    /// <summary>Pixels a press must move before its drag begins (down handlers may waive it).</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The pointer state this event system keeps between frames.</summary>
    public PointerEventData Pointer => _pointer ??= new PointerEventData(this);

    /// <summary>True when the last processed frame found a UI element under the pointer.</summary>
    public bool WasPointerOverUi { get; private set; }

    /// <summary>True while a press that began over a UI element lasts (including the frame it ends).</summary>
    public bool PressBeganOverUi { get; private set; }

    /// <summary>Whether a UI element is under the pointer right now (raycast at the current pointer position).</summary>
    public bool IsPointerOverGameObject()
    {
        var probe = _probe ??= new PointerEventData(this);
        probe.Position = Input.PointerPosition;
        RaycastAll(probe, _queryResults);
        var over = _queryResults.Count > 0;
        _queryResults.Clear();
        return over;
    }

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with the UI elements under the event's position, topmost
    /// first: screen canvases from the highest sort order down, then world-space canvases.
    /// </summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> results)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        var ui = World.Current.Pointer.Ui;
        RaycastCanvases(ui.ScreenCanvases, eventData, results);
        RaycastCanvases(ui.WorldCanvases, eventData, results);
    }

    private static void RaycastCanvases(IReadOnlyList<Canvas> canvases, PointerEventData eventData, List<RaycastResult> results)
    {
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var components = canvases[i].GameObject.components;
            for (var c = 0; c < components.Count; c++)
                if (components[c] is GraphicRaycaster raycaster) raycaster.Raycast(eventData, results);
        }
    }

    /// <summary>Runs one frame of pointer events for this input. True while the current press began over a UI element.</summary>
    internal bool Process(in InputState input)
    {
        var data = Pointer;
        var position = input.PointerPosition;
        data.Delta = _hasPosition ? position - _lastPosition : Vector2.Zero;
        data.Position = position;
        _lastPosition = position;
        _hasPosition = true;

        RaycastAll(data, _results);
        var top = _results.Count > 0 ? _results[0] : default;
        data.PointerCurrentRaycast = top;
        WasPointerOverUi = top.IsValid;
        _results.Clear();

        UpdateHover(data, top.GameObject);
        if (input.PointerDown) Press(data, top);
        if (input.PointerHeld || input.PointerUp) DragMoves(data);
        // Read before the release clears it: the up frame of a UI press still belongs to the UI.
        var tookPress = PressBeganOverUi;
        if (input.PointerUp) Release(data, top.GameObject);
        return tookPress;
    }

    private void Press(PointerEventData data, RaycastResult top)
    {
        var target = top.GameObject;
        data.Delta = Vector2.Zero;
        data.EligibleForClick = true;
        data.Dragging = false;
        data.UseDragThreshold = true;
        data.PressPosition = data.Position;
        data.PointerPressRaycast = top;
        data.RawPointerPress = target;
        PressBeganOverUi = top.IsValid;

        var pressed = ExecuteEvents.ExecuteHierarchy(target, data, ExecuteEvents.PointerDownHandler)
                      ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(target);
        data.PointerPress = pressed;
        data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(target);
    }

    private void DragMoves(PointerEventData data)
    {
        var dragTarget = data.PointerDrag;
        if (!dragTarget.IsAlive() || !data.IsPointerMoving) return;
        if (!data.Dragging)
        {
            var travelled = Vector2.Distance(data.Position, data.PressPosition);
            if (data.UseDragThreshold && travelled < DragThreshold) return;
            ExecuteEvents.Execute(dragTarget, data, ExecuteEvents.BeginDragHandler);
            data.Dragging = true;
        }
        // A drag taken over by another object (a list under a button) ends the press on the first one without a click.
        if (data.PointerPress is not null && data.PointerPress != dragTarget)
        {
            ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUpHandler);
            data.EligibleForClick = false;
            data.PointerPress = null;
        }
        ExecuteEvents.Execute(dragTarget, data, ExecuteEvents.DragHandler);
    }

    private void Release(PointerEventData data, GameObject? over)
    {
        var pressed = data.PointerPress;
        if (pressed is not null)
        {
            ExecuteEvents.Execute(pressed, data, ExecuteEvents.PointerUpHandler);
            if (data.EligibleForClick && pressed == ExecuteEvents.GetEventHandler<IPointerClickHandler>(over))
                ExecuteEvents.Execute(pressed, data, ExecuteEvents.PointerClickHandler);
        }
        if (data.Dragging && data.PointerDrag.IsAlive()) ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.EndDragHandler);
        data.PointerPress = null;
        data.RawPointerPress = null;
        data.PointerDrag = null;
        data.Dragging = false;
        data.EligibleForClick = false;
        PressBeganOverUi = false;
    }

    /// <summary>Exits the objects the pointer left and enters the ones it came over, stopping at their common parent.</summary>
    private static void UpdateHover(PointerEventData data, GameObject? over)
    {
        var previous = data.PointerEnter;
        if (previous == over) return;
        var hovered = data.Hovered;

        Transform? common = null;
        if (over.IsAlive() && previous.IsAlive())
            for (var t = previous!.Transform; t is not null && common is null; t = t.Parent)
                if (over!.Transform.IsChildOf(t)) common = t;

        // Leave from the innermost outward; objects destroyed meanwhile just drop out.
        for (var i = 0; i < hovered.Count;)
        {
            var item = hovered[i];
            if (item.IsAlive() && common is not null && common.GameObject == item) break;
            if (item.IsAlive() && common is not null && common.IsChildOf(item.Transform)) { i++; continue; }
            hovered.RemoveAt(i);
            if (item.IsAlive()) ExecuteEvents.Execute(item, data, ExecuteEvents.PointerExitHandler);
        }

        data.PointerEnter = over;
        if (!over.IsAlive()) return;
        var insertAt = 0;
        for (var t = over!.Transform; t is not null && t != common; t = t.Parent)
        {
            hovered.Insert(insertAt++, t.GameObject);
            ExecuteEvents.Execute(t.GameObject, data, ExecuteEvents.PointerEnterHandler);
        }
    }

    protected internal override void OnEnable() => World.Current.Pointer.Ui.Add(this);

    protected internal override void OnDisable()
    {
        World.Current.Pointer.Ui.Remove(this);
        var data = Pointer;
        data.PointerPress = null;
        data.PointerDrag = null;
        data.Dragging = false;
        data.Hovered.Clear();
        data.PointerEnter = null;
        PressBeganOverUi = false;
    }
}
