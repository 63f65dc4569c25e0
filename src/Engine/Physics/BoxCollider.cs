using System.Numerics;

namespace Holdout.Engine;

/// <summary>A box of <see cref="Size"/> around a local centre, turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    public Vector3 Center { get => _center; set { _center = value; ShapeChanged(); } }
    public Vector3 Size { get => _size; set { _size = value; ShapeChanged(); } }

    internal override PhysicsShape WorldShape()
    {
        var transform = Transform;
        var center = transform.TransformPoint(_center);
        return PhysicsShape.Box(center, _size * 0.5f * transform.LossyScale, transform.Rotation);
    }
}
