using System.Numerics;

namespace Holdout.Desktop.Rendering;

/// <summary>A light that fades to nothing at <see cref="Range"/> world units. Colour is RGB 0..1.</summary>
public struct PointLight(Vector3 position, Vector3 color, float range, float intensity = 1)
{
    public Vector3 Position = position;
    public Vector3 Color = color;
    public float Range = range;
    public float Intensity = intensity;
}
