namespace Holdout.Engine;

/// <summary>A banner's size in UI units (window pixels at the reference scale).</summary>
public readonly record struct AdSize(int Width, int Height)
{
    /// <summary>The standard banner.</summary>
    public static readonly AdSize Banner = new(320, 50);
}
