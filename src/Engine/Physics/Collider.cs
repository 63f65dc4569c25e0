using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// Base of the 3D colliders. A collider takes part in queries and contacts while it is enabled and its object is
/// active; its layer is its object's layer. Switching it off ends its contacts at the next physics step.
/// </summary>
public abstract class Collider : Behaviour
{
    private bool _isTrigger;

    // Kept by the physics world while the collider is registered.
    internal PhysicsWorld? physics;
    internal int registrationId = -1;
    internal int listIndex = -1;
    internal PhysicsShape shape;
    internal Bounds bounds;
    internal bool shapeChangeQueued;
    internal int queryStamp;
    internal int cellMinX, cellMinZ, cellMaxX, cellMaxZ;
    internal bool inHash;
    internal bool oversized;
    internal Rigidbody? attachedBody;
    internal int attachedBodyVersion = -1;
    // Set by the contact tracker at the start of each step's pair search.
    internal bool contactMoves;
    internal bool contactReports;

    public bool IsTrigger
    {
        get => _isTrigger;
        set => _isTrigger = value;
    }

    /// <summary>The world-space box around the collider, as of the latest transform changes.</summary>
    public Bounds Bounds
    {
        get
        {
            if (physics is not null)
            {
                physics.Sync();
                return bounds;
            }
            return WorldShape().Bounds;
        }
    }

    /// <summary>The rigid body on this object or its nearest parent that has one.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            if (physics is not null) return physics.AttachedBody(this);
            return GetComponentInParent<Rigidbody>();
        }
    }

    /// <summary>The point of the collider nearest to <paramref name="position"/>; the position itself when it is inside.</summary>
    public Vector3 ClosestPoint(Vector3 position)
    {
        physics?.Sync();
        return ShapeGeometry.ClosestPoint(physics is not null ? shape : WorldShape(), position);
    }

    /// <summary>Distance from the ray origin to the collider, if the ray meets it within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance)
    {
        physics?.Sync();
        var direction = Vector3.Normalize(ray.Direction);
        var distance = ShapeGeometry.Raycast(physics is not null ? shape : WorldShape(), ray.Origin, direction, out var normal);
        hit = default;
        if (distance < 0f || distance > maxDistance) return false;
        hit = new RaycastHit { Collider = this, Distance = distance, Normal = normal, Point = ray.Origin + direction * distance };
        return true;
    }

    /// <summary>The collider's shape placed by its transform (position, rotation and scale).</summary>
    internal abstract PhysicsShape WorldShape();

    /// <summary>Size fields call this so the broad phase picks up the new shape.</summary>
    protected void ShapeChanged() => physics?.ColliderChanged(this);

    // The object's list of registered colliders is made with the collider, so its first registration (a zombie's
    // first swing) allocates nothing.
    internal sealed override void Attached() => Transform.ownColliders ??= new List<Collider>(1);

    protected internal sealed override void OnEnable() => World.Current.Physics.Register(this);

    protected internal sealed override void OnDisable() => physics?.Unregister(this);

    internal static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
