/*
 * Turns local capsule measures into the two core end points and radius that PhysicsShape.Capsule
 * takes, for both CapsuleCollider and CharacterController.
 */
using System.Numerics;

namespace Holdout.Engine;

/// <summary>Builds the world shape of a capsule given in local terms (height includes the two caps).</summary>
internal static class CapsuleShape
{
    public static PhysicsShape Build(Transform transform, Vector3 center, float radius, float height, int direction, bool upright)
    {
        var scale = transform.LossyScale;
        var axis = direction switch { 0 => Vector3.UnitX, 2 => Vector3.UnitZ, _ => Vector3.UnitY };
        var along = direction switch { 0 => scale.X, 2 => scale.Z, _ => scale.Y };
        // The radius follows the larger absolute scale of the two axes across the capsule, keeping
        // its section round under uneven scale.
        var across = direction switch
        {
            0 => Collider.MaxAbs(scale.Y, scale.Z),
            2 => Collider.MaxAbs(scale.X, scale.Y),
            _ => Collider.MaxAbs(scale.X, scale.Z),
        };
        var r = MathF.Abs(radius) * across;
        // Half the core length, without caps: height 2 and radius 0.5 at scale 1 give 0.5. A
        // height below twice the radius gives 0, which leaves a sphere.
        var half = MathF.Max(MathF.Abs(height * along) * 0.5f - r, 0f);
        var worldCenter = transform.TransformPoint(center);
        var worldAxis = upright ? Vector3.UnitY : Vector3.Transform(axis, transform.Rotation);
        return PhysicsShape.Capsule(worldCenter - worldAxis * half, worldCenter + worldAxis * half, r);
    }
}
