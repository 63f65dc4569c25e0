namespace Holdout.Engine;

/// <summary>Screen size and safe area in pixels (y up), set by the backend or a test.</summary>
public static class Screen
{
    /// <summary>The portrait window a world starts with, and the window's default size.</summary>
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public static int Width => World.Current.InputFrame.ScreenWidth;
    public static int Height => World.Current.InputFrame.ScreenHeight;
    public static Rect SafeArea => World.Current.InputFrame.SafeArea;
}
