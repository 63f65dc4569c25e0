using System.Numerics;

namespace Holdout.Engine;

/// <summary>Makes UI objects (objects whose transform is a <see cref="RectTransform"/>) at build time or at run time.</summary>
public static class UiObject
{
    internal static readonly Func<GameObject, Transform> MakeRect = static go => new RectTransform(go);

    /// <summary>A new UI object under <paramref name="parent"/> (last sibling), or a scene root when null.</summary>
    public static GameObject Create(string name, Transform? parent = null) => new(name, MakeRect, parent);

    /// <summary>A UI object with anchors, size and anchored position set in one go; the pivot stays at the centre.</summary>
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

    /// <summary>
    /// A root canvas. Screen canvases get a graphic raycaster so their elements can be hit; world-space ones (health
    /// bars) get one only when asked, so they never catch presses meant for the screen.
    /// </summary>
    public static Canvas CreateCanvas(string name, int sortOrder = 0, CanvasRenderMode renderMode = CanvasRenderMode.ScreenSpaceOverlay, bool? raycaster = null)
    {
        var gameObject = Create(name);
        var canvas = gameObject.AddComponent(new Canvas { SortingOrder = sortOrder, RenderMode = renderMode });
        if (raycaster ?? renderMode == CanvasRenderMode.ScreenSpaceOverlay) gameObject.AddComponent(new GraphicRaycaster());
        return canvas;
    }

    /// <summary>The scene's event system, on its own object.</summary>
    public static EventSystem CreateEventSystem(string name = "EventSystem") => new GameObject(name).AddComponent(new EventSystem());

    /// <summary>The object's transform as a UI rectangle; throws when it is not a UI object.</summary>
    public static RectTransform GetRectTransform(this GameObject gameObject) =>
        gameObject.Transform as RectTransform ?? throw new InvalidOperationException($"{gameObject.Name} is not a UI object; make it with UiObject.Create.");

    /// <summary>
    /// A floating joystick whose area is the given rectangle under <paramref name="parent"/> (a transparent image that
    /// takes presses), with a ring of <paramref name="ringSize"/> pixels and a knob of half that size.
    /// </summary>
    public static FloatingJoystick CreateFloatingJoystick(Transform parent, Vector2 anchorMin, Vector2 anchorMax, float ringSize = 200f,
        string ringSprite = SpriteIds.Ring, string knobSprite = SpriteIds.Circle)
    {
        var area = Create("Floating Joystick", parent, anchorMin, anchorMax, Vector2.Zero, Vector2.Zero);
        area.AddComponent(new Image { Color = new Vector4(1f, 1f, 1f, 0f) });
        var ring = Create("Background", area.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(ringSize), Vector2.Zero);
        ring.AddComponent(new Image { Sprite = ringSprite, RaycastTarget = false });
        var knob = Create("Handle", ring.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(ringSize * 0.5f), Vector2.Zero);
        knob.AddComponent(new Image { Sprite = knobSprite, RaycastTarget = false });
        return area.AddComponent(new FloatingJoystick { Background = ring.GetRectTransform(), Handle = knob.GetRectTransform() });
    }
}
