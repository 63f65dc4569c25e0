using System.Numerics;

namespace Holdout.Desktop.Rendering;

/// <summary>A dark translucent disc on the ground under a character. <see cref="Opacity"/> is 0..1 at the centre.</summary>
public struct ShadowBlob(Vector3 groundPoint, float radius, float opacity = 0.45f)
{
    public Vector3 GroundPoint = groundPoint;
    public float Radius = radius;
    public float Opacity = opacity;
}
