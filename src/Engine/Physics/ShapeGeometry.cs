/*
 * Computes overlap, signed distance, closest point and ray hits for pairs of shapes, keeping no
 * state between calls. Overlaps, Distance, ClosestPoint and Raycast branch on Kind. A box uses A
 * as its centre, with HalfExtents and Rotation; other shapes use A and B as the ends of a core
 * segment, plus Radius. Box work turns points into the box's own frame, where it spans
 * -HalfExtents to HalfExtents, and turns the results back. Rotations must be unit quaternions and
 * ray directions unit vectors, or the lengths returned are not world distances.
 */
using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// Signed distances between shapes (negative when they overlap), with the direction that separates them,
/// ray hits and closest points. Spheres and capsules are handled as segments with a radius.
/// </summary>
internal static class ShapeGeometry
{
    // Golden-section steps for a segment reaching into a box (its depth along the segment is convex): about 1e-5 of
    // the segment's length, plenty for a push-out direction and depth.
    private const int SegmentBoxSteps = 24;
    /// <summary>
    /// About 0.618, the g for which g * g = 1 - g. That identity lets each golden-section step
    /// reuse one of its two earlier probes.
    /// </summary>
    private static readonly float InverseGolden = (MathF.Sqrt(5f) - 1f) / 2f;

    /// <summary>Whether the shapes come within <paramref name="margin"/> of each other; cheaper than a signed distance.</summary>
    public static bool Overlaps(in PhysicsShape s, in PhysicsShape t, float margin = 0f)
    {
        if (s.Kind != ShapeKind.Box && t.Kind != ShapeKind.Box)
        {
            ClosestPointsOnSegments(s.A, s.B, t.A, t.B, out var p, out var q);
            var reach = s.Radius + t.Radius + margin;
            // Squaring loses the sign, so a negative margin larger than the radii must be rejected
            // first. With radii of 0.5 each and a margin of -2, reach is -1 and would otherwise
            // pass as 1.
            return reach >= 0f && Vector3.DistanceSquared(p, q) <= reach * reach;
        }
        if (s.Kind != ShapeKind.Box) return SegmentBoxGap(s.A, s.B, t) <= s.Radius + margin;
        if (t.Kind != ShapeKind.Box) return SegmentBoxGap(t.A, t.B, s) <= t.Radius + margin;
        if (IsUnturned(s.Rotation) && IsUnturned(t.Rotation))
        {
            // Per-axis gap between the boxes, negative where they overlap. It equals what the
            // separating-axis test would find for unturned boxes, without building 15 axes.
            var d = Vector3.Abs(s.A - t.A) - s.HalfExtents - t.HalfExtents;
            return d.X <= margin && d.Y <= margin && d.Z <= margin;
        }
        return BoxBoxSeparation(s, t, out _) <= margin;
    }

    /// <summary>
    /// W is the cosine of half the turn, so this accepts about 0.05 degrees at most. The absolute
    /// value is needed because a quaternion and its negation are the same rotation.
    /// </summary>
    private static bool IsUnturned(Quaternion rotation) => MathF.Abs(rotation.W) >= 0.9999999f;

    /// <summary>Distance from a segment to a box, 0 when it touches or enters it.</summary>
    private static float SegmentBoxGap(Vector3 a, Vector3 b, in PhysicsShape box)
    {
        var inverse = Quaternion.Inverse(box.Rotation);
        var la = Vector3.Transform(a - box.A, inverse);
        var lb = Vector3.Transform(b - box.A, inverse);
        // A sphere's core has both ends in one place, so a point test is enough.
        if ((lb - la).LengthSquared() < 1e-12f) return MathF.Sqrt(OutsideSquared(la, box.HalfExtents));
        return NearestOutside(la, lb, box.HalfExtents, out _, out var squared) ? MathF.Sqrt(squared) : 0f;
    }

