using System.Numerics;

namespace Holdout.Desktop.Rendering;

/// <summary>
/// One 2D thing to draw. <see cref="Rect"/> is in screen pixels, origin bottom-left, y up (world-space UI:
/// pixels relative to the projected anchor). Colours are RGBA 0..1. Build with the factory methods.
/// </summary>
public struct ScreenItem
{
    public ScreenItemKind Kind;
    public ScreenRect Rect;
    public Vector4 Color;
    /// <summary>Corner radius in pixels for rounded rectangles.</summary>
    public float CornerRadius;
    /// <summary>0 fills the shape; more draws only an outline that many pixels thick.</summary>
    public float Outline;
    public string? Text;
    /// <summary>Text height in pixels.</summary>
    public float FontSize;
    public bool Bold;
    public TextAlign Align;
    public IconKind Icon;
    /// <summary>Icon rotation in degrees, counter-clockwise.</summary>
    public float Rotation;

    public static ScreenItem Rectangle(ScreenRect rect, Vector4 color, float outline = 0) =>
        new() { Kind = ScreenItemKind.Rectangle, Rect = rect, Color = color, Outline = outline };

    public static ScreenItem RoundedRectangle(ScreenRect rect, float cornerRadius, Vector4 color, float outline = 0) =>
        new() { Kind = ScreenItemKind.RoundedRectangle, Rect = rect, CornerRadius = cornerRadius, Color = color, Outline = outline };

    public static ScreenItem Circle(Vector2 centre, float radius, Vector4 color, float outline = 0) =>
        new()
        {
            Kind = ScreenItemKind.Circle,
            Rect = new ScreenRect(centre.X - radius, centre.Y - radius, radius * 2, radius * 2),
            Color = color,
            Outline = outline,
        };

    public static ScreenItem Label(ScreenRect rect, string text, float fontSize, Vector4 color,
        TextAlign align = TextAlign.Center, bool bold = false) =>
        new() { Kind = ScreenItemKind.Text, Rect = rect, Text = text, FontSize = fontSize, Color = color, Align = align, Bold = bold };

    public static ScreenItem Glyph(ScreenRect rect, IconKind icon, Vector4 color, float rotation = 0) =>
        new() { Kind = ScreenItemKind.Icon, Rect = rect, Icon = icon, Color = color, Rotation = rotation };
}
