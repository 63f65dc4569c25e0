/*
 * Keeps the colliders and bodies of one world and answers overlap and ray queries on them. Moves
 * and shape changes are only queued; Sync turns the queues into fresh shapes, bounds and spatial
 * hash entries, and Gather calls it before it collects candidates. Queries then filter those
 * candidates exactly, through scratch lists that the next query overwrites. Step moves the bodies
 * by sweeping capsules through CapsuleMover, syncs again and lets ContactTracker report contacts.
 * ContactTracker also relies on Gather, AttachedBody and Colliders here.
 */
using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// 3D physics of one world: registered colliders and bodies, overlap and ray queries, body moves and contacts.
/// Transforms that carry colliders report their moves here; the broad phase catches up lazily before a query,
/// a move or a step, so queries always see where things are now.
/// </summary>
public sealed class PhysicsWorld
{
    // Queries wider than this many ground columns read the collider list instead of the columns.
    private const int MaxQueryColumns = 1024;
    /// <summary>
    /// Caps the ray used for gathering, since an infinite reach times a zero direction component
    /// would be NaN and spoil the bounds.
    /// </summary>
    private const float FarRay = 1e5f;

    /// <summary>
    /// Ids are unique within a world, so this order has no ties and results repeat from run to run
    /// of the same query.
    /// </summary>
    private static readonly Comparison<Collider> ByRegistration = (a, b) => a.registrationId.CompareTo(b.registrationId);

    private readonly SpatialHash _hash = new();
    // Registration order. A collider that leaves keeps its entry until the next read, so a crowd switching its
    // hitboxes on and off does not shift the whole list at every switch.
    private readonly List<Collider> _colliders = new();
    /// <summary>
    /// Counts the stale entries in the list; DropLeftColliders sets it back to zero.
    /// </summary>
    private int _leftColliders;
    private readonly List<Rigidbody> _bodies = new();
    /// <summary>
    /// A transform is queued once, guarded by its physicsMoved flag; the changed colliders below
    /// use shapeChangeQueued in the same way.
    /// </summary>
    private readonly List<Transform> _movedTransforms = new();
    private readonly List<Collider> _changedColliders = new();
    /// <summary>
    /// Shared scratch for overlaps and rays. A query must be done reading it before another one
    /// starts, so nothing called from inside their loops may query this world.
    /// </summary>
    private readonly List<Collider> _candidates = new();
    private readonly List<Collider> _results = new();
    private readonly ContactTracker _contacts;
    private readonly CapsuleMover _mover;
    /// <summary>
    /// Raised by each Gather. A collider carrying the current stamp has been collected already,
    /// which saves clearing marks between queries.
    /// </summary>
    private int _stamp;
    private int _nextRegistration;
    /// <summary>
    /// Raised when a body joins or leaves or a transform is reparented, which makes the cached
    /// attached body of all colliders out of date at once.
    /// </summary>
    private int _bodyVersion;

    internal PhysicsWorld(World world)
    {
        _contacts = new ContactTracker(this, world);
        _mover = new CapsuleMover(this);
    }

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Whether queries that leave it to the settings find trigger colliders.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Solid colliders closer than this count as touching.</summary>
    public float ContactOffset { get; set; } = 0.01f;

    /// <summary>Which layers' colliders may touch; queries keep their own masks.</summary>
    public LayerCollisionMatrix LayerCollisions { get; } = new();

    /// <summary>
    /// A collider that left and came back before a read has two entries and one counted as left, so
    /// it still counts once.
    /// </summary>
    public int ColliderCount => _colliders.Count - _leftColliders;

    internal List<Collider> Colliders
    {
        get
        {
            // Compacts the same list in place, so do not read this property again while
            // enumerating it if a collider may have left meanwhile.
            if (_leftColliders > 0) DropLeftColliders();
            return _colliders;
        }
    }

