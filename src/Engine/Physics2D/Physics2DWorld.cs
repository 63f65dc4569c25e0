/*
 * Keeps the registered colliders and bodies of one world, answers point, circle and ray queries,
 * and turns touching pairs into messages. Each step moves the bodies, stores every collider's
 * shape and body, tests the pairs, then reports through the contact book, which calls back into
 * this class to send. Colliders stay in registration order, which decides which hit comes first
 * and how pair keys are built. Circle queries share one result list, so each takes what it needs
 * from it before returning.
 */
using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// The small 2D physics set used by scene tools: circle and box colliders, bodies, point and circle queries,
/// contact messages. Scenes that use it hold a handful of colliders, so it tests every pair rather than keeping a
/// broad phase.
/// </summary>
public sealed class Physics2DWorld : IContactSink<ContactPair2D>
{
    private const float ContactOffset = 0.01f;
    private static readonly Comparison<Collider2D> ByRegistration = (a, b) => a.registrationId.CompareTo(b.registrationId);

    private readonly World _world;
    private readonly BehaviourMessenger _messenger;
    private readonly List<Collider2D> _colliders = new();
    private readonly List<Rigidbody2D> _bodies = new();
    private readonly List<Collider2D> _results = new();
    private readonly List<Rigidbody2D?> _bodyOf = new();
    private readonly ContactBook<ContactPair2D> _book = new();
    private int _nextRegistration;

    internal Physics2DWorld(World world)
    {
        _world = world;
        _messenger = new BehaviourMessenger(world);
    }

    public Vector2 Gravity { get; set; } = new(0f, -9.81f);
    public bool QueriesHitTriggers { get; set; } = true;
    public int ColliderCount => _colliders.Count;

    /// <summary>The earliest registered collider containing the point, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = Layers.AllMask)
    {
        foreach (var collider in _colliders)
            if (Accepts(collider, layerMask, QueriesHitTriggers) && Shape2DGeometry.Contains(collider.WorldShape(), point)) return collider;
        return null;
    }

