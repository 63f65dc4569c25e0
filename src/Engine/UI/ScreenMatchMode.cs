namespace Holdout.Engine;

/// <summary>How a <see cref="CanvasScaler"/> turns the window's size into one scale factor.</summary>
public enum ScreenMatchMode
{
    /// <summary>Blend the width and height ratios by <see cref="CanvasScaler.MatchWidthOrHeight"/> (0 width, 1 height).</summary>
    MatchWidthOrHeight,

    /// <summary>The smaller of the two ratios, so the whole reference area always fits in the window.</summary>
    Expand,
}
