/*
 * Measures shapes in the x-y plane only and ignores their depth. Distance chooses a method by the
 * kinds of shape: centre to centre for circles, PointBox for a circle and a box, BoxBox for two
 * boxes. PointBox works in the box's own frame and also answers Contains.
 */
using System.Numerics;

namespace Holdout.Engine;

/// <summary>Signed distances between 2D circles and boxes (negative when they overlap) and point tests.</summary>
internal static class Shape2DGeometry
{
    /// <summary>Signed distance between the outlines; <paramref name="normal"/> points from t toward s.</summary>
    public static float Distance(in Shape2D s, in Shape2D t, out Vector2 normal)
    {
        if (s.IsCircle && t.IsCircle)
        {
            var offset = s.Center - t.Center;
            var length = offset.Length();
            // Centres that coincide give no direction, so up is used instead of dividing by zero.
            normal = length > 1e-9f ? offset / length : Vector2.UnitY;
            return length - s.Radius - t.Radius;
        }
        if (s.IsCircle) return PointBox(s.Center, t, out normal) - s.Radius;
        if (t.IsCircle)
        {
            // The box is s here, so PointBox's normal points from s toward t and has to be turned
            // round.
            var d = PointBox(t.Center, s, out var n) - t.Radius;
            normal = -n;
            return d;
        }
        return BoxBox(s, t, out normal);
    }

    public static bool Contains(in Shape2D shape, Vector2 point) =>
        shape.IsCircle ? Vector2.DistanceSquared(point, shape.Center) <= shape.Radius * shape.Radius : PointBox(point, shape, out _) <= 0f;

    /// <summary>Nearest point of the outline or inside to <paramref name="point"/>.</summary>
    public static Vector2 ClosestPoint(in Shape2D shape, Vector2 point)
    {
        if (shape.IsCircle)
        {
            var offset = point - shape.Center;
            var length = offset.Length();
            // A point at the centre takes the first branch, so the division never sees a zero
            // length.
            return length <= shape.Radius ? point : shape.Center + offset * (shape.Radius / length);
        }
        var local = ToLocal(point, shape);
        var clamped = Vector2.Clamp(local, -shape.HalfExtents, shape.HalfExtents);
        return shape.Center + shape.AxisX * clamped.X + shape.AxisY * clamped.Y;
    }

    private static Vector2 ToLocal(Vector2 point, in Shape2D box)
    {
        var d = point - box.Center;
        return new Vector2(Vector2.Dot(d, box.AxisX), Vector2.Dot(d, box.AxisY));
    }

    private static float PointBox(Vector2 point, in Shape2D box, out Vector2 normal)
    {
        var p = ToLocal(point, box);
        var h = box.HalfExtents;
        // Positive parts of q lie beyond a side. For half extents (2, 1), point (3, 0) gives q (1,
        // -1) and distance 1; the inside point (1.5, 0) gives (-0.5, -1), so the nearest side is
        // in x and the distance is -0.5.
        var q = Vector2.Abs(p) - h;
        var outside = Vector2.Max(q, Vector2.Zero);
        var length = outside.Length();
        Vector2 local;
        float distance;
        if (length > 1e-9f)
        {
            local = (p - Vector2.Clamp(p, -h, h)) / length;
            distance = length;
        }
        else if (q.X >= q.Y)
        {
            local = new Vector2(p.X >= 0 ? 1 : -1, 0);
            distance = q.X;
        }
        else
        {
            local = new Vector2(0, p.Y >= 0 ? 1 : -1);
            distance = q.Y;
        }
        normal = box.AxisX * local.X + box.AxisY * local.Y;
        return distance;
    }

    private static float BoxBox(in Shape2D s, in Shape2D t, out Vector2 normal)
    {
        var best = float.NegativeInfinity;
        normal = Vector2.UnitY;
        var between = s.Center - t.Center;
        for (var i = 0; i < 4; i++)
        {
            var axis = i switch { 0 => s.AxisX, 1 => s.AxisY, 2 => t.AxisX, _ => t.AxisY };
            var along = Vector2.Dot(between, axis);
            // The gap between the boxes' projections on this axis; the largest of the four is
            // kept, and one above zero proves them apart. For boxes meeting corner to corner it is
            // less than the true distance: unturned, with half extents 0.5 and centres (2, 2)
            // apart, it gives 1, not 1.41.
            var separation = MathF.Abs(along) - Reach(s, axis) - Reach(t, axis);
            if (separation > best)
            {
                best = separation;
                normal = along >= 0 ? axis : -axis;
            }
        }
        return best;
    }

    private static float Reach(in Shape2D box, Vector2 axis) =>
        MathF.Abs(Vector2.Dot(box.AxisX, axis)) * box.HalfExtents.X + MathF.Abs(Vector2.Dot(box.AxisY, axis)) * box.HalfExtents.Y;
}
