namespace Holdout.Engine;

/// <summary>
/// The root of a UI tree. A disabled canvas is neither drawn nor hit. Screen-space canvases draw over the world by
/// <see cref="SortingOrder"/> (higher on top; equal orders keep the order they were enabled in); world-space canvases draw
/// with the world, sized in world units. A canvas below another one is part of that one's tree: only the outermost
/// canvas's mode and order count, and disabling an inner canvas hides its subtree.
/// </summary>
public sealed class Canvas : UiBehaviour
{
    private CanvasRenderMode _renderMode;
    private int _sortingOrder;
    internal long enableSequence;

    public CanvasRenderMode RenderMode
    {
        get => _renderMode;
        set
        {
            if (_renderMode == value) return;
            _renderMode = value;
            MarkOrderChanged();
        }
    }

    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value) return;
            _sortingOrder = value;
            MarkOrderChanged();
        }
    }

    /// <summary>The camera that places a world-space canvas on screen for hits; the main camera when null.</summary>
    public Camera? WorldCamera { get; set; }

    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is not null) return false;
            return true;
        }
    }

    /// <summary>
    /// Appends this canvas's drawable graphics in draw order: parents before children, earlier siblings before later
    /// ones, so later entries are drawn on top. Allocates nothing once the list has grown.
    /// </summary>
    public void GetGraphics(List<Graphic> results)
    {
        if (!IsActiveAndEnabled) return;
        Collect(Transform, results, isRoot: true);
    }

    private static void Collect(Transform node, List<Graphic> results, bool isRoot)
    {
        var gameObject = node.GameObject;
        if (!gameObject.ActiveSelf) return;
        if (!isRoot && gameObject.GetComponent<Canvas>() is { IsEnabled: false }) return;
        var graphic = gameObject.GetComponent<Graphic>();
        if (graphic is not null && graphic.IsActiveAndEnabled) results.Add(graphic);
        var children = node.children;
        for (var i = 0; i < children.Count; i++) Collect(children[i], results, isRoot: false);
    }

    protected internal override void OnEnable() => World.Current.Pointer.Ui.Add(this);
    protected internal override void OnDisable() => World.Current.Pointer.Ui.Remove(this);

    private void MarkOrderChanged()
    {
        if (IsActiveAndEnabled) World.Current.Pointer.Ui.MarkOrderChanged();
    }
}
