using Holdout.Engine;

namespace Holdout.Desktop.Rendering;

/// <summary>How a procedural sprite id is drawn: a screen item kind, and the icon for icon sprites.</summary>
public readonly record struct SpriteShape(ScreenItemKind Kind, IconKind Icon = IconKind.Play, bool Ring = false)
{
    /// <summary>Corner radius of rounded sprites as a share of the rectangle's short side.</summary>
    public const float RoundedCornerShare = 0.25f;
    /// <summary>Thickness of ring sprites as a share of the rectangle's short side.</summary>
    public const float RingShare = 0.12f;

    /// <summary>Makes the screen item that draws this shape in <paramref name="rect"/>.</summary>
    public ScreenItem ToItem(Rect rect, System.Numerics.Vector4 color)
    {
        float shortSide = MathF.Min(rect.Width, rect.Height);
        return Kind switch
        {
            ScreenItemKind.RoundedRectangle => ScreenItem.RoundedRectangle(rect, MathF.Min(shortSide * RoundedCornerShare, 24), color),
            ScreenItemKind.Circle => Ring
                ? ScreenItem.Circle(rect.Center, shortSide / 2, color, MathF.Max(1, shortSide * RingShare))
                : ScreenItem.Circle(rect.Center, shortSide / 2, color),
            ScreenItemKind.SoftDot => ScreenItem.SoftDot(rect, color),
            ScreenItemKind.Icon => ScreenItem.Glyph(rect, Icon, color),
            _ => ScreenItem.Rectangle(rect, color),
        };
    }
}
