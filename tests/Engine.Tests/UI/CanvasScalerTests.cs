/*
 * Checks how a canvas scaler turns a window size into pixels per canvas unit, against a reference
 * of 1080 x 1920. The factor is tested first as a bare number from ScaleFor, then through the
 * screen rectangles and hit tests of a built canvas, and last with the scaler switched off. Each
 * test makes its own scaler or fixture, so no state passes between them.
 */
using System.Numerics;

namespace Holdout.Engine.Tests.UI;

public class CanvasScalerTests
{
    /// <summary>
    /// With match 0 the width ratio decides and with match 1 the height ratio. At 0.5 the two are
    /// blended by ratio, not by plain average: 2160 x 960 gives 2 and 0.5, which meet at 1 and not
    /// at 1.25. Expand takes the smaller ratio, so 400 x 700 uses 700 / 1920 (0.365) because 400 /
    /// 1080 is 0.370.
    /// </summary>
    public static TheoryData<ScreenMatchMode, float, int, int, float> Factors => new()
    {
        // mode, match, window, expected pixels per unit against 1080 x 1920
        { ScreenMatchMode.MatchWidthOrHeight, 0f, 540, 960, 0.5f },
        { ScreenMatchMode.MatchWidthOrHeight, 0f, 1080, 1920, 1f },
        { ScreenMatchMode.MatchWidthOrHeight, 0f, 1280, 720, 1280f / 1080f },
        { ScreenMatchMode.MatchWidthOrHeight, 1f, 1280, 720, 0.375f },
        { ScreenMatchMode.MatchWidthOrHeight, 0.5f, 2160, 960, 1f },
        { ScreenMatchMode.Expand, 0f, 400, 700, 700f / 1920f },
        { ScreenMatchMode.Expand, 0f, 400, 960, 400f / 1080f },
        { ScreenMatchMode.Expand, 1f, 1280, 720, 0.375f },
        { ScreenMatchMode.Expand, 0f, 1440, 2560, 1440f / 1080f },
    };

    [Theory]
    [MemberData(nameof(Factors))]
    public void The_factor_follows_the_window_as_the_canvas_says(ScreenMatchMode mode, float match, int width, int height, float expected)
    {
        var scaler = new CanvasScaler { ScreenMatchMode = mode, MatchWidthOrHeight = match };

        Assert.Equal(expected, scaler.ScaleFor(width, height), 5);
    }

    /// <summary>
    /// At 1280 x 720 the factor is 0.375, so the 200 x 100 box becomes 75 x 37.5 and starts at 640
    /// - 37.5 = 602.5 and 360 - 18.75 = 341.25.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 220, 455, 100, 50)]
    [InlineData(1080, 1920, 440, 910, 200, 100)]
    [InlineData(1280, 720, 602.5f, 341.25f, 75, 37.5f)]
    public void A_scaled_canvas_keeps_its_layout_in_proportion_and_hits_follow_it(int width, int height, float x, float y, float w, float h)
    {
        RectTransform box = null!;
        var ui = new UiFixture(_ =>
        {
            var canvas = UiFixture.Canvas("hud");
            canvas.GameObject.AddComponent(new CanvasScaler { ScreenMatchMode = ScreenMatchMode.Expand });
            // Anchored to the top-right corner and pulled in by half its size, so it touches both
            // screen edges at each scale.
            var corner = UiObject.Create("corner", canvas.Transform, Vector2.One, Vector2.One, new Vector2(100, 100), new Vector2(-50, -50));
            corner.AddComponent(new Image());
            box = UiObject.Create("box", canvas.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(200, 100), Vector2.Zero)
                .AddComponent(new Image()).RectTransform;
        });

        ui.Host.SetScreen(width, height);
        ui.Host.Frame();

        Assert.Equal(new Rect(x, y, w, h), box.ScreenRect);
        Assert.Equal(["box"], ui.HitsAt(new Vector2(x + w - 1, y + h - 1)));
        Assert.Empty(ui.HitsAt(new Vector2(x + w + 1, y + h + 1)));
        var cornerSide = 100 * new CanvasScaler { ScreenMatchMode = ScreenMatchMode.Expand }.ScaleFor(width, height);
        // One pixel inside the corner's left and top edges, which hits only if the hit area was
        // scaled along with the picture.
        Assert.Equal(["corner"], ui.HitsAt(new Vector2(width - cornerSide + 1, height - 1)));
    }

    [Fact]
    public void A_disabled_scaler_leaves_one_unit_per_pixel()
    {
        RectTransform root = null!;
        var ui = new UiFixture(_ =>
        {
            var canvas = UiFixture.Canvas("hud");
            canvas.GameObject.AddComponent(new CanvasScaler()).Enabled = false;
            root = canvas.RectTransform;
        }, width: 1080, height: 1920);

        // An enabled scaler would halve the scale here and keep the root at 1080 x 1920 units. The
        // root is read with no Frame in between, so its size must already follow the new screen.
        ui.Host.SetScreen(540, 960);

        Assert.Equal(new Vector2(540, 960), root.Size);
        Assert.Equal(Vector3.One, root.LossyScale);
    }
}