    /// <summary>Signed distance between the surfaces; <paramref name="normal"/> points from t toward s.</summary>
    public static float Distance(in PhysicsShape s, in PhysicsShape t, out Vector3 normal)
    {
        if (s.Kind != ShapeKind.Box && t.Kind != ShapeKind.Box)
        {
            ClosestPointsOnSegments(s.A, s.B, t.A, t.B, out var p, out var q);
            // The core axis of s only matters when the cores cross and the offset between them
            // gives no direction.
            return Separate(p, q, s.Radius + t.Radius, s.B - s.A, out normal);
        }
        if (s.Kind != ShapeKind.Box)
            return SegmentBoxDistance(s.A, s.B, t, out normal, out _) - s.Radius;
        if (t.Kind != ShapeKind.Box)
        {
            // Here the box is s, so the helper's normal runs from s toward t and must be flipped
            // to keep the promised direction.
            var d = SegmentBoxDistance(t.A, t.B, s, out var n, out _) - t.Radius;
            normal = -n;
            return d;
        }
        return BoxBoxSeparation(s, t, out normal);
    }

    /// <summary>Closest point of the shape to a point; the point itself when it lies inside.</summary>
    public static Vector3 ClosestPoint(in PhysicsShape shape, Vector3 point)
    {
        if (shape.Kind == ShapeKind.Box)
        {
            var inverse = Quaternion.Inverse(shape.Rotation);
            var local = Vector3.Transform(point - shape.A, inverse);
            // Clamping in the box's frame moves only the coordinates beyond a face, which is why
            // an inside point comes back unchanged.
            var clamped = Vector3.Clamp(local, -shape.HalfExtents, shape.HalfExtents);
            return shape.A + Vector3.Transform(clamped, shape.Rotation);
        }
        var onCore = ClosestPointOnSegment(shape.A, shape.B, point);
        var offset = point - onCore;
        var length = offset.Length();
        // The inside test also keeps a zero length out of the division. For radius 0.5 and a point
        // 2 from the core, the offset is scaled by 0.25 and ends on the surface.
        return length <= shape.Radius ? point : onCore + offset * (shape.Radius / length);
    }

    /// <summary>Distance along a unit ray to the shape's surface, or -1 when it misses or starts inside.</summary>
    public static float Raycast(in PhysicsShape shape, Vector3 origin, Vector3 direction, out Vector3 normal)
    {
        // A miss reports straight up, so callers must check the distance before using the normal.
        normal = Vector3.UnitY;
        if (shape.Kind == ShapeKind.Box) return RayBox(shape, origin, direction, out normal);
        var t = RayCapsule(origin, direction, shape.A, shape.B, shape.Radius);
        if (t < 0f) return -1f;
        var point = origin + direction * t;
        var offset = point - ClosestPointOnSegment(shape.A, shape.B, point);
        // With a radius near zero the hit lies on the core itself and has no outward offset, so
        // the normal faces back along the ray.
        normal = offset.LengthSquared() > 1e-12f ? Vector3.Normalize(offset) : -direction;
        return t;
    }

