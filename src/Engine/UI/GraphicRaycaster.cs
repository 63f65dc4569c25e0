namespace Holdout.Engine;

/// <summary>
/// Finds the graphics of its canvas under a screen point, topmost first (later in draw order is on top).
/// A graphic is hit when it is active and enabled, a raycast target, not under a canvas group that stops raycasts,
/// and its rectangle holds the point. It never looks at colliders.
/// </summary>
public sealed class GraphicRaycaster : UiBehaviour
{
    /// <summary>Appends the hits of this canvas to <paramref name="results"/>, topmost first.</summary>
    public void Raycast(PointerEventData eventData, List<RaycastResult> results)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        ArgumentNullException.ThrowIfNull(results);
        if (!IsActiveAndEnabled) return;
        var canvas = GetComponent<Canvas>();
        if (canvas is null || !canvas.IsActiveAndEnabled) return;
        var root = canvas.IsRootCanvas ? canvas : RectTransform.RootCanvas ?? canvas;
        var first = results.Count;
        var depth = 0;
        Collect(Transform, eventData, results, root.SortingOrder, ref depth, blocks: true, isRoot: true);
        results.Reverse(first, results.Count - first);
    }

    private void Collect(Transform node, PointerEventData eventData, List<RaycastResult> results, int sortOrder, ref int depth, bool blocks, bool isRoot)
    {
        var gameObject = node.GameObject;
        if (!gameObject.ActiveSelf) return;
        if (!isRoot && gameObject.GetComponent<Canvas>() is { IsEnabled: false }) return;
        var group = gameObject.GetComponent<CanvasGroup>();
        if (group is not null && group.Enabled)
            blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;

        var graphic = gameObject.GetComponent<Graphic>();
        if (graphic is not null && graphic.IsActiveAndEnabled)
        {
            var order = depth++;
            if (blocks && graphic.RaycastTarget && node is RectTransform rect && rect.ContainsScreenPoint(eventData.Position))
                results.Add(new RaycastResult(gameObject, graphic, this, sortOrder, order, eventData.Position, 0f));
        }

        var children = node.children;
        for (var i = 0; i < children.Count; i++)
            Collect(children[i], eventData, results, sortOrder, ref depth, blocks, isRoot: false);
    }
}
