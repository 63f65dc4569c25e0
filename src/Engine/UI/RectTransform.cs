using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// A UI rectangle. Screen-space units are pixels, origin bottom-left, y up.
/// <para>
/// The rules: the anchors are fractions (0..1) of the parent's rectangle. Their two corners span an anchor box; the own
/// rectangle is that box grown by <see cref="SizeDelta"/> (so with both anchors on one point, SizeDelta is the size).
/// <see cref="Pivot"/> is a fraction of the own rectangle; it is the point the rectangle turns and scales around, and
/// <see cref="AnchoredPosition"/> is the pivot's offset from its reference point in the anchor box (the point of the box
/// at the same fractions as the pivot). <see cref="OffsetMin"/> and <see cref="OffsetMax"/> are the lower-left and
/// upper-right corners' offsets from the matching anchor corners; setting one keeps the other corner where it is.
/// </para>
/// <para>
/// Anchors, size and anchored position are the stored truth, so a rectangle keeps to its anchors when its parent
/// resizes (a window resize, the safe-area fitter). <see cref="Transform.LocalPosition"/> is derived from them: the
/// pivot's place relative to the parent's pivot. <see cref="Transform.Position"/> is therefore the pivot in pixels on a
/// screen canvas, and moving it moves the anchored position. Local scale applies around the pivot.
/// </para>
/// <para>
/// The root of a screen-space canvas is the whole screen (its own anchors, size and position are ignored); with a
/// <see cref="CanvasScaler"/> it measures the screen divided by the scale factor and scales its subtree by it. A rectangle
/// with no rectangle parent otherwise is free: its anchored position is its local position and its size is SizeDelta
/// (a world-space canvas, sized in world units).
/// </para>
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _anchoredPosition;
    private float _localZ;

    public RectTransform(GameObject gameObject) : base(gameObject) { }

    public Vector2 AnchorMin { get => _anchorMin; set => _anchorMin = value; }
    public Vector2 AnchorMax { get => _anchorMax; set => _anchorMax = value; }
    public Vector2 Pivot { get => _pivot; set => _pivot = value; }
    public Vector2 SizeDelta { get => _sizeDelta; set => _sizeDelta = value; }
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => _anchoredPosition = value; }

    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offsetMax = OffsetMax;
            _sizeDelta = offsetMax - value;
            _anchoredPosition = value + _sizeDelta * _pivot;
        }
    }

    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offsetMin = OffsetMin;
            _sizeDelta = value - offsetMin;
            _anchoredPosition = offsetMin + _sizeDelta * _pivot;
        }
    }

    /// <summary>Stretches over the parent: anchors (0,0)-(1,1), both offsets zero.</summary>
    public void Stretch()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        _anchoredPosition = Vector2.Zero;
    }

    /// <summary>Sets SizeDelta so that the rectangle has this size under its current anchors.</summary>
    public void SetSize(Vector2 size) => _sizeDelta = size - ParentRect.Size * (_anchorMax - _anchorMin);

    /// <summary>The own rectangle in local units, relative to the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public Vector2 Size => IsScreenRoot ? ScreenSize / RootScale : ParentRect.Size * (_anchorMax - _anchorMin) + _sizeDelta;
    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>The pivot relative to the parent's pivot; setting it moves the anchored position.</summary>
    public override Vector3 LocalPosition
    {
        get
        {
            if (IsScreenRoot)
            {
                var pivotOnScreen = new Vector3(ScreenSize * _pivot, _localZ);
                return Parent is null ? pivotOnScreen : Parent.InverseTransformPoint(pivotOnScreen);
            }
            return new Vector3(AnchorReference + _anchoredPosition, _localZ);
        }
        set
        {
            if (IsScreenRoot) return;
            _anchoredPosition = new Vector2(value.X, value.Y) - AnchorReference;
            _localZ = value.Z;
        }
    }

    /// <summary>
    /// The rectangle's bounds in world units: screen pixels on a screen canvas. On a world-space canvas they are
    /// world x/y bounds; use <see cref="GetWorldCorners"/> and a camera to place it on screen.
    /// </summary>
    public Rect WorldRect
    {
        get
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            GetWorldCorners(corners);
            return Bounds(corners);
        }
    }

    private static Rect Bounds(ReadOnlySpan<Vector3> corners)
    {
        var min = new Vector2(MathF.Min(MathF.Min(corners[0].X, corners[1].X), MathF.Min(corners[2].X, corners[3].X)),
            MathF.Min(MathF.Min(corners[0].Y, corners[1].Y), MathF.Min(corners[2].Y, corners[3].Y)));
        var max = new Vector2(MathF.Max(MathF.Max(corners[0].X, corners[1].X), MathF.Max(corners[2].X, corners[3].X)),
            MathF.Max(MathF.Max(corners[0].Y, corners[1].Y), MathF.Max(corners[2].Y, corners[3].Y)));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>
    /// The rectangle on screen in pixels (y up). On a world-space canvas its corners go through the canvas's camera
    /// (else the main one); without a camera it is empty.
    /// </summary>
    public Rect ScreenRect
    {
        get
        {
            var canvas = RootCanvas;
            if (canvas is null || canvas.RenderMode != CanvasRenderMode.WorldSpace) return WorldRect;
            var camera = canvas.WorldCamera ?? Camera.Main;
            if (camera is null) return default;
            Span<Vector3> corners = stackalloc Vector3[4];
            GetWorldCorners(corners);
            for (var i = 0; i < 4; i++) corners[i] = camera.WorldToScreenPoint(corners[i]);
            return Bounds(corners);
        }
    }

    /// <summary>Four world corners: bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector3[] GetWorldCorners()
    {
        var corners = new Vector3[4];
        GetWorldCorners(corners);
        return corners;
    }

    /// <summary>Fills four world corners: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        var rect = Rect;
        var toWorld = LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(rect.XMin, rect.YMin, 0), toWorld);
        corners[1] = Vector3.Transform(new Vector3(rect.XMin, rect.YMax, 0), toWorld);
        corners[2] = Vector3.Transform(new Vector3(rect.XMax, rect.YMax, 0), toWorld);
        corners[3] = Vector3.Transform(new Vector3(rect.XMax, rect.YMin, 0), toWorld);
    }

    /// <summary>
    /// The screen point in this rectangle's local units (relative to the pivot). World-space canvases need a camera
    /// (the canvas's, else the main one); false when there is none or the point's ray misses the rectangle's plane.
    /// </summary>
    public bool ScreenPointToLocal(Vector2 screenPoint, out Vector2 local)
    {
        local = default;
        var canvas = RootCanvas;
        Vector3 world;
        if (canvas is not null && canvas.RenderMode == CanvasRenderMode.WorldSpace)
        {
            var camera = canvas.WorldCamera ?? Camera.Main;
            if (camera is null) return false;
            var ray = camera.ScreenPointToRay(screenPoint);
            var normal = Vector3.Transform(Vector3.UnitZ, Rotation);
            var facing = Vector3.Dot(ray.Direction, normal);
            if (MathF.Abs(facing) < 1e-6f) return false;
            var distance = Vector3.Dot(Position - ray.Origin, normal) / facing;
            if (distance < 0) return false;
            world = ray.Origin + ray.Direction * distance;
        }
        else
        {
            world = new Vector3(screenPoint, Position.Z);
        }
        // A rectangle scaled to nothing covers no point.
        if (!Matrix4x4.Invert(LocalToWorld, out var toLocal)) return false;
        var point = Vector3.Transform(world, toLocal);
        local = new Vector2(point.X, point.Y);
        return true;
    }

    public bool ContainsScreenPoint(Vector2 screenPoint) => ScreenPointToLocal(screenPoint, out var local) && Rect.Contains(local);

    /// <summary>The topmost canvas above (or on) this rectangle; it decides screen or world space.</summary>
    public Canvas? RootCanvas
    {
        get
        {
            Canvas? found = null;
            for (Transform? t = this; t is not null; t = t.Parent)
            {
                var canvas = t.GameObject.GetComponent<Canvas>();
                if (canvas is not null) found = canvas;
            }
            return found;
        }
    }

    private bool IsScreenRoot
    {
        get
        {
            if (Parent is RectTransform) return false;
            var canvas = GameObject.GetComponent<Canvas>();
            return canvas is not null && canvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay;
        }
    }

    private static Vector2 ScreenSize => new(Screen.Width, Screen.Height);

    internal override Vector3 AppliedScale => IsScreenRoot ? base.AppliedScale * RootScale : base.AppliedScale;

    /// <summary>The scale factor of this screen root's canvas scaler; 1 without an enabled one.</summary>
    private float RootScale => GameObject.GetComponent<CanvasScaler>() is { IsEnabled: true } scaler ? scaler.ScaleFactor : 1f;

    /// <summary>The parent's rectangle in its local units, relative to its pivot; empty for a free rectangle.</summary>
    private Rect ParentRect => Parent is RectTransform parent ? parent.Rect : default;

    /// <summary>Where the pivot sits, relative to the parent's pivot, when the anchored position is zero.</summary>
    private Vector2 AnchorReference
    {
        get
        {
            var parent = ParentRect;
            return parent.Position + parent.Size * (_anchorMin + (_anchorMax - _anchorMin) * _pivot);
        }
    }
}
