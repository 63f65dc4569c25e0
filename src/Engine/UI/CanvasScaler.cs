using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// Lays a screen canvas out against a reference resolution and scales it with the window. On the canvas's object,
/// the canvas root measures the window divided by <see cref="ScaleFactor"/> in its own units, and its children's
/// sizes, offsets and text scale by the factor, so a layout keeps its proportion at every window size. Without a
/// scaler a canvas is one unit per pixel.
/// </summary>
public sealed class CanvasScaler : UiBehaviour
{
    /// <summary>The portrait resolution the game's screens are laid out for.</summary>
    public static readonly Vector2 PortraitReference = new(1080f, 1920f);

    private float _match;

    public Vector2 ReferenceResolution { get; set; } = PortraitReference;

    public ScreenMatchMode ScreenMatchMode { get; set; } = ScreenMatchMode.MatchWidthOrHeight;

    /// <summary>0 follows the width, 1 the height, values between blend them; kept within 0..1.</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set => _match = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Pixels per canvas unit in the current window.</summary>
    public float ScaleFactor => ScaleFor(Screen.Width, Screen.Height);

    /// <summary>Pixels per canvas unit in a window of this size; 1 when either size is not positive.</summary>
    public float ScaleFor(float width, float height)
    {
        var reference = ReferenceResolution;
        if (width <= 0f || height <= 0f || reference.X <= 0f || reference.Y <= 0f) return 1f;
        var byWidth = width / reference.X;
        var byHeight = height / reference.Y;
        if (ScreenMatchMode == ScreenMatchMode.Expand) return MathF.Min(byWidth, byHeight);
        if (byWidth == byHeight) return byWidth;
        // Blending in log space treats doubling the width and halving the height alike.
        var log = MathF.Log2(byWidth) + (MathF.Log2(byHeight) - MathF.Log2(byWidth)) * _match;
        return MathF.Pow(2f, log);
    }
}
