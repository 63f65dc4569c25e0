/*
 * Checks how anchors, pivot, size, offsets, scale and parent combine into a rectangle in screen
 * pixels, with y running upwards. The tests build one rectangle in a fixture, change its
 * properties or the screen, and compare ScreenRect with numbers worked out by hand. Several of
 * them read it without running a Frame, so it has to be up to date as soon as a property or the
 * screen size changes.
 */
using System.Numerics;

namespace Holdout.Engine.Tests.UI;

public class PlacementTests
{
    /// <summary>
    /// The anchors pick a point or span of the parent, and the size delta is added to that span.
    /// The centred box starts at (540 - 100) / 2 = 220, the inset corner at 540 - 10 - 100 = 430,
    /// and the stretched one is 540 - 40 = 500 wide.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, int, int, Rect> Cases => new()
    {
        // name, anchor min, anchor max, pivot, size delta, anchored position, screen, expected screen rectangle
        { "centred box", new(0.5f), new(0.5f), new(0.5f), new(100, 50), Vector2.Zero, 540, 960, new Rect(220, 455, 100, 50) },
        { "centred box, wider screen", new(0.5f), new(0.5f), new(0.5f), new(100, 50), Vector2.Zero, 1080, 1920, new Rect(490, 935, 100, 50) },
        { "top-right corner, inset 10", Vector2.One, Vector2.One, Vector2.One, new(100, 50), new(-10, -10), 540, 960, new Rect(430, 900, 100, 50) },
        { "top-right corner, taller screen", Vector2.One, Vector2.One, Vector2.One, new(100, 50), new(-10, -10), 540, 1200, new Rect(430, 1140, 100, 50) },
        { "bottom strip 80 high", Vector2.Zero, new(1, 0), new(0.5f, 0), new(0, 80), Vector2.Zero, 540, 960, new Rect(0, 0, 540, 80) },
        { "bottom strip, wider screen", Vector2.Zero, new(1, 0), new(0.5f, 0), new(0, 80), Vector2.Zero, 800, 960, new Rect(0, 0, 800, 80) },
        { "stretched, margin 20", Vector2.Zero, Vector2.One, new(0.5f), new(-40, -40), Vector2.Zero, 540, 960, new Rect(20, 20, 500, 920) },
        { "stretched, margin 20, resized", Vector2.Zero, Vector2.One, new(0.5f), new(-40, -40), Vector2.Zero, 1000, 500, new Rect(20, 20, 960, 460) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Anchors_pivot_and_size_place_a_rectangle_in_screen_pixels_and_follow_a_resize(
        string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Vector2 anchored, int width, int height, Rect expected)
    {
        RectTransform rect = null!;
        var ui = new UiFixture(_ =>
        {
            var gameObject = UiObject.Create(name, UiFixture.Canvas("canvas").Transform, anchorMin, anchorMax, sizeDelta, anchored);
            rect = gameObject.GetRectTransform();
            // The anchored position places the pivot, so changing the pivot moves the rectangle.
            // For the top-right case it puts the right edge, and not the centre, 10 px from the
            // side.
            rect.Pivot = pivot;
        });

        ui.Host.SetScreen(width, height);
        ui.Host.Frame();

        Assert.Equal(expected, rect.ScreenRect);
    }

    /// <summary>
    /// Offsets are measured from the matching anchor corner: min (10, 20) and max (-30, -40) leave
    /// 540 - 30 - 10 = 500 by 960 - 40 - 20 = 900.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 540f, 960f)]
    [InlineData(10f, 20f, -30f, -40f, 10f, 20f, 500f, 900f)]
    public void Offsets_set_the_corners_from_the_anchors(float minX, float minY, float maxX, float maxY, float x, float y, float w, float h)
    {
        RectTransform rect = null!;
        var ui = new UiFixture(_ => rect = UiObject.Create("panel", UiFixture.Canvas("canvas").Transform).GetRectTransform());
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = new Vector2(minX, minY);
        rect.OffsetMax = new Vector2(maxX, maxY);

        Assert.Equal(new Rect(x, y, w, h), rect.ScreenRect);
        Assert.Equal(new Vector2(minX, minY), rect.OffsetMin);
        Assert.Equal(new Vector2(maxX, maxY), rect.OffsetMax);
        ui.Host.SetScreen(1080, 1920);
        // The margins stay fixed, so the rectangle grows by exactly what the screen gained, 540 by
        // 960.
        Assert.Equal(new Rect(x, y, w + 540, h + 960), rect.ScreenRect);
    }

    /// <summary>
    /// The panel is anchored to the bottom-left corner of the canvas, which is why the pivot's
    /// world position and the anchored position are the same numbers.
    /// </summary>
    [Fact]
    public void World_position_is_the_pivot_in_pixels_and_moving_it_moves_the_anchored_position()
    {
        RectTransform panel = null!;
        new UiFixture(_ => panel = UiFixture.Image("panel", UiFixture.Canvas("canvas").Transform, 0, 0, 200, 100).RectTransform);
        panel.Pivot = new Vector2(0.5f);
        panel.AnchoredPosition = new Vector2(100, 50);

        var before = panel.Position;
        panel.Position = new Vector3(270, 480, 0);

        Assert.Equal(new Vector3(100, 50, 0), before);
        Assert.Equal(new Vector2(270, 480), panel.AnchoredPosition);
        // The pivot is the centre, so the corner lies half the size away: 270 - 100 = 170 and 480
        // - 50 = 430.
        Assert.Equal(new Rect(170, 430, 200, 100), panel.ScreenRect);
    }

    [Fact]
    public void Reparenting_without_keeping_the_world_position_keeps_anchors_and_offsets()
    {
        RectTransform backdrop = null!;
        RectTransform menu = null!;
        new UiFixture(_ =>
        {
            var parent = UiFixture.Image("menu parent", UiFixture.Canvas("canvas").Transform, 100, 100, 300, 400);
            menu = UiFixture.Image("menu", parent.Transform, 0, 0, 50, 50).RectTransform;
            // Made without a parent, so the anchors and offsets below are set before there is a
            // rectangle to stretch over.
            backdrop = UiObject.Create("InvisibleBG").GetRectTransform();
        });
        backdrop.AnchorMin = Vector2.Zero;
        backdrop.AnchorMax = Vector2.One;
        backdrop.OffsetMin = Vector2.Zero;
        backdrop.OffsetMax = Vector2.Zero;

        // With worldPositionStays false the stored anchors and zero offsets are applied to the new
        // parent, so the backdrop fills its 300 x 400 area.
        backdrop.SetParent(menu.Parent, worldPositionStays: false);
        // Taking the menu's index pushes the menu one place on, which puts the backdrop just
        // behind it.
        backdrop.SetSiblingIndex(menu.GetSiblingIndex());

        Assert.Equal(new Rect(100, 100, 300, 400), backdrop.ScreenRect);
        Assert.Equal([backdrop, menu], menu.Parent!.Children);
    }

    [Fact]
    public void Local_scale_shrinks_a_rectangle_around_its_pivot()
    {
        RectTransform panel = null!;
        new UiFixture(_ => panel = UiFixture.Image("panel", UiFixture.Canvas("canvas").Transform, 100, 100, 200, 100).RectTransform);
        panel.Pivot = new Vector2(0.5f);
        // Moving the pivot to the centre would shift the panel; (200, 150) puts it back over 100
        // to 300 by 100 to 200.
        panel.AnchoredPosition = new Vector2(200, 150);

        panel.LocalScale = new Vector3(0.5f);

        // Half the size around (200, 150) is 100 x 50, starting at 200 - 50 = 150 and 150 - 25 =
        // 125.
        Assert.Equal(new Rect(150, 125, 100, 50), panel.ScreenRect);
    }

    /// <summary>
    /// The anchors are the safe area as fractions of the screen: for 1080 x 2400, y runs from 60 /
    /// 2400 = 0.025 to 2280 / 2400 = 0.95. A safe area equal to the screen gives 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 0f, 60f, 1080f, 2220f)]
    [InlineData(2400, 1080, 100f, 0f, 2250f, 1080f)]
    [InlineData(540, 960, 0f, 0f, 540f, 960f)]
    public void A_rectangle_on_the_safe_area_anchors_covers_the_safe_area(int width, int height, float x, float y, float w, float h)
    {
        RectTransform rect = null!;
        var ui = new UiFixture(_ => rect = UiObject.Create("safe", UiFixture.Canvas("canvas").Transform).GetRectTransform());
        ui.Host.SetScreen(width, height, new Rect(x, y, w, h));
        ui.Host.Frame();

        // Must come after SetScreen, as the fractions depend on the screen and safe area set
        // there.
        UiScreen.SafeAreaAnchors(out var anchorMin, out var anchorMax);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        // With no extra size and no shift, the rectangle is exactly the span between its anchors.
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;

        Assert.Equal(new Rect(x, y, w, h), Screen.SafeArea);
        var placed = rect.ScreenRect;
        // Compared to two decimals, because fractions such as 100 / 2400 are rounded before they
        // are turned back into pixels.
        Assert.Equal(x, placed.X, 2);
        Assert.Equal(y, placed.Y, 2);
        Assert.Equal(w, placed.Width, 2);
        Assert.Equal(h, placed.Height, 2);
    }
}
