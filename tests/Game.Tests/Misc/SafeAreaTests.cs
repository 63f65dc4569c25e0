using System.Numerics;

namespace Holdout.Game.Tests.Misc;

public class SafeAreaTests
{
    public static TheoryData<int, int, Rect, float, Vector2, Vector2> Layouts => new()
    {
        // No cut-outs: nothing moves.
        { 1080, 2400, new Rect(0, 0, 1080, 2400), 1080f, Vector2.Zero, Vector2.Zero },
        // A portrait phone with bars top and bottom, one unit a pixel.
        { 1080, 2400, new Rect(0, 60, 1080, 2220), 1080f, new Vector2(0, 60), new Vector2(0, -120) },
        // A landscape phone with a notch at the left, on a canvas half as wide as the screen.
        { 2400, 1080, new Rect(100, 0, 2250, 1080), 1200f, new Vector2(50, 0), new Vector2(-25, 0) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void The_rectangle_keeps_its_content_inside_the_safe_area(int width, int height, Rect safeArea, float canvasWidth, Vector2 offsetMin, Vector2 offsetMax)
    {
        var (host, rect) = Fitted(width, height, safeArea, canvasWidth);

        host.Frame();

        Assert.Equal(offsetMin, rect.OffsetMin);
        Assert.Equal(offsetMax, rect.OffsetMax);
    }

    [Fact]
    public void A_later_change_of_the_safe_area_is_measured_against_the_whole_canvas_not_the_shrunk_rectangle()
    {
        var (host, rect) = Fitted(2400, 1080, new Rect(100, 0, 2250, 1080), 1200f);
        host.Frame();

        host.SetScreen(2400, 1080, new Rect(200, 0, 2000, 1080));
        host.Frame();

        Assert.Equal(new Vector2(100, 0), rect.OffsetMin);
        Assert.Equal(new Vector2(-100, 0), rect.OffsetMax);

        // A resized window with no cut-outs takes the insets away again.
        host.SetScreen(1280, 720);
        host.Frame();
        Assert.Equal((Vector2.Zero, Vector2.Zero), (rect.OffsetMin, rect.OffsetMax));
    }

    /// <summary>A stretched fitter under a screen canvas scaled so that it is <paramref name="canvasWidth"/> units wide.</summary>
    private static (HeadlessHost Host, RectTransform Rect) Fitted(int width, int height, Rect safeArea, float canvasWidth)
    {
        var host = new HeadlessHost(width: width, height: height);
        host.SetScreen(width, height, safeArea);
        RectTransform rect = null!;
        host.Load(_ =>
        {
            var canvas = UiObject.CreateCanvas("ui");
            canvas.GameObject.AddComponent(new CanvasScaler
            {
                ReferenceResolution = new Vector2(canvasWidth, height * canvasWidth / width),
                ScreenMatchMode = ScreenMatchMode.Expand,
            });
            var area = UiObject.Create("safe area", canvas.Transform);
            rect = area.GetRectTransform();
            rect.Stretch();
            area.AddComponent(new SafeArea());
        });
        return (host, rect);
    }
}
