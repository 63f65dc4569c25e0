using System.Numerics;

namespace Holdout.Desktop.Rendering;

/// <summary>
/// A flat sprite in the world: a quad round <see cref="Center"/> spanning ±<see cref="HalfRight"/> and ±<see cref="HalfUp"/>,
/// showing the procedural sprite at <see cref="Shape"/> in <see cref="SpriteShapes.KnownIds"/>, tinted by <see cref="Color"/>.
/// </summary>
public struct WorldSprite(Vector3 center, Vector3 halfRight, Vector3 halfUp, int shape, Vector4 color)
{
    public Vector3 Center = center;
    public Vector3 HalfRight = halfRight;
    public Vector3 HalfUp = halfUp;
    public int Shape = shape;
    public Vector4 Color = color;
}
