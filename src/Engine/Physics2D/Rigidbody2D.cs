using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// A 2D body. A dynamic one falls with gravity times <see cref="GravityScale"/> and moves by its velocity each
/// physics step (the 2D set has no collision response); a kinematic one moves only where code puts it.
/// </summary>
public sealed class Rigidbody2D : Component
{
    internal Physics2DWorld? physics;
    internal bool hasPendingMove;
    internal Vector2 pendingPosition;

    public bool IsKinematic { get; set; }
    public Vector2 Velocity { get; set; }
    public float GravityScale { get; set; } = 1f;

    public Vector2 Position
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
        set
        {
            hasPendingMove = false;
            Transform.Position = new Vector3(value, Transform.Position.Z);
        }
    }

    /// <summary>Moves the body to a position at the next physics step.</summary>
    public void MovePosition(Vector2 position)
    {
        pendingPosition = position;
        hasPendingMove = true;
    }

    protected internal override void OnEnable() => World.Current.Physics2D.AddBody(this);

    protected internal override void OnDisable() => physics?.RemoveBody(this);
}
