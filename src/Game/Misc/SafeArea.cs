using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// Shrinks a full-screen UI rectangle to the device's safe area whenever that area changes (the first frame, a
/// rotation, a resized window), so the content under it keeps clear of cut-outs and system bars.
/// </summary>
/// <remarks>
/// Canvas units per pixel come from the canvas's width, not from this rectangle's: after the first fit the rectangle
/// is narrower by its margins, and a factor read from it would give every later fit insets that are too small.
/// </remarks>
public sealed class SafeArea : Behaviour
{
    private Rect lastSafeArea;
    private RectTransform parentRectTransform = null!;

    protected override void Start()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (t is not RectTransform rect) continue;
            parentRectTransform = rect;
            return;
        }
        throw new InvalidOperationException($"{GameObject.Name} has no UI rectangle for its safe area.");
    }

    protected override void Update()
    {
        var area = Screen.SafeArea;
        if (area == lastSafeArea) return;
        ApplySafeArea(area);
    }

    private void ApplySafeArea(Rect area)
    {
        float width = Screen.Width;
        float height = Screen.Height;
        if (width <= 0f || height <= 0f) return;
        var k = CanvasWidth() / width;

        var left = area.X;
        var bottom = area.Y;
        var right = width - (area.X + area.Width);
        var top = height - (area.Y + area.Height);
        parentRectTransform.OffsetMin = new Vector2(left * k, bottom * k);
        parentRectTransform.OffsetMax = new Vector2(-right * k, -top * k);
        lastSafeArea = Screen.SafeArea;
    }

    /// <summary>The root canvas's width; a rectangle outside any canvas measures itself with its offsets cleared.</summary>
    private float CanvasWidth()
    {
        var canvas = parentRectTransform.RootCanvas;
        if (canvas is not null && canvas.Transform is RectTransform root && root != parentRectTransform) return root.Width;
        parentRectTransform.OffsetMin = Vector2.Zero;
        parentRectTransform.OffsetMax = Vector2.Zero;
        return parentRectTransform.Width;
    }
}
