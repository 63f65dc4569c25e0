using System.Numerics;

namespace Holdout.Engine;

/// <summary>A sphere around a local centre; the radius grows with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    public Vector3 Center { get => _center; set { _center = value; ShapeChanged(); } }
    public float Radius { get => _radius; set { _radius = value; ShapeChanged(); } }

    internal override PhysicsShape WorldShape()
    {
        var transform = Transform;
        var scale = transform.LossyScale;
        var center = transform.TransformPoint(_center);
        return PhysicsShape.Sphere(center, MathF.Abs(_radius) * MaxAbs(scale.X, MaxAbs(scale.Y, scale.Z)));
    }
}
