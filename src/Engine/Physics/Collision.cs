using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// A solid contact between two colliders, as one side sees it: <see cref="Collider"/> is the other side.
/// The engine reuses the record for the same contact, so keep what you need rather than the record itself.
/// </summary>
public sealed class Collision
{
    public Collider Collider { get; internal set; } = null!;
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>A point between the two surfaces where they touch.</summary>
    public Vector3 ContactPoint { get; internal set; }

    /// <summary>Points from the other collider toward this side.</summary>
    public Vector3 Normal { get; internal set; }

    /// <summary>Velocity of the other side relative to this one.</summary>
    public Vector3 RelativeVelocity { get; internal set; }
}
