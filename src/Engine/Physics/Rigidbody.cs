using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// A body that the physics step moves. A dynamic body falls under gravity and moves by its velocity, stopping and
/// sliding at solid colliders; a kinematic body only moves where code puts it (<see cref="MovePosition"/>).
/// Colliders on its object and below belong to it.
/// </summary>
public sealed class Rigidbody : Component
{
    internal PhysicsWorld? physics;
    internal bool hasPendingMove;
    internal Vector3 pendingPosition;

    public bool IsKinematic { get; set; }
    public bool UseGravity { get; set; } = true;
    public Vector3 Velocity { get; set; }
    public float Mass { get; set; } = 1f;

    /// <summary>World position of the body; setting it teleports the body at once.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set
        {
            hasPendingMove = false;
            Transform.Position = value;
        }
    }

    /// <summary>Moves the body to a position at the next physics step.</summary>
    public void MovePosition(Vector3 position)
    {
        pendingPosition = position;
        hasPendingMove = true;
    }

    protected internal override void OnEnable() => World.Current.Physics.AddBody(this);

    protected internal override void OnDisable() => physics?.RemoveBody(this);
}
