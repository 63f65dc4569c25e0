namespace Holdout.Engine;

/// <summary>A circle around the offset; the radius grows with the larger of the object's x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    internal override Shape2D WorldShape()
    {
        Placement(out var center, out var scale, out _, out var depth);
        return Shape2D.Circle(center, Radius * MaxAbs(scale.X, scale.Y), depth);
    }

    private static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
