/*
 * Holds either a circle or a turned box, built by the two factory methods; IsCircle says whether
 * Radius or HalfExtents counts. Both factories make the sizes non-negative and the axes
 * perpendicular with length 1, which the projections in Shape2DGeometry rely on.
 */
using System.Numerics;

namespace Holdout.Engine;

/// <summary>A 2D collider's shape in world space (x, y), with the depth of its object for pointer picking.</summary>
internal struct Shape2D
{
    public bool IsCircle;
    public Vector2 Center;
    public float Radius;
    public Vector2 HalfExtents;
    public Vector2 AxisX;
    public Vector2 AxisY;
    public float Depth;

    public static Shape2D Circle(Vector2 center, float radius, float depth) =>
        new() { IsCircle = true, Center = center, Radius = MathF.Abs(radius), AxisX = Vector2.UnitX, AxisY = Vector2.UnitY, Depth = depth };

    public static Shape2D Box(Vector2 center, Vector2 halfExtents, float angle, float depth)
    {
        var (sin, cos) = MathF.SinCos(angle);
        return new Shape2D
        {
            Center = center,
            HalfExtents = Vector2.Abs(halfExtents),
            AxisX = new Vector2(cos, sin),
            AxisY = new Vector2(-sin, cos),
            Depth = depth,
        };
    }

    public readonly Bounds Bounds
    {
        get
        {
            // Adds up what each turned axis contributes to x and to y: half extents (2, 1) at 45
            // degrees give about 0.707 * 2 + 0.707 * 1 = 2.12 both ways.
            var extents = IsCircle
                ? new Vector2(Radius)
                : new Vector2(
                    MathF.Abs(AxisX.X) * HalfExtents.X + MathF.Abs(AxisY.X) * HalfExtents.Y,
                    MathF.Abs(AxisX.Y) * HalfExtents.X + MathF.Abs(AxisY.Y) * HalfExtents.Y);
            return new Bounds(new Vector3(Center, Depth), new Vector3(extents, 0f));
        }
    }
}
