using Holdout.Engine;

namespace Holdout.Content.Scenes;

/// <summary>
/// A screen canvas for a whole layer of the game's UI: its safe area, where the layer's pieces go, and a group that
/// shows, hides and blocks the layer at once.
/// </summary>
public static class ScreenLayer
{
    public static (Canvas Canvas, Transform Root, CanvasGroup Group) Create(string name, int sortOrder)
    {
        var canvas = Parts.ScreenCanvas(name, sortOrder);
        var root = SafeAreaLayout.Add(canvas.Transform);
        var group = canvas.GameObject.AddComponent(new CanvasGroup());
        return (canvas, root, group);
    }
}
