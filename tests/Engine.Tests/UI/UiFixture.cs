using System.Numerics;

namespace Holdout.Engine.Tests.UI;

/// <summary>A 540 x 960 headless world with an event system; helpers place canvases and images in screen pixels.</summary>
internal sealed class UiFixture
{
    public UiFixture(Action<UiFixture>? build = null, int width = 540, int height = 960)
    {
        Host = new HeadlessHost(width: width, height: height);
        Host.Load(_ =>
        {
            EventSystem = UiObject.CreateEventSystem();
            build?.Invoke(this);
        });
    }

    public HeadlessHost Host { get; }
    public EventSystem EventSystem { get; private set; } = null!;

    public static Canvas Canvas(string name, int sortingOrder = 0) => UiObject.CreateCanvas(name, sortingOrder);

    /// <summary>An image with its lower-left corner at (x, y) in the parent, anchored to the parent's lower-left corner.</summary>
    public static T Box<T>(string name, Transform parent, float x, float y, float width, float height) where T : Graphic, new()
    {
        var gameObject = UiObject.Create(name, parent);
        var rect = gameObject.GetRectTransform();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, y);
        return gameObject.AddComponent(new T());
    }

    public static Image Image(string name, Transform parent, float x, float y, float width, float height) =>
        Box<Image>(name, parent, x, y, width, height);

    public static Button Button(string name, Transform parent, float x, float y, float width, float height)
    {
        var image = Image(name, parent, x, y, width, height);
        return image.GameObject.AddComponent(new Button());
    }

    /// <summary>Names of the UI objects under the point, topmost first.</summary>
    public List<string> HitsAt(Vector2 point)
    {
        Host.World.MakeCurrent();
        var results = new List<RaycastResult>();
        EventSystem.RaycastAll(new PointerEventData(EventSystem) { Position = point }, results);
        return results.Select(r => r.GameObject!.Name).ToList();
    }

    public bool OverUiAt(Vector2 point)
    {
        Host.PointerMove(point);
        Host.Frame();
        return EventSystem.Current!.IsPointerOverGameObject();
    }
}
