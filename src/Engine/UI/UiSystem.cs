namespace Holdout.Engine;

/// <summary>
/// The UI of one world: live canvases in draw order, layout groups and event systems. The drawing backend reads
/// <see cref="ScreenCanvases"/> (lowest sort order first, so later ones draw on top) and <see cref="WorldCanvases"/>,
/// then each canvas's graphics through <see cref="Canvas.GetGraphics"/>; index the lists (a foreach over the
/// interface would allocate). Call <see cref="PrepareForDraw"/> once before drawing.
/// </summary>
public sealed class UiSystem
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _screenCanvases = new();
    private readonly List<Canvas> _worldCanvases = new();
    private readonly List<HorizontalLayoutGroup> _layouts = new();
    private readonly List<EventSystem> _eventSystems = new();
    private long _nextSequence;
    private bool _orderDirty;

    private static readonly Comparison<Canvas> BySortOrder = (a, b) =>
    {
        var byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        return byOrder != 0 ? byOrder : a.enableSequence.CompareTo(b.enableSequence);
    };

    internal UiSystem() { }

    /// <summary>Live outermost screen-space canvases, lowest sort order first.</summary>
    public IReadOnlyList<Canvas> ScreenCanvases
    {
        get
        {
            RefreshOrder();
            return _screenCanvases;
        }
    }

    /// <summary>Live outermost world-space canvases, lowest sort order first.</summary>
    public IReadOnlyList<Canvas> WorldCanvases
    {
        get
        {
            RefreshOrder();
            return _worldCanvases;
        }
    }

    /// <summary>The event system enabled last, or null when the scene has none.</summary>
    public EventSystem? CurrentEventSystem => _eventSystems.Count > 0 ? _eventSystems[^1] : null;

    /// <summary>Arranges every live layout group's children.</summary>
    public void UpdateLayout()
    {
        for (var i = 0; i < _layouts.Count; i++) _layouts[i].Arrange();
    }

    /// <summary>
    /// The frame's pointer step: layouts first so hits see this frame's rows, then the current event system.
    /// True when the current press belongs to the UI.
    /// </summary>
    internal bool Process(in InputState input)
    {
        // Canvases may have been moved under or out of others since the last frame; sorting a few allocates nothing.
        _orderDirty = true;
        UpdateLayout();
        var eventSystem = CurrentEventSystem;
        return eventSystem is not null && eventSystem.Process(input);
    }

    /// <summary>Brings layouts up to date after the frame's changes (destroyed children are gone by then).</summary>
    public void PrepareForDraw() => UpdateLayout();

    internal void Add(Canvas canvas)
    {
        canvas.enableSequence = _nextSequence++;
        _canvases.Add(canvas);
        _orderDirty = true;
    }

    internal void Remove(Canvas canvas)
    {
        _canvases.Remove(canvas);
        _orderDirty = true;
    }

    internal void MarkOrderChanged() => _orderDirty = true;

    internal void Add(HorizontalLayoutGroup layout) => _layouts.Add(layout);
    internal void Remove(HorizontalLayoutGroup layout) => _layouts.Remove(layout);
    internal void Add(EventSystem eventSystem) => _eventSystems.Add(eventSystem);
    internal void Remove(EventSystem eventSystem) => _eventSystems.Remove(eventSystem);

    private void RefreshOrder()
    {
        if (!_orderDirty) return;
        _orderDirty = false;
        _screenCanvases.Clear();
        _worldCanvases.Clear();
        foreach (var canvas in _canvases)
        {
            if (!canvas.IsRootCanvas) continue;
            (canvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay ? _screenCanvases : _worldCanvases).Add(canvas);
        }
        _screenCanvases.Sort(BySortOrder);
        _worldCanvases.Sort(BySortOrder);
    }
}