    /// <summary>
    /// Projects p on the line and clamps to the ends. From (0,0,0) to (4,0,0) with p at (6,1,0), t
    /// is 24 / 16 = 1.5, clamped to 1, which gives b.
    /// </summary>
    public static Vector3 ClosestPointOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        if (lengthSquared < 1e-12f) return a;
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / lengthSquared, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>
    /// Minimises the distance over s on the first segment and t on the second, both kept within 0
    /// to 1. Segments shorter than 1e-6 count as points, which keeps a and e from being zero
    /// divisors.
    /// </summary>
    public static void ClosestPointsOnSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= 1e-12f && e <= 1e-12f)
        {
            c1 = p1;
            c2 = p2;
            return;
        }
        if (a <= 1e-12f)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= 1e-12f)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = a * e - b * b;
                // Parallel segments make the denominator vanish. Starting from s = 0 is then
                // valid, because t is solved for that s and s is solved again if t gets clamped.
                s = denominator > 1e-12f ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                // Best t for the chosen s. If it falls outside the second segment, t is fixed at
                // that end and s must be recomputed for it. For (0,0,0)-(4,0,0) against
                // (1,0,1)-(1,0,3), s is 0.25 and t is -0.5, so t becomes 0 and s stays 0.25.
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>
    /// Turns two core points into a surface distance with a normal from q toward p. Crossing cores
    /// give -radii, the full depth.
    /// </summary>
    private static float Separate(Vector3 p, Vector3 q, float radii, Vector3 axis, out Vector3 normal)
    {
        var offset = p - q;
        var length = offset.Length();
        normal = length > 1e-9f ? offset / length : CrossingNormal(axis);
        return length - radii;
    }

    /// <summary>
    /// Cores that cross give no direction of their own: a capsule is pushed out sideways to its axis (an upright one
    /// along the ground), a sphere upward.
    /// </summary>
    private static Vector3 CrossingNormal(Vector3 axis)
    {
        if (axis.LengthSquared() < 1e-12f) return Vector3.UnitY;
        var side = Vector3.Cross(Vector3.UnitZ, axis);
        // An axis along z is parallel to the first reference and leaves no cross product. Using x
        // instead pushes such a capsule straight up.
        if (side.LengthSquared() < 1e-12f) side = Vector3.Cross(axis, Vector3.UnitX);
        return Vector3.Normalize(side);
    }

    /// <summary>Signed distance from a segment to a box; normal points from the box toward the segment.</summary>
    public static float SegmentBoxDistance(Vector3 a, Vector3 b, in PhysicsShape box, out Vector3 normal, out Vector3 closestOnSegment)
    {
        var inverse = Quaternion.Inverse(box.Rotation);
        var la = Vector3.Transform(a - box.A, inverse);
        var lb = Vector3.Transform(b - box.A, inverse);
        var h = box.HalfExtents;
        float best;
        Vector3 bestPoint;
        if ((lb - la).LengthSquared() < 1e-12f)
        {
            bestPoint = la;
        }
        else if (NearestOutside(la, lb, h, out var outsidePoint, out _))
        {
            bestPoint = outsidePoint;
        }
        else
        {
            // The segment reaches into the box: find its deepest point.
            float lo = 0f, hi = 1f;
            // Two probes at about 0.382 and 0.618 of the range. Each step drops the part beyond
            // the worse probe and keeps the better one as a probe of the new range, so only one
            // new depth is evaluated.
            var x1 = hi - InverseGolden * (hi - lo);
            var x2 = lo + InverseGolden * (hi - lo);
            var f1 = PointBoxSigned(Vector3.Lerp(la, lb, x1), h);
            var f2 = PointBoxSigned(Vector3.Lerp(la, lb, x2), h);
            for (var i = 0; i < SegmentBoxSteps; i++)
            {
                if (f1 <= f2)
                {
                    // The values must move before x1 is recomputed. On the first step hi becomes
                    // 0.618, x2 takes 0.382 and the new x1 is 0.236.
                    hi = x2; x2 = x1; f2 = f1;
                    x1 = hi - InverseGolden * (hi - lo);
                    f1 = PointBoxSigned(Vector3.Lerp(la, lb, x1), h);
                }
                else
                {
                    lo = x1; x1 = x2; f1 = f2;
                    x2 = lo + InverseGolden * (hi - lo);
                    f2 = PointBoxSigned(Vector3.Lerp(la, lb, x2), h);
                }
            }
            var middle = (lo + hi) * 0.5f;
            bestPoint = Vector3.Lerp(la, lb, middle);
            // The ends are checked too, in case the minimum sits exactly on one of them.
            if (PointBoxSigned(la, h) < PointBoxSigned(bestPoint, h)) bestPoint = la;
            if (PointBoxSigned(lb, h) < PointBoxSigned(bestPoint, h)) bestPoint = lb;
        }
        // Evaluated once more for the normal, which the search does not track.
        best = PointBoxSigned(bestPoint, h, out var localNormal);
        // A direction is only rotated back, while the point below also needs the box centre added.
        normal = Vector3.Transform(localNormal, box.Rotation);
        closestOnSegment = box.A + Vector3.Transform(bestPoint, box.Rotation);
        return best;
    }

    /// <summary>
    /// Exact nearest point of a segment to a box it stays outside of. The squared distance is a quadratic between
    /// the places where the segment crosses a face plane, so each stretch is minimised directly. False when it touches.
    /// </summary>
    private static bool NearestOutside(Vector3 a, Vector3 b, Vector3 h, out Vector3 nearest, out float distanceSquared)
    {
        var d = b - a;
        // Room for both ends plus two face planes on each of three axes, the most that can be
        // added.
        Span<float> cuts = stackalloc float[8];
        var count = 0;
        cuts[count++] = 0f;
        cuts[count++] = 1f;
        for (var axis = 0; axis < 3; axis++)
        {
            var da = Component(d, axis);
            // A segment parallel to these faces never crosses them, and dividing by da would blow
            // up.
            if (MathF.Abs(da) < 1e-12f) continue;
            var aa = Component(a, axis);
            var ha = Component(h, axis);
            AddCut(cuts, ref count, (ha - aa) / da);
            AddCut(cuts, ref count, (-ha - aa) / da);
        }
        var bestSquared = float.PositiveInfinity;
        var bestT = 0f;
        for (var i = 0; i + 1 < count; i++)
        {
            var t0 = cuts[i];
            var t1 = cuts[i + 1];
            // No face plane is crossed within a stretch, so its midpoint tells which faces the
            // whole stretch lies beyond.
            var middle = a + d * ((t0 + t1) * 0.5f);
            float qa = 0f, qb = 0f;
            for (var axis = 0; axis < 3; axis++)
            {
                var pm = Component(middle, axis);
                var ha = Component(h, axis);
                if (pm >= -ha && pm <= ha) continue;
                // Offset of a from the face plane this stretch is beyond. Summing (c + da * t)
                // squared over the outside axes gives the quadratic; axes within the faces add
                // nothing.
                var c = Component(a, axis) - (pm > ha ? ha : -ha);
                var da = Component(d, axis);
                qa += da * da;
                qb += 2f * da * c;
            }
            // The vertex, held inside the stretch. With half extents of 1 and a segment from
            // (-3,2,0) to (3,4,0), the first stretch ends at 0.333 and has qa 40 and qb -20, so t
            // is 0.25 and the squared distance 2.5. A flat quadratic is equally near throughout,
            // so t0 serves.
            var t = qa > 1e-12f ? Math.Clamp(-qb / (2f * qa), t0, t1) : t0;
            var squared = OutsideSquared(a + d * t, h);
            if (squared < bestSquared)
            {
                bestSquared = squared;
                bestT = t;
            }
            var end = OutsideSquared(a + d * t1, h);
            if (end < bestSquared)
            {
                bestSquared = end;
                bestT = t1;
            }
        }
        nearest = a + d * bestT;
        distanceSquared = bestSquared;
        // Closer than 1e-6 counts as touching; the callers then use 0 or search for the deepest
        // point.
        return bestSquared > 1e-12f;
    }

    /// <summary>
    /// Insertion into an ascending list, since neighbouring cuts are read as stretches. Adding
    /// 0.667 and then 0.333 to 0, 1 gives 0, 0.333, 0.667, 1.
    /// </summary>
    private static void AddCut(Span<float> cuts, ref int count, float t)
    {
        // Cuts at or beyond the ends would add nothing, and this form of the test also drops NaN.
        if (!(t > 0f && t < 1f)) return;
        var index = count;
        while (index > 0 && cuts[index - 1] > t)
        {
            cuts[index] = cuts[index - 1];
            index--;
        }
        cuts[index] = t;
        count++;
    }

    /// <summary>
    /// Zero inside the box or on its surface, so it cannot tell depth.
    /// </summary>
    private static float OutsideSquared(Vector3 p, Vector3 h) => Vector3.Max(Vector3.Abs(p) - h, Vector3.Zero).LengthSquared();

    private static float Component(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    /// <summary>
    /// At most one of the two parts is nonzero. With half extents of 1, (4,5,0) gives 5 from the
    /// corner offset (3,4), and (0.75,0,0) gives -0.25 from the nearest face.
    /// </summary>
    private static float PointBoxSigned(Vector3 p, Vector3 h)
    {
        var q = Vector3.Abs(p) - h;
        var outside = Vector3.Max(q, Vector3.Zero).Length();
        var inside = MathF.Min(MathF.Max(q.X, MathF.Max(q.Y, q.Z)), 0f);
        return outside + inside;
    }

    private static float PointBoxSigned(Vector3 p, Vector3 h, out Vector3 normal)
    {
        var q = Vector3.Abs(p) - h;
        var outside = Vector3.Max(q, Vector3.Zero);
        var outsideLength = outside.Length();
        // A point on the surface has no usable offset to normalise, so it takes the face normal
        // below.
        if (outsideLength > 1e-9f)
        {
            normal = (p - Vector3.Clamp(p, -h, h)) / outsideLength;
            return outsideLength;
        }
        // Inside: the nearest face pushes out.
        if (q.X >= q.Y && q.X >= q.Z) normal = new Vector3(MathF.Sign(p.X) == 0 ? 1 : MathF.Sign(p.X), 0, 0);
        else if (q.Y >= q.Z) normal = new Vector3(0, MathF.Sign(p.Y) == 0 ? 1 : MathF.Sign(p.Y), 0);
        else normal = new Vector3(0, 0, MathF.Sign(p.Z) == 0 ? 1 : MathF.Sign(p.Z));
        // Minus the depth under the chosen face. Ties prefer x, then y, and a zero coordinate
        // counts as positive, so the centre of a cube is pushed toward +x.
        return MathF.Max(q.X, MathF.Max(q.Y, q.Z));
    }

    /// <summary>Largest separation along the 15 separating axes: negative when the boxes overlap.</summary>
    private static float BoxBoxSeparation(in PhysicsShape s, in PhysicsShape t, out Vector3 normal)
    {
        Span<Vector3> axesS = stackalloc Vector3[3];
        Span<Vector3> axesT = stackalloc Vector3[3];
        Axes(s.Rotation, axesS);
        Axes(t.Rotation, axesT);
        var between = s.A - t.A;
        // Lets the first axis win outright. Later axes must be strictly better, so a tie keeps the
        // earlier face normal.
        var best = float.NegativeInfinity;
        normal = Vector3.UnitY;
        for (var i = 0; i < 15; i++)
        {
            Vector3 axis;
            if (i < 3) axis = axesS[i];
            else if (i < 6) axis = axesT[i - 3];
            else
            {
                // Pairs each edge direction of s with each of t; i = 10 crosses axis 1 of both.
                axis = Vector3.Cross(axesS[(i - 6) / 3], axesT[(i - 6) % 3]);
                var length = axis.Length();
                // Parallel edges have no cross product, and normalising it would give a
                // meaningless axis.
                if (length < 1e-6f) continue;
                axis /= length;
            }
            var reachS = Reach(axesS, s.HalfExtents, axis);
            var reachT = Reach(axesT, t.HalfExtents, axis);
            var along = Vector3.Dot(between, axis);
            // Gap between the two projections on this axis. Unturned boxes 3 apart in x and 4
            // apart in y return 4, the larger gap.
            var separation = MathF.Abs(along) - reachS - reachT;
            if (separation > best)
            {
                best = separation;
                // The sign of along turns the axis so that it points from t toward s.
                normal = along >= 0 ? axis : -axis;
            }
        }
        return best;
    }

    /// <summary>
    /// Box axes in world space, of unit length as Reach requires.
    /// </summary>
    private static void Axes(Quaternion rotation, Span<Vector3> axes)
    {
        axes[0] = Vector3.Transform(Vector3.UnitX, rotation);
        axes[1] = Vector3.Transform(Vector3.UnitY, rotation);
        axes[2] = Vector3.Transform(Vector3.UnitZ, rotation);
    }

    /// <summary>
    /// Half the width of the box's shadow on the axis. For half extents of 1 and the axis
    /// (0.707,0.707,0) it is about 1.414.
    /// </summary>
    private static float Reach(ReadOnlySpan<Vector3> axes, Vector3 h, Vector3 axis) =>
        MathF.Abs(Vector3.Dot(axes[0], axis)) * h.X + MathF.Abs(Vector3.Dot(axes[1], axis)) * h.Y + MathF.Abs(Vector3.Dot(axes[2], axis)) * h.Z;

    /// <summary>
    /// Intersects the ray with the three pairs of faces and keeps the latest entry and earliest
    /// exit. Rotation preserves length, so tNear is also the world distance. From (-5,0,0) along +x
    /// with half extents of 1, it enters at 4 and leaves at 6.
    /// </summary>
    private static float RayBox(in PhysicsShape box, Vector3 origin, Vector3 direction, out Vector3 normal)
    {
        var inverse = Quaternion.Inverse(box.Rotation);
        var o = Vector3.Transform(origin - box.A, inverse);
        var d = Vector3.Transform(direction, inverse);
        var h = box.HalfExtents;
        var tNear = float.NegativeInfinity;
        var tFar = float.PositiveInfinity;
        var nearAxis = 0;
        for (var axis = 0; axis < 3; axis++)
        {
            var oi = axis == 0 ? o.X : axis == 1 ? o.Y : o.Z;
            var di = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z;
            var hi = axis == 0 ? h.X : axis == 1 ? h.Y : h.Z;
            if (MathF.Abs(di) < 1e-12f)
            {
                // A ray parallel to these faces either misses for good or is not limited by them.
                if (oi < -hi || oi > hi) { normal = Vector3.UnitY; return -1f; }
                continue;
            }
            var t1 = (-hi - oi) / di;
            var t2 = (hi - oi) / di;
            // A negative direction meets the far face first, so entry and exit are put in order.
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > tNear) { tNear = t1; nearAxis = axis; }
            if (t2 < tFar) tFar = t2;
            if (tNear > tFar) { normal = Vector3.UnitY; return -1f; }
        }
        // The entry lies behind the origin: the ray starts inside or the box is behind it. A start
        // exactly on the entry face still hits at 0.
        if (tNear < 0f) { normal = Vector3.UnitY; return -1f; }
        var di2 = nearAxis == 0 ? d.X : nearAxis == 1 ? d.Y : d.Z;
        var localNormal = nearAxis == 0 ? Vector3.UnitX : nearAxis == 1 ? Vector3.UnitY : Vector3.UnitZ;
        // The entry face is the one on the last axis entered, and its normal opposes the ray on
        // that axis.
        normal = Vector3.Transform(localNormal * -MathF.Sign(di2), box.Rotation);
        return tNear;
    }

    private static float RayCapsule(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, float radius)
    {
        var ba = b - a;
        var oa = origin - a;
        var baba = Vector3.Dot(ba, ba);
        // Must come first, as the root tests below do not detect every start inside the capsule. A
        // start on the surface counts as inside.
        if (Vector3.DistanceSquared(ClosestPointOnSegment(a, b, origin), origin) <= radius * radius) return -1f;
        if (baba > 1e-12f)
        {
            var bard = Vector3.Dot(ba, direction);
            var baoa = Vector3.Dot(ba, oa);
            var rdoa = Vector3.Dot(direction, oa);
            var oaoa = Vector3.Dot(oa, oa);
            var qa = baba - bard * bard;
            var qb = baba * rdoa - baoa * bard;
            var qc = baba * oaoa - baoa * baoa - radius * radius * baba;
            // Discriminant for the endless cylinder around the core, scaled by baba to avoid a
            // square root. With the core (0,0,0)-(0,2,0), radius 0.5 and a ray from (-3,1,0) along
            // +x, qa is 4, qb -12 and qc 35, so h is 4 and t is 2.5.
            var h = qb * qb - qa * qc;
            if (qa > 1e-9f && h >= 0f)
            {
                var t = (-qb - MathF.Sqrt(h)) / qa;
                // Height of the hit along the core, scaled by baba; strictly between 0 and baba
                // means the side was hit rather than a cap.
                var y = baoa + t * bard;
                if (y > 0f && y < baba) return t >= 0f ? t : -1f;
            }
        }
        // Otherwise the ray can only enter through the caps, so the nearer hit on the end spheres
        // decides.
        var first = RaySphere(origin, direction, a, radius);
        var second = baba > 1e-12f ? RaySphere(origin, direction, b, radius) : -1f;
        if (first < 0f) return second;
        if (second < 0f) return first;
        return MathF.Min(first, second);
    }

    /// <summary>
    /// Uses the smaller root only, so a sphere behind the origin or around it gives -1. A centre 5
    /// ahead with radius 1 has b = -5 and c = 24, so h is 1 and t is 4.
    /// </summary>
    private static float RaySphere(Vector3 origin, Vector3 direction, Vector3 center, float radius)
    {
        var oc = origin - center;
        var b = Vector3.Dot(direction, oc);
        var c = Vector3.Dot(oc, oc) - radius * radius;
        var h = b * b - c;
        if (h < 0f) return -1f;
        var t = -b - MathF.Sqrt(h);
        return t >= 0f ? t : -1f;
    }
}