    public Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = Layers.AllMask, QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal)
    {
        Overlaps(PhysicsShape.Box(center, halfExtents, orientation), layerMask, query);
        return _results.ToArray();
    }

    public int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion orientation, int layerMask = Layers.AllMask, QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal)
    {
        RequireBuffer(results);
        Overlaps(PhysicsShape.Box(center, halfExtents, orientation), layerMask, query);
        return CopyResults(results);
    }

    public Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = Layers.AllMask, QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal)
    {
        RequireRadius(radius);
        Overlaps(PhysicsShape.Sphere(position, radius), layerMask, query);
        return _results.ToArray();
    }

    public int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = Layers.AllMask, QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal)
    {
        RequireBuffer(results);
        RequireRadius(radius);
        Overlaps(PhysicsShape.Sphere(position, radius), layerMask, query);
        return CopyResults(results);
    }

    public bool CheckSphere(Vector3 position, float radius, int layerMask = Layers.AllMask, QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal)
    {
        RequireRadius(radius);
        return Overlaps(PhysicsShape.Sphere(position, radius), layerMask, query, stopAtFirst: true);
    }

    public bool CheckBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = Layers.AllMask, QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal)
    {
        return Overlaps(PhysicsShape.Box(center, halfExtents, orientation), layerMask, query, stopAtFirst: true);
    }

    /// <summary>The nearest collider along the ray within <paramref name="maxDistance"/>; rays starting inside a collider don't hit it.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.AllMask, QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        // Refuses directions shorter than about a millionth of a unit, which cannot be normalised
        // reliably, and a negative or NaN distance.
        if (ray.Direction.LengthSquared() < 1e-12f || maxDistance < 0f || float.IsNaN(maxDistance)) return false;
        var direction = Vector3.Normalize(ray.Direction);
        var reach = MathF.Min(maxDistance, FarRay);
        var end = ray.Origin + direction * reach;
        var hitTriggers = HitsTriggers(query);
        // The box around the whole ray is coarse: on a diagonal it takes in many colliders far
        // from the line, which the exact test below discards.
        Gather(Bounds.FromMinMax(Vector3.Min(ray.Origin, end), Vector3.Max(ray.Origin, end)), _candidates);
        Collider? best = null;
        var bestDistance = float.PositiveInfinity;
        var bestNormal = Vector3.Zero;
        foreach (var candidate in _candidates)
        {
            if (!Accepts(candidate, layerMask, hitTriggers)) continue;
            var distance = ShapeGeometry.Raycast(candidate.shape, ray.Origin, direction, out var normal);
            // A negative distance counts as a miss. The upper check is needed because a gathered
            // collider may lie beyond the ray's end.
            if (distance < 0f || distance > maxDistance) continue;
            // Gather has no set order, so equal distances go to the lower registration id to keep
            // the answer stable. An equal distance implies that best is set, since misses were
            // skipped.
            if (distance < bestDistance || (distance == bestDistance && candidate.registrationId < best!.registrationId))
            {
                best = candidate;
                bestDistance = distance;
                bestNormal = normal;
            }
        }
        if (best is null) return false;
        hit = new RaycastHit { Collider = best, Distance = bestDistance, Normal = bestNormal, Point = ray.Origin + direction * bestDistance };
        return true;
    }

    /// <summary>One physics step after the physics-step calls: body moves, then contact messages.</summary>
    internal void Step(float dt)
    {
        // The first Sync takes in what game code moved before the step; the one after the body
        // moves lets contacts be judged at the new positions.
        Sync();
        MoveBodies(dt);
        Sync();
        _contacts.Step();
    }

    internal void Register(Collider collider)
    {
        if (collider.physics is not null) return;
        collider.physics = this;
        // The id is given once and survives leaving and coming back, so a collider switched off
        // and on keeps its place in sorted results.
        if (collider.registrationId < 0) collider.registrationId = _nextRegistration++;
        collider.listIndex = _colliders.Count;
        _colliders.Add(collider);
        // The transform's list must exist by now; it is not created here.
        collider.Transform.ownColliders!.Add(collider);
        Watch(collider.Transform, +1);
        RefreshShape(collider);
    }

    internal void Unregister(Collider collider)
    {
        if (collider.physics != this) return;
        // Leaves the hash at once, so column queries stop finding it, while the list entry is only
        // marked stale through listIndex and removed at the next read.
        _hash.Remove(collider);
        collider.listIndex = -1;
        _leftColliders++;
        collider.Transform.ownColliders!.Remove(collider);
        Watch(collider.Transform, -1);
        collider.physics = null;
    }

    internal void AddBody(Rigidbody body)
    {
        if (body.physics is not null) return;
        body.physics = this;
        _bodies.Add(body);
        // A new body may sit above colliders that have already cached another body or none, so
        // they must look again.
        _bodyVersion++;
    }

    internal void RemoveBody(Rigidbody body)
    {
        if (body.physics != this) return;
        _bodies.Remove(body);
        body.physics = null;
        _bodyVersion++;
    }

    internal Rigidbody? AttachedBody(Collider collider)
    {
        // A null result is cached too, so a collider without a body does not climb its parents
        // again until the version changes.
        if (collider.attachedBodyVersion != _bodyVersion)
        {
            var body = collider.GetComponentInParent<Rigidbody>();
            // A body that is not registered in this world counts as none.
            collider.attachedBody = body is not null && body.physics == this ? body : null;
            collider.attachedBodyVersion = _bodyVersion;
        }
        return collider.attachedBody;
    }

    internal void TransformMoved(Transform transform, bool reparented)
    {
        // Comes before the early return, because a transform already queued for a plain move may
        // now be reparented as well.
        if (reparented) _bodyVersion++;
        if (transform.physicsMoved) return;
        transform.physicsMoved = true;
        _movedTransforms.Add(transform);
    }

    internal void ColliderChanged(Collider collider)
    {
        if (collider.shapeChangeQueued) return;
        collider.shapeChangeQueued = true;
        _changedColliders.Add(collider);
    }

    /// <summary>Brings the shapes and broad phase of everything that moved since the last time up to date.</summary>
    internal void Sync()
    {
        if (_movedTransforms.Count > 0)
        {
            for (var i = 0; i < _movedTransforms.Count; i++)
            {
                var transform = _movedTransforms[i];
                // The flag is cleared before the refresh, and Count is read on each pass, so a
                // transform that moves again meanwhile is queued anew and handled in this loop.
                transform.physicsMoved = false;
                RefreshSubtree(transform);
            }
            _movedTransforms.Clear();
        }
        if (_changedColliders.Count > 0)
        {
            for (var i = 0; i < _changedColliders.Count; i++)
            {
                var collider = _changedColliders[i];
                collider.shapeChangeQueued = false;
                // The collider may have been unregistered since it was queued; refreshing it would
                // put it back into the hash.
                if (collider.physics == this) RefreshShape(collider);
            }
            _changedColliders.Clear();
        }
    }

    /// <summary>Every registered collider whose columns overlap the bounds, each once, in no set order.</summary>
    internal void Gather(in Bounds bounds, List<Collider> into)
    {
        Sync();
        into.Clear();
        var stamp = ++_stamp;
        // Past this width, walking the list is preferred to visiting the columns. The result is
        // then all registered colliders, so callers must test the bounds or shape themselves.
        if (_hash.ColumnsCovered(bounds) > MaxQueryColumns)
        {
            foreach (var collider in Colliders)
                if (collider.queryStamp != stamp)
                {
                    collider.queryStamp = stamp;
                    into.Add(collider);
                }
            return;
        }
        _hash.Gather(bounds, stamp, into);
    }

    internal CollisionFlags MoveCharacter(CharacterController controller, Vector3 motion)
    {
        Sync();
        var position = controller.Transform.Position;
        var shape = controller.shape;
        // The mover gets the capsule's ends as offsets from the transform's position and changes
        // that position by reference. The Sync above matters here, as a stale shape would give
        // wrong offsets.
        var flags = _mover.Move(controller, null, ref position, shape.A - position, shape.B - position, shape.Radius, motion, controller.SkinWidth);
        controller.Transform.Position = position;
        // Makes the new place visible in the controller's shape before the caller reads it.
        Sync();
        return flags;
    }

    internal bool HitsTriggers(QueryTriggerInteraction query) => query switch
    {
        QueryTriggerInteraction.Ignore => false,
        QueryTriggerInteraction.Collide => true,
        _ => QueriesHitTriggers,
    };

    private static bool Accepts(Collider collider, int layerMask, bool hitTriggers) =>
        (hitTriggers || !collider.IsTrigger) && Layers.InMask(collider.GameObject.Layer, layerMask);

    /// <summary>
    /// Fills the results with the accepted colliders that overlap the shape, in registration order; asked only whether
    /// any does, stops at the first. True when one does.
    /// </summary>
    private bool Overlaps(in PhysicsShape shape, int layerMask, QueryTriggerInteraction query, bool stopAtFirst = false)
    {
        var hitTriggers = HitsTriggers(query);
        var bounds = shape.Bounds;
        Gather(bounds, _candidates);
        _results.Clear();
        foreach (var candidate in _candidates)
        {
            // Ordered from cheap to costly: layer and trigger, then bounds, then exact shapes. The
            // bounds test is needed because Gather only promises shared columns.
            if (!Accepts(candidate, layerMask, hitTriggers) || !candidate.bounds.Intersects(bounds) || !ShapeGeometry.Overlaps(candidate.shape, shape)) continue;
            // Leaves the results empty, so a caller that stops at the first may use only the
            // returned bool.
            if (stopAtFirst) return true;
            _results.Add(candidate);
        }
        if (_results.Count > 1) _results.Sort(ByRegistration);
        return _results.Count > 0;
    }

    private int CopyResults(Collider[] buffer)
    {
        // A buffer too small keeps the earliest registered: five results in a buffer of three give
        // the first three and return 3.
        var count = Math.Min(buffer.Length, _results.Count);
        for (var i = 0; i < count; i++) buffer[i] = _results[i];
        return count;
    }

    private static void RequireBuffer(Collider[] results)
    {
        if (results is null) throw new ArgumentException("A results buffer is required.", nameof(results));
    }

    private static void RequireRadius(float radius)
    {
        // Written as a negation so that NaN, for which any comparison is false, is refused too.
        // Zero is allowed.
        if (!(radius >= 0f)) throw new ArgumentException($"The radius must be 0 or more, not {radius}.", nameof(radius));
    }

    private void MoveBodies(float dt)
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            // A pending move sets the position directly, without a sweep, and comes before the
            // kinematic check so that kinematic bodies get it too.
            if (body.hasPendingMove)
            {
                body.hasPendingMove = false;
                body.Transform.Position = body.pendingPosition;
            }
            if (body.IsKinematic) continue;
            // Gravity changes the velocity before the motion is taken from it. From rest with a dt
            // of 0.02, the default gravity gives -0.1962 units a second and a first move of
            // -0.003924.
            if (body.UseGravity) body.Velocity += Gravity * dt;
            var motion = body.Velocity * dt;
            // Motions shorter than about 1e-7 are skipped, which spares a resting body the sweep;
            // its velocity is kept.
            if (motion.LengthSquared() < 1e-14f) continue;
            var solid = SolidColliderOf(body);
            if (solid is null)
            {
                body.Transform.Position += motion;
                continue;
            }
            // The pending move above, or an earlier body in this loop, may have moved things, and
            // both this body's capsule and its obstacles must be current for the sweep.
            Sync();
            var position = body.Transform.Position;
            BodyCapsule(solid.shape, out var a, out var b, out var radius);
            _mover.Move(solid, body, ref position, a - position, b - position, radius, motion, ContactOffset);
            body.Transform.Position = position;
            var velocity = body.Velocity;
            for (var h = 0; h < _mover.HitCount; h++)
            {
                var normal = _mover.HitNormal(h);
                var into = Vector3.Dot(velocity, normal);
                // Takes out the part of the velocity that runs into the surface and keeps the
                // slide: (3, -4, 0) against a floor normal of (0, 1, 0) becomes (3, 0, 0).
                // Velocity already leaving the surface is untouched.
                if (into < 0f) velocity -= normal * into;
            }
            body.Velocity = velocity;
        }
    }

    private Collider? SolidColliderOf(Rigidbody body)
    {
        var components = body.GameObject.components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Collider { IsTrigger: false } collider && collider.physics == this) return collider;
        return null;
    }

    /// <summary>The capsule a moving body sweeps: its own for spheres and capsules, the one inside a box.</summary>
    private static void BodyCapsule(in PhysicsShape shape, out Vector3 a, out Vector3 b, out float radius)
    {
        if (shape.Kind != ShapeKind.Box)
        {
            a = shape.A;
            b = shape.B;
            radius = shape.Radius;
            return;
        }
        var h = shape.HalfExtents;
        // Picks the box's longest axis; on a tie X goes before Y and Y before Z.
        var longest = h.X >= h.Y && h.X >= h.Z ? 0 : h.Y >= h.Z ? 1 : 2;
        var axis = longest switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };
        var length = longest switch { 0 => h.X, 1 => h.Y, _ => h.Z };
        radius = longest switch { 0 => MathF.Min(h.Y, h.Z), 1 => MathF.Min(h.X, h.Z), _ => MathF.Min(h.X, h.Y) };
        // Shortens the segment by the radius so that the round caps end at the box's faces. Half
        // extents (1, 3, 0.5) give radius 0.5 and ends 2.5 from the centre along Y; a cube gives a
        // sphere.
        var half = Vector3.Transform(axis, shape.Rotation) * MathF.Max(length - radius, 0f);
        a = shape.A - half;
        b = shape.A + half;
    }

    private void RefreshSubtree(Transform transform)
    {
        // The count covers the transform and all below it, so branches without registered
        // colliders are skipped whole.
        if (transform.physicsColliders == 0) return;
        var own = transform.ownColliders;
        if (own is not null)
            for (var i = 0; i < own.Count; i++) RefreshShape(own[i]);
        var children = transform.children;
        for (var i = 0; i < children.Count; i++) RefreshSubtree(children[i]);
    }

    private void RefreshShape(Collider collider)
    {
        // The order matters: the bounds come from the new shape, and the hash is updated once both
        // are in place.
        collider.shape = collider.WorldShape();
        collider.bounds = collider.shape.Bounds;
        _hash.Update(collider);
    }

    /// <summary>Closes the gaps left by colliders that have gone, keeping the others in registration order.</summary>
    private void DropLeftColliders()
    {
        var kept = 0;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            // A collider that left and came back is kept at its newer entry only.
            if (collider.physics != this || collider.listIndex != i) continue;
            collider.listIndex = kept;
            // Writing in place is safe for unread entries, since kept never passes i. With the
            // middle one of three gone, the third moves to index 1 and the tail is cut.
            _colliders[kept++] = collider;
        }
        _colliders.RemoveRange(kept, _colliders.Count - kept);
        _leftColliders = 0;
    }

    private static void Watch(Transform transform, int change)
    {
        // Adds the change to the transform and all its ancestors, which is what lets
        // RefreshSubtree prune. Each +1 on registering must be matched by a -1 on leaving.
        for (var t = transform; t is not null; t = t.Parent) t.physicsColliders += change;
    }
}
