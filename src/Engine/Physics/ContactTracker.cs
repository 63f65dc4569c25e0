using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// Finds the touching pairs after each physics step and reports enter, stay and exit to both sides. A pair counts
/// when at least one side moves (a rigid body or a character controller); a solid pair also needs a dynamic body or a controller. Pairs are pooled and found through the
/// broad phase, so a steady scene allocates nothing.
/// </summary>
internal sealed class ContactTracker : IContactSink<ContactPair>
{
    private readonly PhysicsWorld _physics;
    private readonly World _world;
    private readonly BehaviourMessenger _messenger;
    private readonly ContactBook<ContactPair> _book = new();
    private readonly List<Collider> _candidates = new();
    private readonly List<Collider> _movers = new();

    // How far beyond a collider's bounds the broad phase looks, enough for any sensible controller skin.
    private const float Reach = 1f;

    public ContactTracker(PhysicsWorld physics, World world)
    {
        _physics = physics;
        _world = world;
        _messenger = new BehaviourMessenger(world);
    }

    public void Step()
    {
        _book.BeginStep();
        FindPairs();
        _book.Report(this);
    }

    // No behaviour hears of a contact before its first-frame call.
    void IContactSink<ContactPair>.BeforeReports() => _world.Lifecycle.RunPendingStarts();

    void IContactSink<ContactPair>.Report(ContactPair pair, ContactPhase phase) => Deliver(pair, phase switch
    {
        ContactPhase.Enter => pair.IsTrigger ? BehaviourMessage.TriggerEnter : BehaviourMessage.CollisionEnter,
        ContactPhase.Stay => pair.IsTrigger ? BehaviourMessage.TriggerStay : BehaviourMessage.CollisionStay,
        _ => pair.IsTrigger ? BehaviourMessage.TriggerExit : BehaviourMessage.CollisionExit,
    });

    private void FindPairs()
    {
        _physics.Sync();
        _physics.ClearReportingMarks();
        _movers.Clear();
        foreach (var collider in _physics.Colliders)
        {
            collider.contactMoves = Moves(collider);
            collider.contactReports = collider.IsTrigger || ReportsSolidContacts(collider, _physics.AttachedBody(collider));
            if (collider.contactReports) _physics.MarkReporting(collider);
            if (collider.contactMoves) _movers.Add(collider);
        }

        foreach (var a in _movers)
        {
            var bodyA = _physics.AttachedBody(a);
            var skinA = a is CharacterController controller ? controller.SkinWidth : 0f;
            var bounds = a.bounds.Expanded(Reach * 2f);
            // A collider that reports nothing can only pair with one that does; a crowd of kinematic zombies skips
            // the columns where none of those are.
            _physics.Gather(bounds, _candidates, reportingOnly: !a.contactReports);
            foreach (var b in _candidates)
            {
                if (b == a || b.GameObject == a.GameObject) continue;
                var trigger = a.IsTrigger || b.IsTrigger;
                // Solid contacts are reported only where a dynamic body or a controller takes part; a crowd of
                // kinematic zombies pressing on each other would otherwise cost a pair each.
                if (!a.contactReports && !b.contactReports) continue;
                var bodyB = _physics.AttachedBody(b);
                var margin = trigger ? 0f : _physics.ContactOffset + skinA + (b is CharacterController other ? other.SkinWidth : 0f);
                if (!a.bounds.Expanded(margin * 2f).Intersects(b.bounds)) continue;
                if (bodyA is not null && bodyA == bodyB) continue;
                // A controller's own parts don't touch it.
                if (a is CharacterController && b.Transform.IsChildOf(a.Transform)) continue;
                if (b is CharacterController && a.Transform.IsChildOf(b.Transform)) continue;
                // Two moving colliders meet each other once, from the side registered first.
                if (b.contactMoves && b.registrationId < a.registrationId) continue;
                if (!ShapeGeometry.Overlaps(a.shape, b.shape, margin)) continue;
                Keep(a, b, trigger);
            }
        }
    }

    private void Keep(Collider a, Collider b, bool trigger)
    {
        var pair = _book.Keep(Key(a, b), out var begun);
        if (pair is null) return;
        if (begun) pair.Begin(a, b, trigger);
        pair.Touch(VelocityOf(pair.A), VelocityOf(pair.B));
    }

    private void Deliver(ContactPair pair, BehaviourMessage message)
    {
        SendToSide(pair.A, message, pair.B, pair.SeenByA);
        SendToSide(pair.B, message, pair.A, pair.SeenByB);
    }

    private void SendToSide(Collider side, BehaviourMessage message, Collider other, Collision collision)
    {
        var owner = side.owner;
        if (owner is null) return;
        _messenger.Send(owner, message, other, collision);
        var body = side.attachedBody;
        if (body?.owner is { } bodyOwner && bodyOwner != owner) _messenger.Send(bodyOwner, message, other, collision);
    }

    private static bool ReportsSolidContacts(Collider collider, Rigidbody? body) =>
        collider is CharacterController || body is { IsKinematic: false };

    private bool Moves(Collider collider) => collider is CharacterController || _physics.AttachedBody(collider) is not null;

    private Vector3 VelocityOf(Collider collider)
    {
        if (collider is CharacterController controller) return controller.Velocity;
        var body = _physics.AttachedBody(collider);
        return body is { IsKinematic: false } ? body.Velocity : Vector3.Zero;
    }

    private static long Key(Collider a, Collider b)
    {
        var low = Math.Min(a.registrationId, b.registrationId);
        var high = Math.Max(a.registrationId, b.registrationId);
        return ((long)low << 32) | (uint)high;
    }
}
