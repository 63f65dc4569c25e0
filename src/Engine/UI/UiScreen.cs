using System.Numerics;

namespace Holdout.Engine;

/// <summary>The screen's safe area in the terms UI rectangles use.</summary>
public static class UiScreen
{
    /// <summary>Safe area corners as fractions of the screen, ready for a rectangle's anchors.</summary>
    public static void SafeAreaAnchors(out Vector2 anchorMin, out Vector2 anchorMax)
    {
        var area = Screen.SafeArea;
        var size = new Vector2(Screen.Width, Screen.Height);
        if (size.X <= 0 || size.Y <= 0)
        {
            anchorMin = Vector2.Zero;
            anchorMax = Vector2.One;
            return;
        }
        anchorMin = new Vector2(area.XMin, area.YMin) / size;
        anchorMax = new Vector2(area.XMax, area.YMax) / size;
    }
}
