/*
 * Checks which targets get an edge arrow, where the arrow sits and which way it points. `Arena`
 * builds a camera, an indicator and the targets, then plays one frame so that the arrows are
 * computed; a test that changes something plays another frame before it reads them again. Expected
 * values are screen pixels with the origin at the bottom left, derived from a 540 x 960 screen
 * that shows 10 units in height, or 96 pixels a unit.
 */
using System.Numerics;

namespace Holdout.Engine.Tests.Indicator;

public class OffScreenIndicatorTests
{
    /// <summary>An orthographic camera of size 5 at the origin looking down -z on a 540 x 960 screen: 2.8125 units either side, 5 up and down.</summary>
    private static (HeadlessHost Host, OffScreenIndicator Indicator, List<Target> Targets) Arena(params Vector2[] targetPositions)
    {
        var host = new HeadlessHost(step: 0.1f, width: 540, height: 960);
        OffScreenIndicator indicator = null!;
        var targets = new List<Target>();
        host.Load(_ =>
        {
            var camera = new GameObject("camera") { Tag = Camera.MainCameraTag };
            camera.AddComponent(new Camera { OrthographicSize = 5f });
            indicator = new GameObject("indicator").AddComponent<OffScreenIndicator>();
            for (var i = 0; i < targetPositions.Length; i++)
            {
                // z is -10 because the camera looks down -z, which puts each target in front of
                // it.
                var zombie = GameObject.Create($"zombie {i}", new Vector3(targetPositions[i], -10f));
                // The red channel carries the target's index, so an arrow's colour tells which
                // target it was made for.
                targets.Add(zombie.AddComponent(new Target { TargetColor = new Vector4(i, 0f, 0f, 1f) }));
            }
        });
        host.Frame();
        return (host, indicator, targets);
    }

    /// <summary>
    /// Arrows start from the screen centre (270, 480) and stop 40 px inside the edges, so x runs
    /// from 40 to 500 and y from 40 to 920. For (10, 10) the right limit is met after 230 px,
    /// giving y = 480 + 230 = 710. For (3, -1) the same 230 px go with 230 / 3 = 76.67 px down,
    /// giving 403.33.
    /// </summary>
    public static TheoryData<float, float, float, float, float, float> OutOfView => new()
    {
        // world x, y -> edge point x, y and direction x, y
        { 10f, 0f, 500f, 480f, 1f, 0f },
        { -10f, 0f, 40f, 480f, -1f, 0f },
        { 0f, -20f, 270f, 40f, 0f, -1f },
        { 0f, 6f, 270f, 920f, 0f, 1f },
        { 10f, 10f, 500f, 710f, 0.70710677f, 0.70710677f },
        { 3f, -1f, 500f, 403.3333f, 0.9486833f, -0.31622776f },
    };

    [Theory]
    [MemberData(nameof(OutOfView))]
    public void A_target_out_of_view_gets_an_arrow_on_the_edge_inside_the_margin_pointing_at_it(float x, float y, float edgeX, float edgeY, float directionX, float directionY)
    {
        var (_, indicator, targets) = Arena(new Vector2(x, y));

        var arrow = Assert.Single(indicator.Arrows.ToArray());
        Assert.Same(targets[0], arrow.Target);
        Assert.Equal(edgeX, arrow.Position.X, 2);
        Assert.Equal(edgeY, arrow.Position.Y, 2);
        Assert.Equal(directionX, arrow.Direction.X, 4);
        Assert.Equal(directionY, arrow.Direction.Y, 4);
        // The angle is in degrees, counter-clockwise from the screen's +x, so an arrow pointing
        // straight up has 90.
        Assert.Equal(MathF.Atan2(directionY, directionX) * MathX.Rad2Deg, arrow.Angle, 3);
    }

    /// <summary>
    /// The margin only places arrows and does not narrow the view: x = -2.8 lies 1.2 px from the
    /// left edge and still counts as seen. The last row is the exact corner, which counts as in
    /// view too.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(2f, 4f)]
    [InlineData(-2.8f, -4.9f)]
    [InlineData(2.8125f, 5f)]
    public void A_target_in_view_gets_no_arrow(float x, float y)
    {
        var (_, indicator, _) = Arena(new Vector2(x, y));

        Assert.Equal(0, indicator.Count);
    }

