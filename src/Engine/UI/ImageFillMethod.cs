namespace Holdout.Engine;

/// <summary>How an image shows a part of itself by <see cref="Image.FillAmount"/>; None draws it whole.</summary>
public enum ImageFillMethod
{
    None,
    Horizontal,
    Vertical,
    Radial360,
}
