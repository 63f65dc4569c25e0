using System.Numerics;
using Holdout.Engine;

namespace Holdout.Desktop.Rendering;

/// <summary>
/// One 2D thing to draw. <see cref="Rect"/> is in screen pixels, origin bottom-left, y up (world-space UI:
/// pixels relative to the projected anchor). Colours are RGBA 0..1. Build with the factory methods.
/// </summary>
public struct ScreenItem
{
    public ScreenItemKind Kind;
    public Rect Rect;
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
    public TextVerticalAlign VerticalAlign;
    public IconKind Icon;
    /// <summary>Icon rotation in degrees, counter-clockwise.</summary>
    public float Rotation;
    /// <summary>False draws the whole shape; true shows only <see cref="FillAmount"/> of it, by <see cref="FillMethod"/>.</summary>
    public bool Filled;
    public ImageFillMethod FillMethod;
    public float FillAmount;
    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin;
    public bool FillClockwise;

    public readonly bool IsPartlyFilled => Filled && FillAmount < 1;

    /// <summary>Shows only <paramref name="amount"/> of the item, growing from <paramref name="origin"/>.</summary>
    public readonly ScreenItem WithFill(ImageFillMethod method, float amount, int origin, bool clockwise) =>
        this with { Filled = true, FillMethod = method, FillAmount = Math.Clamp(amount, 0, 1), FillOrigin = origin, FillClockwise = clockwise };

    public static ScreenItem Rectangle(Rect rect, Vector4 color, float outline = 0) =>
        new() { Kind = ScreenItemKind.Rectangle, Rect = rect, Color = color, Outline = outline };

    public static ScreenItem RoundedRectangle(Rect rect, float cornerRadius, Vector4 color, float outline = 0) =>
        new() { Kind = ScreenItemKind.RoundedRectangle, Rect = rect, CornerRadius = cornerRadius, Color = color, Outline = outline };

    public static ScreenItem Circle(Vector2 centre, float radius, Vector4 color, float outline = 0) =>
        new()
        {
            Kind = ScreenItemKind.Circle,
            Rect = new Rect(centre.X - radius, centre.Y - radius, radius * 2, radius * 2),
            Color = color,
            Outline = outline,
        };

    public static ScreenItem Label(Rect rect, string text, float fontSize, Vector4 color,
        TextAlign align = TextAlign.Center, bool bold = false) =>
        new() { Kind = ScreenItemKind.Text, Rect = rect, Text = text, FontSize = fontSize, Color = color, Align = align, Bold = bold };

    public static ScreenItem SoftDot(Rect rect, Vector4 color) =>
        new() { Kind = ScreenItemKind.SoftDot, Rect = rect, Color = color };

    public static ScreenItem Glyph(Rect rect, IconKind icon, Vector4 color, float rotation = 0) =>
        new() { Kind = ScreenItemKind.Icon, Rect = rect, Icon = icon, Color = color, Rotation = rotation };
}