    [Fact]
    public void Only_enabled_targets_on_active_objects_are_marked_in_the_order_they_were_enabled_with_their_colours()
    {
        // The fourth target is inside the view, so only three of the four get an arrow.
        var (host, indicator, targets) = Arena(new Vector2(10f, 0f), new Vector2(-10f, 0f), new Vector2(0f, 9f), new Vector2(0f, 1f));
        Assert.Equal(3, indicator.Count);

        targets[0].Enabled = false;
        targets[2].GameObject.SetActive(false);
        host.Frame();
        Assert.Equal([targets[1]], indicator.Arrows.ToArray().Select(a => a.Target));
        Assert.Equal(new Vector4(1f, 0f, 0f, 1f), indicator.Arrows[0].Color);

        // Enabling a target again puts it at the end of the order, so target 0 now comes after
        // target 1.
        targets[0].Enabled = true;
        host.Frame();
        Assert.Equal([targets[1], targets[0]], indicator.Arrows.ToArray().Select(a => a.Target));
    }

    [Fact]
    public void Arrows_follow_the_camera_as_it_moves()
    {
        var (host, indicator, _) = Arena(new Vector2(10f, 0f));
        var camera = Objects.FindFirst<Camera>()!;

        // The view is 2.8125 units to either side, so from x = 9 it spans 6.19 to 11.81 and
        // includes the target at 10. From x = 20 the target lies to the left, hence the direction
        // -1.
        camera.Transform.Position = new Vector3(9f, 0f, 0f);
        host.Frame();
        Assert.Equal(0, indicator.Count);

        camera.Transform.Position = new Vector3(20f, 0f, 0f);
        host.Frame();
        Assert.Equal(-1f, indicator.Arrows[0].Direction.X, 4);
    }

    /// <summary>
    /// The area spans y from 100 to 760, and the 40 px margin leaves 140 to 720, while arrows still
    /// start from the view's centre at 480. For (-10, 20) the top limit is met after 240 px up,
    /// with 120 px to the left, giving (150, 720); in the whole view the arrow climbs to 920.
    /// </summary>
    public static TheoryData<float, float, float, float, float> InsideAnArea => new()
    {
        // world x, y -> edge point x, y inside a free area 100 px above the bottom and 200 px below the top; y with the whole view
        { 10f, 0f, 500f, 480f, 480f },
        { 0f, 6f, 270f, 720f, 920f },
        { 0f, -20f, 270f, 140f, 40f },
        { -10f, 10f, 40f, 710f, 710f },
        { -10f, 20f, 150f, 720f, 920f },
    };

    [Theory]
    [MemberData(nameof(InsideAnArea))]
    public void With_an_area_the_arrows_stay_inside_it_pointing_from_the_views_centre(float x, float y, float edgeX, float edgeY, float wholeViewY)
    {
        var host = new HeadlessHost(step: 0.1f, width: 540, height: 960);
        RectTransform area = null!;
        OffScreenIndicator indicator = null!;
        host.Load(_ =>
        {
            area = UiObject.Create("free", UiObject.CreateCanvas("hud").Transform).GetRectTransform();
            // Fills the canvas first, so that the two offsets below are insets from its edges: 100
            // px up from the bottom and 200 px down from the top.
            area.Stretch();
            area.OffsetMin = new Vector2(0f, 100f);
            area.OffsetMax = new Vector2(0f, -200f);
            new GameObject("camera") { Tag = Camera.MainCameraTag }.AddComponent(new Camera { OrthographicSize = 5f });
            indicator = new GameObject("indicator").AddComponent(new OffScreenIndicator { Area = area });
            GameObject.Create("zombie", new Vector3(x, y, -10f)).AddComponent<Target>();
        });
        host.Frame();

        var arrow = Assert.Single(indicator.Arrows.ToArray());
        Assert.Equal(edgeX, arrow.Position.X, 2);
        Assert.Equal(edgeY, arrow.Position.Y, 2);
        var toTarget = Vector2.Normalize(new Vector2(x, y));
        Assert.Equal(toTarget.X, arrow.Direction.X, 4);
        Assert.Equal(toTarget.Y, arrow.Direction.Y, 4);

        // An inactive area is ignored although `Area` still refers to it, so the arrow goes back
        // to the limits of the whole view.
        area.GameObject.SetActive(false);
        host.Frame();
        Assert.Equal(wholeViewY, indicator.Arrows[0].Position.Y, 2);
    }

