using System.Numerics;

namespace Holdout.Desktop.Rendering;

/// <summary>A sun: <see cref="Direction"/> is the way the light travels. Colour is RGB 0..1.</summary>
public struct DirectionalLight(Vector3 direction, Vector3 color, float intensity = 1)
{
    public Vector3 Direction = direction;
    public Vector3 Color = color;
    public float Intensity = intensity;
}
