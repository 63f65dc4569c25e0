using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// A solid 2D contact as one side sees it: <see cref="Collider"/> is the other side, <see cref="OtherCollider"/> this one.
/// The engine reuses the record for the same contact.
/// </summary>
public sealed class Collision2D
{
    public Collider2D Collider { get; internal set; } = null!;
    public Collider2D OtherCollider { get; internal set; } = null!;
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;
    public Vector2 ContactPoint { get; internal set; }

    /// <summary>Points from the other collider toward this side.</summary>
    public Vector2 Normal { get; internal set; }

    public Vector2 RelativeVelocity { get; internal set; }
}
