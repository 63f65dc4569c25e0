using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// A solid contact between two colliders, as one side sees it: <see cref="Collider"/> is the other side.
/// The engine reuses the record for the same contact, so keep what you need rather than the record itself.
/// Where the surfaces touch is worked out when first asked for in a step.
/// </summary>
public sealed class Collision
{
    private readonly ContactPair _pair;
    private readonly bool _seenByA;

    internal Collision(ContactPair pair, bool seenByA)
    {
        _pair = pair;
        _seenByA = seenByA;
    }

    public Collider Collider { get; internal set; } = null!;
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>A point on the other collider's surface where they touch.</summary>
    public Vector3 ContactPoint
    {
        get
        {
            _pair.MeasureTouch();
            return _pair.Point;
        }
    }

    /// <summary>Points from the other collider toward this side.</summary>
    public Vector3 Normal
    {
        get
        {
            _pair.MeasureTouch();
            return _seenByA ? _pair.NormalTowardA : -_pair.NormalTowardA;
        }
    }

    /// <summary>Velocity of the other side relative to this one.</summary>
    public Vector3 RelativeVelocity { get; internal set; }
}
