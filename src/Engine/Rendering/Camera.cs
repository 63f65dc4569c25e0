using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// A camera: orthographic by default (half the view height is <see cref="OrthographicSize"/>) or perspective.
/// Screen points are pixels with the origin at the bottom left and y up.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    public bool Orthographic { get; set; } = true;
    public float OrthographicSize { get; set; } = 5f;
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.1f;
    public float FarClip { get; set; } = 1000f;
    public Vector4 ClearColor { get; set; } = new(0.19f, 0.3f, 0.47f, 1f);

    /// <summary>Normalised viewport rectangle on the screen.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>The first enabled camera tagged "MainCamera" in the current world, or null.</summary>
    public static Camera? Main => World.Current.Rendering.MainCamera;

    private RenderSystem? _rendering;

    public float PixelWidth => Screen.Width * Viewport.Width;
    public float PixelHeight => Screen.Height * Viewport.Height;
    public float Aspect => PixelHeight <= 0 ? 1f : PixelWidth / PixelHeight;

    public Matrix4x4 ViewMatrix
    {
        get
        {
            Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position), out var view);
            return view;
        }
    }

    public Matrix4x4 ProjectionMatrix => Orthographic
        ? Matrix4x4.CreateOrthographic(OrthographicSize * 2f * Aspect, OrthographicSize * 2f, NearClip, FarClip)
        : Matrix4x4.CreatePerspectiveFieldOfView(FieldOfView * MathX.Deg2Rad, Aspect, NearClip, FarClip);

    /// <summary>World point to screen pixels; z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix);
        var ndc = clip.W != 0 ? new Vector3(clip.X, clip.Y, clip.Z) / clip.W : new Vector3(clip.X, clip.Y, clip.Z);
        return new Vector3(
            Screen.Width * Viewport.X + (ndc.X + 1f) * 0.5f * PixelWidth,
            Screen.Height * Viewport.Y + (ndc.Y + 1f) * 0.5f * PixelHeight,
            -view.Z);
    }

    /// <summary>Screen pixels to a world point at distance z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var ray = ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // An orthographic ray starts on the near plane; the distance counts from the camera itself.
        if (Orthographic) return ray.GetPoint(screen.Z - NearClip);
        var forward = Transform.Forward;
        var along = Vector3.Dot(ray.Direction, forward);
        return ray.GetPoint(along <= 1e-6f ? screen.Z : screen.Z / along);
    }

    public Ray ScreenPointToRay(Vector2 screen)
    {
        var nx = (screen.X - Screen.Width * Viewport.X) / MathF.Max(PixelWidth, 1f) * 2f - 1f;
        var ny = (screen.Y - Screen.Height * Viewport.Y) / MathF.Max(PixelHeight, 1f) * 2f - 1f;
        var rotation = Transform.Rotation;
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var forward = Vector3.Transform(-Vector3.UnitZ, rotation);
        if (Orthographic)
        {
            var origin = Transform.Position + right * (nx * OrthographicSize * Aspect) + up * (ny * OrthographicSize) + forward * NearClip;
            return new Ray(origin, forward);
        }
        var tan = MathF.Tan(FieldOfView * MathX.Deg2Rad / 2f);
        var direction = Vector3.Normalize(forward + right * (nx * tan * Aspect) + up * (ny * tan));
        return new Ray(Transform.Position, direction);
    }

    protected internal override void OnEnable()
    {
        _rendering = World.Current.Rendering;
        _rendering.Add(this);
    }

    protected internal override void OnDisable() => _rendering?.Remove(this);
}
