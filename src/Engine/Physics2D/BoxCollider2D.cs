using System.Numerics;

namespace Holdout.Engine;

/// <summary>A rectangle of <see cref="Size"/> around the offset, turned about z and scaled with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    internal override Shape2D WorldShape()
    {
        Placement(out var center, out var scale, out var angle, out var depth);
        return Shape2D.Box(center, Size * 0.5f * scale, angle, depth);
    }
}
