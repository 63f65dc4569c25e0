namespace Holdout.Engine;

/// <summary>
/// Where the network's ads sit on screen, in window pixels (origin bottom-left, y up). Input and drawing both read
/// these, so a tap lands where the button is drawn.
/// </summary>
public static class AdLayout
{
    public const float ReferenceWidth = 540f;
    public const float ReferenceHeight = 960f;
    private const float CloseSize = 56f;
    private const float Margin = 16f;
    private const float InspectorInset = 24f;

    /// <summary>
    /// Ads grow and shrink with the window as the game's canvases do (they keep their whole reference area in view):
    /// 1 at the default portrait window.
    /// </summary>
    public static float Scale(in InputState screen) =>
        MathF.Max(0.25f, MathF.Min(screen.ScreenWidth / ReferenceWidth, screen.ScreenHeight / ReferenceHeight));

    public static Rect Banner(BannerView banner, in InputState screen)
    {
        var scale = Scale(screen);
        var safe = screen.SafeArea;
        var width = banner.Size.Width * scale;
        var height = banner.Size.Height * scale;
        var x = safe.X + (safe.Width - width) / 2f;
        var y = banner.Position == AdPosition.Top ? safe.YMax - height : safe.Y;
        return new Rect(x, y, width, height);
    }

    public static Rect FullScreen(in InputState screen) => new(0, 0, screen.ScreenWidth, screen.ScreenHeight);

    /// <summary>The full-screen ad's close button, in the top right corner of the safe area.</summary>
    public static Rect CloseButton(in InputState screen) => TopRightSquare(screen.SafeArea, Scale(screen));

    public static Rect InspectorPanel(in InputState screen)
    {
        var inset = InspectorInset * Scale(screen);
        var safe = screen.SafeArea;
        return new Rect(safe.X + inset, safe.Y + inset, MathF.Max(0, safe.Width - 2 * inset), MathF.Max(0, safe.Height - 2 * inset));
    }

    public static Rect InspectorClose(in InputState screen) => TopRightSquare(InspectorPanel(screen), Scale(screen));

    private static Rect TopRightSquare(Rect area, float scale)
    {
        var size = CloseSize * scale;
        var margin = Margin * scale;
        return new Rect(area.XMax - margin - size, area.YMax - margin - size, size, size);
    }
}