    public Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = Layers.AllMask)
    {
        // The first entry is the earliest registered hit, not the one nearest to the point.
        CollectCircle(point, radius, layerMask);
        return _results.Count > 0 ? _results[0] : null;
    }

    public Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = Layers.AllMask)
    {
        CollectCircle(point, radius, layerMask);
        return _results.ToArray();
    }

    public int OverlapCircleNonAlloc(Vector2 point, float radius, Collider2D[] results, int layerMask = Layers.AllMask)
    {
        if (results is null) throw new ArgumentException("A results buffer is required.", nameof(results));
        CollectCircle(point, radius, layerMask);
        // Hits beyond the buffer are dropped: with five hits and room for two, the two earliest
        // registered are written and 2 is returned.
        var count = Math.Min(results.Length, _results.Count);
        for (var i = 0; i < count; i++) results[i] = _results[i];
        return count;
    }

    internal void Register(Collider2D collider)
    {
        if (collider.physics is not null) return;
        collider.physics = this;
        // The id is given once and survives Unregister, so a collider switched off and on returns
        // to its old place. With ids 0 and 2 in the list, id 1 steps back past 2 and goes in at
        // index 1.
        if (collider.registrationId < 0) collider.registrationId = _nextRegistration++;
        // Kept in registration order so queries and pair tests need no sorting.
        var index = _colliders.Count;
        while (index > 0 && _colliders[index - 1].registrationId > collider.registrationId) index--;
        _colliders.Insert(index, collider);
    }

    internal void Unregister(Collider2D collider)
    {
        if (collider.physics != this) return;
        _colliders.Remove(collider);
        collider.physics = null;
    }

    internal void AddBody(Rigidbody2D body)
    {
        if (body.physics is not null) return;
        body.physics = this;
        _bodies.Add(body);
    }

    internal void RemoveBody(Rigidbody2D body)
    {
        if (body.physics != this) return;
        _bodies.Remove(body);
        body.physics = null;
    }

    /// <summary>The nearest collider whose shape, at its own depth, lies under the ray.</summary>
    internal Collider2D? Pick(Ray ray, int layerMask, out float distance)
    {
        distance = float.PositiveInfinity;
        Collider2D? best = null;
        // A ray running along the x-y plane never crosses a collider's depth, and the division by
        // its z below would be meaningless.
        if (MathF.Abs(ray.Direction.Z) < 1e-9f) return null;
        foreach (var collider in _colliders)
        {
            if (!Accepts(collider, layerMask, QueriesHitTriggers)) continue;
            var shape = collider.WorldShape();
            // Where the ray reaches this collider's own z plane: from z -10 with direction z 1,
            // depth 0 is met at 10. Planes behind the origin are skipped, and on a tie the earlier
            // registered collider stays.
            var along = (shape.Depth - ray.Origin.Z) / ray.Direction.Z;
            if (along < 0f || along >= distance) continue;
            var point = ray.GetPoint(along);
            if (!Shape2DGeometry.Contains(shape, new Vector2(point.X, point.Y))) continue;
            best = collider;
            distance = along;
        }
        return best;
    }

    internal void Step(float dt)
    {
        // Moves come first so that the shapes stored below match the new positions.
        MoveBodies(dt);
        // Without bodies nothing can touch, and nothing touched before.
        if (_bodies.Count == 0 && _book.IsEmpty) return;
        _book.BeginStep();
        _bodyOf.Clear();
        foreach (var collider in _colliders)
        {
            collider.shape = collider.WorldShape();
            _bodyOf.Add(collider.AttachedRigidbody);
        }
        FindPairs();
        _book.Report(this);
    }

    void IContactSink<ContactPair2D>.BeforeReports() => _world.Lifecycle.RunPendingStarts();

    void IContactSink<ContactPair2D>.Report(ContactPair2D pair, ContactPhase phase) => Deliver(pair, phase switch
    {
        ContactPhase.Enter => pair.IsTrigger ? BehaviourMessage.TriggerEnter2D : BehaviourMessage.CollisionEnter2D,
        ContactPhase.Stay => pair.IsTrigger ? BehaviourMessage.TriggerStay2D : BehaviourMessage.CollisionStay2D,
        _ => pair.IsTrigger ? BehaviourMessage.TriggerExit2D : BehaviourMessage.CollisionExit2D,
    });

    private void MoveBodies(float dt)
    {
        foreach (var body in _bodies)
        {
            // A requested move applies to kinematic bodies too, and a dynamic one still adds its
            // velocity on top in the same step.
            if (body.hasPendingMove)
            {
                body.hasPendingMove = false;
                body.Transform.Position = new Vector3(body.pendingPosition, body.Transform.Position.Z);
            }
            if (body.IsKinematic) continue;
            // Velocity is updated before it is used: from rest with gravity -9.81, scale 1 and dt
            // 0.02 it becomes -0.1962, and the body drops 0.003924 in this same step.
            body.Velocity += Gravity * body.GravityScale * dt;
            var motion = body.Velocity * dt;
            if (motion != Vector2.Zero) body.Transform.Position += new Vector3(motion, 0f);
        }
    }

    private void FindPairs()
    {
        for (var i = 0; i < _colliders.Count; i++)
        {
            var a = _colliders[i];
            var bodyA = _bodyOf[i];
            for (var j = i + 1; j < _colliders.Count; j++)
            {
                var b = _colliders[j];
                var bodyB = _bodyOf[j];
                // Two colliders without a body never make contact, nor do two on one object or
                // under the same body.
                if (bodyA is null && bodyB is null) continue;
                if (b.GameObject == a.GameObject || (bodyA is not null && bodyA == bodyB)) continue;
                var trigger = a.IsTrigger || b.IsTrigger;
                var distance = Shape2DGeometry.Distance(a.shape, b.shape, out var normal);
                // Circles of radius 0.5 with centres 1.005 apart have a gap of 0.005: a contact
                // for solids, none for triggers.
                if (distance > (trigger ? 0f : ContactOffset)) continue;
                Keep(a, b, bodyA, bodyB, trigger, normal);
            }
        }
    }

    private void Keep(Collider2D a, Collider2D b, Rigidbody2D? bodyA, Rigidbody2D? bodyB, bool trigger, Vector2 normal)
    {
        // FindPairs passes the lower id as a, so a pair has the same key in every step. Ids 1 and
        // 2 give 4294967298; the uint cast keeps b's half from spreading sign bits into a's.
        var key = ((long)a.registrationId << 32) | (uint)b.registrationId;
        var pair = _book.Keep(key, out var begun);
        if (pair is null) return;
        // Sides and trigger flag are fixed when the contact begins; the values below are refreshed
        // in each step it lasts.
        if (begun) pair.Begin(a, b, trigger);
        var point = Shape2DGeometry.ClosestPoint(b.shape, a.shape.Center);
        // A kinematic body counts as still, since MoveBodies doesn't apply its velocity. If a
        // falls at (0, -2) onto an unmoving b, a is told (0, 2) and b (0, -2).
        var velocityA = bodyA is { IsKinematic: false } ? bodyA.Velocity : Vector2.Zero;
        var velocityB = bodyB is { IsKinematic: false } ? bodyB.Velocity : Vector2.Zero;
        pair.SeenByA.ContactPoint = point;
        pair.SeenByA.Normal = normal;
        pair.SeenByA.RelativeVelocity = velocityB - velocityA;
        pair.SeenByB.ContactPoint = point;
        pair.SeenByB.Normal = -normal;
        pair.SeenByB.RelativeVelocity = velocityA - velocityB;
    }

    private void Deliver(ContactPair2D pair, BehaviourMessage message)
    {
        SendToSide(pair.A, message, pair.B, pair.SeenByA);
        SendToSide(pair.B, message, pair.A, pair.SeenByB);
    }

    private void SendToSide(Collider2D side, BehaviourMessage message, Collider2D other, Collision2D collision)
    {
        var owner = side.owner;
        if (owner is null) return;
        _messenger.Send(owner, message, other2D: other, collision2D: collision);
        // Unlike AttachedRigidbody, this lookup doesn't require the body to be registered. A body
        // on the collider's own object is left out so that object isn't told twice.
        var bodyOwner = side.GetComponentInParent<Rigidbody2D>()?.owner;
        if (bodyOwner is not null && bodyOwner != owner) _messenger.Send(bodyOwner, message, other2D: other, collision2D: collision);
    }

    private void CollectCircle(Vector2 point, float radius, int layerMask)
    {
        // Written as a negated test so that NaN is refused too.
        if (!(radius >= 0f)) throw new ArgumentException($"The radius must be 0 or more, not {radius}.", nameof(radius));
        var circle = Shape2D.Circle(point, radius, 0f);
        _results.Clear();
        foreach (var collider in _colliders)
            if (Accepts(collider, layerMask, QueriesHitTriggers) && Shape2DGeometry.Distance(collider.WorldShape(), circle, out _) <= 0f)
                _results.Add(collider);
        if (_results.Count > 1) _results.Sort(ByRegistration);
    }

    private static bool Accepts(Collider2D collider, int layerMask, bool hitTriggers) =>
        (hitTriggers || !collider.IsTrigger) && Layers.InMask(collider.GameObject.Layer, layerMask);
}
