using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// Lists, after every other component's after-frame call, an arrow for each enabled <see cref="Target"/> whose body
/// is wholly outside the main camera's view: the point where the line from the view's centre to the body's middle
/// crosses the view's edge pulled in by <see cref="EdgeMargin"/> pixels, and the direction of that line. Nothing is listed without a main camera.
/// </summary>
[ExecutionOrder(10_000)]
public sealed class OffScreenIndicator : Behaviour
{
    private IndicatorArrow[] _arrows = new IndicatorArrow[16];
    private int _count;

    /// <summary>Pixels between the arrows and the edge of the view.</summary>
    public float EdgeMargin { get; set; } = 40f;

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
        var halfX = MathF.Max(width / 2f - EdgeMargin, 0f);
        var halfY = MathF.Max(height / 2f - EdgeMargin, 0f);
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
            var scaleX = MathF.Abs(direction.X) > 1e-6f ? halfX / MathF.Abs(direction.X) : float.PositiveInfinity;
            var scaleY = MathF.Abs(direction.Y) > 1e-6f ? halfY / MathF.Abs(direction.Y) : float.PositiveInfinity;
            var edge = centre + direction * MathF.Min(scaleX, scaleY);
            Add(new IndicatorArrow(target, edge, direction, target.TargetColor));
        }
    }

    private void Add(in IndicatorArrow arrow)
    {
        if (_count == _arrows.Length) Array.Resize(ref _arrows, _arrows.Length * 2);
        _arrows[_count++] = arrow;
    }
}
