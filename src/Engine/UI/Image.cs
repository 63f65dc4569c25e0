namespace Holdout.Engine;

/// <summary>
/// A coloured rectangle, optionally showing a procedural sprite by id. A <see cref="ImageType.Filled"/> image shows
/// only <see cref="FillAmount"/> of itself (health bars, cooldowns). Fill origins: horizontal 0 left, 1 right;
/// vertical 0 bottom, 1 top; radial 0 bottom, 1 right, 2 top, 3 left.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>Names a sprite the drawing backend makes; null draws a plain rectangle.</summary>
    public string? Sprite { get; set; }

    public ImageType Type { get; set; }
    public ImageFillMethod FillMethod { get; set; }
    public int FillOrigin { get; set; }
    public bool FillClockwise { get; set; } = true;

    /// <summary>0..1; values outside are clamped. Drawn only when <see cref="Type"/> is Filled.</summary>
    public float FillAmount { get => _fillAmount; set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f); }

    /// <summary>The part of the image to draw: the fill amount of a filled image, else all of it.</summary>
    public float VisibleFill => Type == ImageType.Filled ? _fillAmount : 1f;
}
