using Holdout.Engine;

namespace Holdout.Desktop.Rendering;

/// <summary>
/// Turns the engine's canvases into screen items: world-space canvases first (projected through their camera), then
/// screen canvases by sort order, each canvas's graphics parents first. Reuses one list; allocates nothing per frame.
/// </summary>
internal sealed class UiCollector
{
    /// <summary>Pixels kept between a world-space label and the screen's edge.</summary>
    private const float LabelMargin = 6f;

    private readonly List<Graphic> _graphics = new();

    public void Collect(World world, DrawList list)
    {
        var ui = world.Pointer.Ui;
        ui.PrepareForDraw();
        var worldCanvases = ui.WorldCanvases;
        for (int i = 0; i < worldCanvases.Count; i++) CollectCanvas(worldCanvases[i], world.Rendering.MainCamera, list.ProjectedUi, projected: true);
        var screenCanvases = ui.ScreenCanvases;
        for (int i = 0; i < screenCanvases.Count; i++) CollectCanvas(screenCanvases[i], null, list.Screen, projected: false);
    }

    private void CollectCanvas(Canvas canvas, Camera? mainCamera, DrawBuffer<ScreenItem> output, bool projected)
    {
        if (!canvas.IsActiveAndEnabled) return;
        if (projected)
        {
            var camera = canvas.WorldCamera ?? mainCamera;
            // Behind a perspective camera a canvas would project mirrored.
            if (camera is null || camera.WorldToScreenPoint(canvas.Transform.Position).Z <= 0) return;
        }

        int first = output.Count;
        _graphics.Clear();
        canvas.GetGraphics(_graphics);
        for (int i = 0; i < _graphics.Count; i++)
        {
            var graphic = _graphics[i];
            if (graphic.Transform is not RectTransform rect) continue;
            var colour = graphic.DrawColor;
            if (colour.W <= 0) continue;
            Rect onScreen = rect.ScreenRect;
            if (onScreen.Width <= 0 || onScreen.Height <= 0) continue;
            var area = new Rect(onScreen.X, onScreen.Y, onScreen.Width, onScreen.Height);
            switch (graphic)
            {
                case Image image:
                    output.Add(ImageItem(image, area, colour));
                    break;
                case Text text when text.Content.Length > 0:
                    // Text grows with its rectangle: a canvas scaler, a scale tween or a projected canvas.
                    float localHeight = rect.Rect.Height;
                    float scale = localHeight > 0 ? onScreen.Height / localHeight : 1;
                    output.Add(TextItem(text, area, colour, scale));
                    break;
            }
        }
        if (projected) KeepInView(canvas, output, first);
    }

    /// <summary>
    /// Slides a world-space canvas's items (a name and bar over a head, a damage number) wholly into the screen
    /// while what it belongs to shows, so a label is never cut at the edge. A canvas on a marked target follows that
    /// target's body; any other follows its own items.
    /// </summary>
    private static void KeepInView(Canvas canvas, DrawBuffer<ScreenItem> output, int first)
    {
        if (output.Count == first) return;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int i = first; i < output.Count; i++)
        {
            Rect r = output[i].Rect;
            minX = MathF.Min(minX, r.X);
            minY = MathF.Min(minY, r.Y);
            maxX = MathF.Max(maxX, r.X + r.Width);
            maxY = MathF.Max(maxY, r.Y + r.Height);
        }

        float width = Screen.Width, height = Screen.Height;
        var owner = canvas.GetComponentInParent<Target>();
        var camera = canvas.WorldCamera ?? Camera.Main;
        bool shows = owner is not null && camera is not null
            ? owner.IsActiveAndEnabled && owner.IsInView(camera)
            : maxX > 0 && minX < width && maxY > 0 && minY < height;
        if (!shows) return;

        float dx = Slide(minX, maxX, width), dy = Slide(minY, maxY, height);
        if (dx == 0 && dy == 0) return;
        for (int i = first; i < output.Count; i++)
        {
            ref ScreenItem item = ref output[i];
            item.Rect = item.Rect with { X = item.Rect.X + dx, Y = item.Rect.Y + dy };
        }
    }

    /// <summary>How far to move a span so it lies within 0..<paramref name="size"/> less a margin; one too long keeps its start in.</summary>
    private static float Slide(float min, float max, float size)
    {
        float low = LabelMargin, high = size - LabelMargin;
        if (min < low) return low - min;
        if (max > high) return MathF.Max(high - max, low - min);
        return 0;
    }

    private static ScreenItem ImageItem(Image image, Rect area, System.Numerics.Vector4 colour)
    {
        var shape = SpriteShapes.Resolve(image.Sprite);
        var item = shape.ToItem(area, colour);
        if (shape.Kind == ScreenItemKind.Icon) item.Rotation = image.Transform.EulerAngles.Z;
        if (image.Type == ImageType.Filled)
            item = item.WithFill(image.FillMethod, image.FillAmount, image.FillOrigin, image.FillClockwise);
        return item;
    }

    private static ScreenItem TextItem(Text text, Rect area, System.Numerics.Vector4 colour, float scale)
    {
        var alignment = text.Alignment;
        var horizontal = alignment switch
        {
            TextAlignment.UpperLeft or TextAlignment.MiddleLeft or TextAlignment.LowerLeft => TextAlign.Left,
            TextAlignment.UpperRight or TextAlignment.MiddleRight or TextAlignment.LowerRight => TextAlign.Right,
            _ => TextAlign.Center,
        };
        var item = ScreenItem.Label(area, text.Content, MathF.Round(text.FontSize * scale), colour, horizontal, text.Bold);
        item.VerticalAlign = alignment switch
        {
            TextAlignment.UpperLeft or TextAlignment.UpperCenter or TextAlignment.UpperRight => TextVerticalAlign.Top,
            TextAlignment.LowerLeft or TextAlignment.LowerCenter or TextAlignment.LowerRight => TextVerticalAlign.Bottom,
            _ => TextVerticalAlign.Middle,
        };
        return item;
    }
}
