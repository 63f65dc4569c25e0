using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// Swept capsule moves: the capsule advances to the first solid collider in its way (kept a skin away), then
/// slides along it with what is left of the move. The distance to a convex obstacle along a straight move is convex,
/// so each Newton step toward contact stays short of it, and no move, however long, passes through anything.
/// </summary>
internal sealed class CapsuleMover
{
    private const int MaxSlides = 5;
    private const int MaxDepenetrationPasses = 3;
    private const int MaxImpactSteps = 32;
    private const float ContactTolerance = 1e-4f;
    private const float ApproachEpsilon = 1e-5f;

    private readonly PhysicsWorld _physics;
    private readonly List<Collider> _candidates = new();
    private readonly Vector3[] _hitNormals = new Vector3[MaxSlides + MaxDepenetrationPasses];

    public CapsuleMover(PhysicsWorld physics) => _physics = physics;

    public int HitCount { get; private set; }
    public Vector3 HitNormal(int index) => _hitNormals[index];

    /// <summary>Moves <paramref name="position"/>; the capsule's core runs from position + a to position + b.</summary>
    public CollisionFlags Move(Collider self, Rigidbody? selfBody, ref Vector3 position, Vector3 a, Vector3 b, float radius, Vector3 motion, float skin)
    {
        HitCount = 0;
        var flags = CollisionFlags.None;
        if (!IsFinite(motion)) return flags;
        skin = MathF.Max(skin, 1e-3f);

        flags |= Depenetrate(self, selfBody, ref position, a, b, radius, skin);

        var remaining = motion;
        for (var slide = 0; slide < MaxSlides; slide++)
        {
            var length = remaining.Length();
            if (length < 1e-7f) break;
            var capsule = PhysicsShape.Capsule(position + a, position + b, radius);
            var swept = capsule.Bounds.Encapsulate(capsule.Moved(remaining).Bounds).Expanded(skin * 4f);
            _physics.Gather(swept, _candidates);

            var bestT = float.PositiveInfinity;
            var bestNormal = Vector3.Zero;
            foreach (var obstacle in _candidates)
            {
                if (!Blocks(obstacle, self, selfBody)) continue;
                if (TimeOfImpact(capsule, remaining, obstacle.shape, skin, out var t, out var normal) && t < bestT)
                {
                    bestT = t;
                    bestNormal = normal;
                }
            }

            if (float.IsPositiveInfinity(bestT))
            {
                position += remaining;
                break;
            }

            position += remaining * bestT;
            flags |= Side(bestNormal);
            Record(bestNormal);
            remaining *= 1f - bestT;
            var into = Vector3.Dot(remaining, bestNormal);
            if (into < 0f) remaining -= bestNormal * into;
        }
        return flags;
    }

    private CollisionFlags Depenetrate(Collider self, Rigidbody? selfBody, ref Vector3 position, Vector3 a, Vector3 b, float radius, float skin)
    {
        var flags = CollisionFlags.None;
        for (var pass = 0; pass < MaxDepenetrationPasses; pass++)
        {
            var capsule = PhysicsShape.Capsule(position + a, position + b, radius);
            _physics.Gather(capsule.Bounds.Expanded(skin * 2f), _candidates);
            var pushed = false;
            foreach (var obstacle in _candidates)
            {
                if (!Blocks(obstacle, self, selfBody)) continue;
                var distance = ShapeGeometry.Distance(capsule, obstacle.shape, out var normal);
                if (distance >= 0f) continue;
                position += normal * (skin - distance);
                capsule = PhysicsShape.Capsule(position + a, position + b, radius);
                flags |= Side(normal);
                Record(normal);
                pushed = true;
            }
            if (!pushed) break;
        }
        return flags;
    }

    private bool Blocks(Collider obstacle, Collider self, Rigidbody? selfBody)
    {
        if (obstacle == self || obstacle.IsTrigger || obstacle.GameObject == self.GameObject) return false;
        // What the mover carries (a weapon, a shield) never stops it.
        if (selfBody is null) return !obstacle.Transform.IsChildOf(self.Transform);
        return _physics.AttachedBody(obstacle) != selfBody;
    }

    /// <summary>First fraction of <paramref name="motion"/> at which the capsule comes within <paramref name="gap"/> of the obstacle.</summary>
    private static bool TimeOfImpact(in PhysicsShape capsule, Vector3 motion, in PhysicsShape obstacle, float gap, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = Vector3.Zero;
        var speed = motion.Length();
        for (var step = 0; step < MaxImpactSteps; step++)
        {
            var moved = capsule.Moved(motion * t);
            var distance = ShapeGeometry.Distance(moved, obstacle, out normal);
            var approach = Vector3.Dot(motion, normal);
            if (distance <= gap + ContactTolerance) return approach < -ApproachEpsilon * speed;
            // Moving away or alongside: by convexity the distance never shrinks again.
            if (approach >= 0f) return false;
            t += (distance - gap) / -approach;
            if (t >= 1f) return false;
        }
        // Not settled within the steps: stop where it got to, which is still short of the obstacle.
        return true;
    }

    private static CollisionFlags Side(Vector3 normal) =>
        normal.Y > 0.5f ? CollisionFlags.Below : normal.Y < -0.5f ? CollisionFlags.Above : CollisionFlags.Sides;

    private void Record(Vector3 normal)
    {
        if (HitCount < _hitNormals.Length) _hitNormals[HitCount++] = normal;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
