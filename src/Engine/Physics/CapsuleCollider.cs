/*
 * Holds a capsule's local measures and has CapsuleShape turn them into a world shape; each setter
 * calls ShapeChanged so that a registered collider's new shape is picked up.
 */
using System.Numerics;

namespace Holdout.Engine;

/// <summary>A capsule along a local axis (<see cref="Direction"/> 0 = x, 1 = y, 2 = z); the height includes both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

    public Vector3 Center { get => _center; set { _center = value; ShapeChanged(); } }
    public float Radius { get => _radius; set { _radius = value; ShapeChanged(); } }
    public float Height { get => _height; set { _height = value; ShapeChanged(); } }

    public int Direction
    {
        get => _direction;
        set
        {
            // Throws before anything is stored, so a bad value leaves the old direction in place.
            if (value is < 0 or > 2) throw new ArgumentOutOfRangeException(nameof(value), value, "Capsule direction is 0 (x), 1 (y) or 2 (z).");
            _direction = value;
            ShapeChanged();
        }
    }

    /// <summary>
    /// With upright false the capsule tilts with its object, unlike CharacterController's, which
    /// stays vertical.
    /// </summary>
    internal override PhysicsShape WorldShape() => CapsuleShape.Build(Transform, _center, _radius, _height, _direction, upright: false);
}
