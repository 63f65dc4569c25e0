using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// Marks its object for the <see cref="OffScreenIndicator"/>: while enabled and its body wholly outside the view, an
/// arrow at the screen's edge points at it. The body is an upright capsule from the object's position up
/// <see cref="BodyHeight"/> world units, <see cref="BodyRadius"/> thick; both 0 make it a point.
/// </summary>
public sealed class Target : Behaviour
{
    private EnabledRegistry<Target>? _registry;

    public Vector4 TargetColor { get; set; } = new(1f, 0.2f, 0.2f, 1f);

    public float BodyHeight { get; set; }

    public float BodyRadius { get; set; }

    /// <summary>The middle of the body, which the arrow points at.</summary>
    public Vector3 BodyCentre => Transform.Position + Transform.Up * (BodyHeight / 2f);

    /// <summary>
    /// The body's outline on screen in pixels (y up): the rectangle round its feet and top, widened by its radius as
    /// the camera shows it.
    /// </summary>
    public Rect ScreenBounds(Camera camera)
    {
        var feet = Transform.Position;
        var bottom = camera.WorldToScreenPoint(feet);
        var top = camera.WorldToScreenPoint(feet + Transform.Up * BodyHeight);
        var centre = camera.WorldToScreenPoint(BodyCentre);
        var side = camera.WorldToScreenPoint(BodyCentre + camera.Transform.Right * BodyRadius);
        var radius = Vector2.Distance(new Vector2(side.X, side.Y), new Vector2(centre.X, centre.Y));
        var minX = MathF.Min(bottom.X, top.X) - radius;
        var minY = MathF.Min(bottom.Y, top.Y) - radius;
        return new Rect(minX, minY, MathF.Abs(top.X - bottom.X) + 2f * radius, MathF.Abs(top.Y - bottom.Y) + 2f * radius);
    }

    /// <summary>Whether any of the body shows in the camera's view (a perspective camera sees nothing behind it).</summary>
    public bool IsInView(Camera camera)
    {
        if (!camera.Orthographic && camera.WorldToScreenPoint(BodyCentre).Z < 0f) return false;
        var body = ScreenBounds(camera);
        var left = Screen.Width * camera.Viewport.X;
        var bottom = Screen.Height * camera.Viewport.Y;
        return body.XMax >= left && body.XMin <= left + camera.PixelWidth && body.YMax >= bottom && body.YMin <= bottom + camera.PixelHeight;
    }

    protected internal override void OnEnable()
    {
        _registry = World.Current.Targets;
        _registry.Add(this);
    }

    protected internal override void OnDisable() => _registry?.Remove(this);
}
