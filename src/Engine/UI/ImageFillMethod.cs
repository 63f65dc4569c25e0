namespace Holdout.Engine;

/// <summary>How a filled image shows a part of itself by <see cref="Image.FillAmount"/>.</summary>
public enum ImageFillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}
