namespace Holdout.Engine;

/// <summary>Inner margins of a layout, in the rectangle's units.</summary>
public readonly record struct UiPadding(float Left, float Right, float Top, float Bottom)
{
    public static UiPadding All(float margin) => new(margin, margin, margin, margin);
}
