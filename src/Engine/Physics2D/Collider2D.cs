using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// Base of the 2D colliders, in the object's x-y plane. Like the 3D ones, they take part in queries and contacts
/// while enabled on an active object, and their layer is the object's.
/// </summary>
public abstract class Collider2D : Behaviour
{
    private Vector2 _offset;

    internal Physics2DWorld? physics;
    internal int registrationId = -1;
    internal Shape2D shape;

    public bool IsTrigger { get; set; }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector2 Offset { get => _offset; set => _offset = value; }

    /// <summary>The world box around the shape; its depth is the object's z, with no thickness.</summary>
    public Bounds Bounds => WorldShape().Bounds;

    /// <summary>The 2D body on this object or its nearest parent that has one.</summary>
    public Rigidbody2D? AttachedRigidbody
    {
        get
        {
            var body = GetComponentInParent<Rigidbody2D>();
            return body is not null && body.physics is not null ? body : null;
        }
    }

    public bool OverlapPoint(Vector2 point) => Shape2DGeometry.Contains(WorldShape(), point);

    public Vector2 ClosestPoint(Vector2 point) => Shape2DGeometry.ClosestPoint(WorldShape(), point);

    internal abstract Shape2D WorldShape();

    /// <summary>World centre, scale and turn (about z) of the object, as the shapes need them.</summary>
    internal void Placement(out Vector2 center, out Vector2 scale, out float angle, out float depth)
    {
        var transform = Transform;
        var world = transform.TransformPoint(new Vector3(_offset, 0f));
        center = new Vector2(world.X, world.Y);
        depth = transform.Position.Z;
        var lossy = transform.LossyScale;
        scale = new Vector2(lossy.X, lossy.Y);
        var right = transform.Right;
        angle = MathF.Atan2(right.Y, right.X);
    }

    protected internal sealed override void OnEnable() => World.Current.Physics2D.Register(this);

    protected internal sealed override void OnDisable() => physics?.Unregister(this);
}
