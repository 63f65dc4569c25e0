/*
 * Describes a sphere, capsule or box as one value type that PhysicsWorld caches on each collider
 * and also builds for its overlap queries. Build one through the three factories, which fill the
 * fields their kind needs; Bounds then gives the axis-aligned box that the coarse tests use.
 */
using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// A collider's shape in world space. Spheres and capsules are a core (point or segment A..B) grown by
/// <see cref="Radius"/>; a box is its centre <see cref="A"/>, half extents and rotation.
/// </summary>
internal struct PhysicsShape
{
    public ShapeKind Kind;
    public Vector3 A;
    /// <summary>
    /// Equal to A for spheres and boxes; the two differ for a capsule with some length.
    /// </summary>
    public Vector3 B;
    public float Radius;
    public Vector3 HalfExtents;
    public Quaternion Rotation;

    public static PhysicsShape Sphere(Vector3 center, float radius) =>
        new() { Kind = ShapeKind.Sphere, A = center, B = center, Radius = radius, Rotation = Quaternion.Identity };

    public static PhysicsShape Capsule(Vector3 a, Vector3 b, float radius) =>
        new() { Kind = ShapeKind.Capsule, A = a, B = b, Radius = radius, Rotation = Quaternion.Identity };

    /// <summary>
    /// Abs lets a negative half extent, as from a mirrored scale, describe the same box.
    /// </summary>
    public static PhysicsShape Box(Vector3 center, Vector3 halfExtents, Quaternion rotation) =>
        new() { Kind = ShapeKind.Box, A = center, B = center, HalfExtents = Vector3.Abs(halfExtents), Rotation = rotation };

    public readonly PhysicsShape Moved(Vector3 offset)
    {
        // Copies the struct, so the shape it is called on stays where it was.
        var moved = this;
        moved.A += offset;
        moved.B += offset;
        return moved;
    }

    public readonly Bounds Bounds
    {
        get
        {
            if (Kind != ShapeKind.Box)
            {
                var r = new Vector3(Radius);
                return Bounds.FromMinMax(Vector3.Min(A, B) - r, Vector3.Max(A, B) + r);
            }
            // Rows of the matrix are the box's turned axes, so each world extent sums one column's
            // absolute values times the half extents. Half extents (2, 1, 1) turned 90 degrees
            // about Y give (1, 1, 2).
            var m = Matrix4x4.CreateFromQuaternion(Rotation);
            var h = HalfExtents;
            var extents = new Vector3(
                MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
                MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z,
                MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z);
            return new Bounds(A, extents);
        }
    }
}
