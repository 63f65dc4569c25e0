using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// Lists, after every other component's after-frame call, an arrow for each enabled <see cref="Target"/> whose body
/// is wholly outside the main camera's view: the point where the line from the view's centre to the body's middle
/// crosses the edge of the view (or of <see cref="Area"/>) pulled in by <see cref="EdgeMargin"/> pixels, and the
/// direction of that line. Nothing is listed without a main camera.
/// </summary>
[ExecutionOrder(10_000)]
public sealed class OffScreenIndicator : Behaviour
{
    private IndicatorArrow[] _arrows = new IndicatorArrow[16];
    private int _count;

    /// <summary>Pixels between the arrows and the edge of the view.</summary>
    public float EdgeMargin { get; set; } = 40f;

    /// <summary>
    /// Where on the screen the arrows may sit, such as the part of the view the HUD leaves free, so none hides under
    /// a bar or a button; without one (or while it is inactive) the whole view.
    /// </summary>
    public RectTransform? Area { get; set; }

    public ReadOnlySpan<IndicatorArrow> Arrows => new(_arrows, 0, _count);
    public int Count => _count;

    protected internal override void LateUpdate() => Refresh();

    protected internal override void OnEnable() => World.Current.Indicators.Add(this);

    protected internal override void OnDisable()
    {
        _count = 0;
        World.Current.Indicators.Remove(this);
    }

    /// <summary>Recomputes the arrows for the camera and targets as they are now; the backend may call it right before drawing.</summary>
    public void Refresh()
    {
        _count = 0;
        var camera = Camera.Main;
        if (camera is null) return;
        var targets = World.Current.Targets;
        var left = Screen.Width * camera.Viewport.X;
        var bottom = Screen.Height * camera.Viewport.Y;
        var width = camera.PixelWidth;
        var height = camera.PixelHeight;
        var centre = new Vector2(left + width / 2f, bottom + height / 2f);
        var free = new Rect(left, bottom, width, height);
        if (Area is { } area && area.GameObject.ActiveInHierarchy) free = Clip(area.ScreenRect, free);
        var minX = free.XMin + EdgeMargin;
        var maxX = MathF.Max(free.XMax - EdgeMargin, minX);
        var minY = free.YMin + EdgeMargin;
        var maxY = MathF.Max(free.YMax - EdgeMargin, minY);
        // The lines start from the view's centre, or from the nearest point that the arrows may reach.
        var origin = new Vector2(Math.Clamp(centre.X, minX, maxX), Math.Clamp(centre.Y, minY, maxY));
        for (var i = 0; i < targets.Count; i++)
        {
            var target = targets[i];
            if (!target.IsActiveAndEnabled || target.IsInView(camera)) continue;
            var screen = camera.WorldToScreenPoint(target.BodyCentre);
            var point = new Vector2(screen.X, screen.Y);
            var behind = !camera.Orthographic && screen.Z < 0f;
            // A perspective projection mirrors points behind the camera; unmirror them so the arrow points the right way.
            var offset = behind ? centre - point : point - centre;
            var length = offset.Length();
            var direction = length > 1e-4f ? offset / length : new Vector2(0f, -1f);
            var scaleX = Reach(origin.X, direction.X, minX, maxX);
            var scaleY = Reach(origin.Y, direction.Y, minY, maxY);
            var edge = origin + direction * MathF.Min(scaleX, scaleY);
            Add(new IndicatorArrow(target, edge, direction, target.TargetColor));
        }
    }

    /// <summary>How far along one axis a line from <paramref name="from"/> runs before it leaves [min, max].</summary>
    private static float Reach(float from, float direction, float min, float max)
    {
        if (direction > 1e-6f) return (max - from) / direction;
        if (direction < -1e-6f) return (min - from) / direction;
        return float.PositiveInfinity;
    }

    private static Rect Clip(Rect rect, Rect to)
    {
        var xMin = MathF.Max(rect.XMin, to.XMin);
        var yMin = MathF.Max(rect.YMin, to.YMin);
        var xMax = MathF.Max(MathF.Min(rect.XMax, to.XMax), xMin);
        var yMax = MathF.Max(MathF.Min(rect.YMax, to.YMax), yMin);
        return new Rect(xMin, yMin, xMax - xMin, yMax - yMin);
    }

    private void Add(in IndicatorArrow arrow)
    {
        if (_count == _arrows.Length) Array.Resize(ref _arrows, _arrows.Length * 2);
        _arrows[_count++] = arrow;
    }
}
