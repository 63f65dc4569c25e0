using System.Numerics;

namespace Holdout.Engine;

/// <summary>Makes UI objects (objects whose transform is a <see cref="RectTransform"/>) at build time or at run time.</summary>
public static class UiObject
{
    private static readonly Func<GameObject, Transform> MakeRect = static go => new RectTransform(go);

    /// <summary>A new UI object under <paramref name="parent"/> (last sibling), or a scene root when null.</summary>
    public static GameObject Create(string name, Transform? parent = null) => new(name, MakeRect, parent);

    /// <summary>A UI object with anchors, pivot, size and anchored position set in one go.</summary>
    public static GameObject Create(string name, Transform? parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 sizeDelta, Vector2 anchoredPosition)
    {
        var gameObject = Create(name, parent);
        var rect = (RectTransform)gameObject.Transform;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.SizeDelta = sizeDelta;
        rect.AnchoredPosition = anchoredPosition;
        return gameObject;
    }

    /// <summary>A root canvas with a graphic raycaster, so its elements can be hit.</summary>
    public static Canvas CreateCanvas(string name, int sortOrder = 0, CanvasRenderMode renderMode = CanvasRenderMode.ScreenSpaceOverlay)
    {
        var gameObject = Create(name);
        var canvas = gameObject.AddComponent(new Canvas { SortingOrder = sortOrder, RenderMode = renderMode });
        gameObject.AddComponent(new GraphicRaycaster());
        return canvas;
    }

    /// <summary>The scene's event system, on its own object.</summary>
    public static EventSystem CreateEventSystem(string name = "EventSystem") => new GameObject(name).AddComponent(new EventSystem());

    /// <summary>The object's transform as a UI rectangle; throws when it is not a UI object.</summary>
    public static RectTransform GetRectTransform(this GameObject gameObject) =>
        gameObject.Transform as RectTransform ?? throw new InvalidOperationException($"{gameObject.Name} is not a UI object; make it with UiObject.Create.");
}