    [Fact]
    public void Without_a_main_camera_or_with_the_indicator_off_nothing_is_listed()
    {
        var (host, indicator, _) = Arena(new Vector2(10f, 0f));

        // Disabling clears the list at once; no frame is played before the count is read.
        indicator.Enabled = false;
        Assert.Equal(0, indicator.Count);

        // The indicator is turned on again first, so that the empty list after the frame is down
        // to the missing camera alone.
        indicator.Enabled = true;
        Objects.FindFirst<Camera>()!.Enabled = false;
        host.Frame();
        Assert.Equal(0, indicator.Count);
    }

    [Theory]
    [InlineData(10f, 1f)]
    [InlineData(-10f, -1f)]
    public void Behind_a_perspective_camera_the_arrow_still_points_to_the_targets_side(float x, float expectedDirectionX)
    {
        var (host, indicator, targets) = Arena(new Vector2(0f, 0f));
        Objects.FindFirst<Camera>()!.Orthographic = false;
        // z = 10 is behind a camera that looks down -z. A plain perspective projection mirrors
        // such a point to the other side of the screen, so the sign of the direction is what
        // matters here.
        targets[0].Transform.Position = new Vector3(x, 0f, 10f);

        host.Frame();

        Assert.Equal(expectedDirectionX, indicator.Arrows[0].Direction.X, 3);
    }

    [Fact]
    public void More_targets_than_the_first_buffer_are_all_listed()
    {
        // x runs from 10 to 49, all beyond the right edge, so every target needs an arrow.
        var positions = Enumerable.Range(0, 40).Select(i => new Vector2(10f + i, 0f)).ToArray();

        var (_, indicator, _) = Arena(positions);

        Assert.Equal(40, indicator.Count);
    }

    /// <summary>
    /// A body reaches from the feet up by its height and to either side by its radius; the view
    /// ends at 5 up and down and 2.8125 sideways. Feet at x = 3.1 leave an edge at 2.6, which
    /// shows, while 3.5 leaves 3.0, which does not. Feet at y = -6 with height 3 put the head at
    /// -3, in view.
    /// </summary>
    public static TheoryData<float, float, float, float, bool> LargeTargets => new()
    {
        // feet x, y, body height, radius -> arrow
        { 0f, -6f, 3f, 0.5f, false },   // feet below the view, head in it
        { 3.1f, 0f, 2f, 0.5f, false },  // feet past the side, the near half of the body in view
        { 0f, -9f, 3f, 0.5f, true },    // the whole body below
        { 3.5f, 0f, 2f, 0.5f, true },   // the whole body past the side
        { 0f, 5.6f, 3f, 0.5f, true },   // feet above the top: nothing of it shows
    };

    [Theory]
    [MemberData(nameof(LargeTargets))]
    public void A_large_target_gets_an_arrow_only_when_none_of_its_body_shows_and_the_arrow_points_at_its_middle(
        float x, float y, float height, float radius, bool arrow)
    {
        var (host, indicator, targets) = Arena(new Vector2(x, y));
        targets[0].BodyHeight = height;
        targets[0].BodyRadius = radius;
        // `Arena` has already played a frame with the default body size, so another is needed for
        // the new size to count.
        host.Frame();

        Assert.Equal(arrow ? 1 : 0, indicator.Count);
        if (!arrow) return;
        // The position is at the feet, so the middle is half a height above it: (3.5, 0) with
        // height 2 gives (3.5, 1), and the arrow tilts slightly upwards.
        var middle = new Vector2(x, y + height / 2f);
        var toMiddle = Vector2.Normalize(middle);
        Assert.Equal(toMiddle.X, indicator.Arrows[0].Direction.X, 3);
        Assert.Equal(toMiddle.Y, indicator.Arrows[0].Direction.Y, 3);
    }
}
