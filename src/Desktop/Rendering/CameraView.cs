using System.Numerics;

namespace Holdout.Desktop.Rendering;

/// <summary>The camera to draw the world with, and the colour behind everything.</summary>
public struct CameraView
{
    public Vector3 Position;
    public Vector3 Target;
    public Vector3 Up;
    public bool Orthographic;
    /// <summary>Half the height of the view in world units (orthographic only).</summary>
    public float OrthographicSize;
    /// <summary>Vertical field of view in degrees (perspective only).</summary>
    public float FieldOfView;
    public Vector4 ClearColor;
    /// <summary>Clip distances; a tight range keeps depth precise enough for decals a hundredth of a unit apart.</summary>
    public float NearClip;
    public float FarClip;

    public static CameraView Ortho(Vector3 position, Vector3 target, float orthographicSize, Vector4 clearColor) =>
        new()
        {
            Position = position, Target = target, Up = Vector3.UnitY, Orthographic = true,
            OrthographicSize = orthographicSize, FieldOfView = 60, ClearColor = clearColor, NearClip = 0.01f, FarClip = 1000f,
        };

    public static CameraView Perspective(Vector3 position, Vector3 target, float fieldOfView, Vector4 clearColor) =>
        new()
        {
            Position = position, Target = target, Up = Vector3.UnitY, Orthographic = false,
            OrthographicSize = 5, FieldOfView = fieldOfView, ClearColor = clearColor, NearClip = 0.01f, FarClip = 1000f,
        };
}
