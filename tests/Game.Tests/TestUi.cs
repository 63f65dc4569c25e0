using System.Numerics;

namespace Holdout.Game.Tests;

/// <summary>UI placed in screen pixels for game tests: boxes anchored to their parent's lower-left corner.</summary>
internal static class TestUi
{
    public static Image Box(string name, Transform parent, float x, float y, float width, float height)
    {
        var gameObject = UiObject.Create(name, parent);
        var rect = gameObject.GetRectTransform();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, y);
        return gameObject.AddComponent(new Image());
    }
}
