namespace Holdout.Desktop.Rendering;

/// <summary>Vertical placement of text in its rectangle.</summary>
public enum TextVerticalAlign
{
    Middle,
    Top,
    Bottom,
}
