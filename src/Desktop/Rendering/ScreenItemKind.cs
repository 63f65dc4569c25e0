namespace Holdout.Desktop.Rendering;

public enum ScreenItemKind
{
    Rectangle,
    RoundedRectangle,
    /// <summary>The circle (or ring, with an outline) inscribed in the item's rectangle.</summary>
    Circle,
    Text,
    Icon,
}
