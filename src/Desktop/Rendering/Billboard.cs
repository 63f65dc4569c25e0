using System.Numerics;

namespace Holdout.Desktop.Rendering;

/// <summary>A camera-facing quad (a particle). Size is in world units, rotation in degrees about the view axis.</summary>
public struct Billboard(Vector3 position, float size, Vector4 color, float rotation = 0, BillboardShape shape = BillboardShape.SoftDot)
{
    public Vector3 Position = position;
    public float Size = size;
    public Vector4 Color = color;
    public float Rotation = rotation;
    public BillboardShape Shape = shape;
}
