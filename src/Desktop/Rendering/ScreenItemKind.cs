namespace Holdout.Desktop.Rendering;

public enum ScreenItemKind
{
    Rectangle,
    RoundedRectangle,
    /// <summary>The circle (or ring, with an outline) inscribed in the item's rectangle.</summary>
    Circle,
    /// <summary>A round spot inscribed in the rectangle that fades out toward its edge.</summary>
    SoftDot,
    Text,
    Icon,
}
