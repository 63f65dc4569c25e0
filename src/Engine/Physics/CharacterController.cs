using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// An upright capsule moved by code. <see cref="Move"/> happens at once: the capsule stops at the first solid
/// collider in its way, however long the move, and slides along it with the rest. It is also a collider others
/// meet, and its contacts report like a body's.
/// </summary>
public sealed class CharacterController : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private float _skinWidth = 0.08f;

    public Vector3 Center { get => _center; set { _center = value; ShapeChanged(); } }
    public float Radius { get => _radius; set { _radius = value; ShapeChanged(); } }
    public float Height { get => _height; set { _height = value; ShapeChanged(); } }

    /// <summary>The gap kept between the capsule and what it touches.</summary>
    public float SkinWidth { get => _skinWidth; set => _skinWidth = MathF.Max(value, 1e-3f); }

    /// <summary>True when the last move ended touching something below.</summary>
    public bool IsGrounded { get; private set; }

    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>Displacement of the last move per second of the frame or step it was made in.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Moves by <paramref name="motion"/> with collision; a switched-off controller stays where it is.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (physics is null) return CollisionFlags.None;
        var start = Transform.Position;
        var flags = physics.MoveCharacter(this, motion);
        var delta = Time.DeltaTime;
        Velocity = delta > 0f ? (Transform.Position - start) / delta : Vector3.Zero;
        CollisionFlags = flags;
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        return flags;
    }

    internal override PhysicsShape WorldShape() => CapsuleShape.Build(Transform, _center, _radius, _height, 1, upright: true);
}
