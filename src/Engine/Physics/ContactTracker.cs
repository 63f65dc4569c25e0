using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// Finds the touching pairs after each physics step and reports enter, stay and exit to both sides. A pair counts
/// when at least one side moves (a rigid body or a character controller) and the layer matrix lets the two layers
/// pair; a solid pair also needs a dynamic body or a controller. Pairs are pooled and found through the broad phase,
/// so a steady scene allocates nothing.
/// </summary>
internal sealed class ContactTracker : IContactSink<ContactPair>
{
    private readonly PhysicsWorld _physics;
    private readonly World _world;
    private readonly BehaviourMessenger _messenger;
    private readonly ContactBook<ContactPair> _book = new();
    private readonly List<Collider> _candidates = new();
    private readonly List<Collider> _reporters = new();
    private readonly List<Collider>[] _byLayer = new List<Collider>[32];

    // How far beyond a collider's bounds the broad phase looks, enough for any sensible controller skin.
    private const float Reach = 1f;

    // A reporting collider whose partner layers hold no more colliders than this reads them all instead of the
    // broad phase: a zombie's hitbox, which pairs only with the player's layer, never walks the crowd around it.
    private const int DirectScanLimit = 16;

    public ContactTracker(PhysicsWorld physics, World world)
    {
        _physics = physics;
        _world = world;
        _messenger = new BehaviourMessenger(world);
        for (var layer = 0; layer < _byLayer.Length; layer++) _byLayer[layer] = new List<Collider>();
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
        _reporters.Clear();
        foreach (var list in _byLayer) list.Clear();
        foreach (var collider in _physics.Colliders)
        {
            collider.contactMoves = Moves(collider);
            collider.contactReports = collider.IsTrigger || ReportsSolidContacts(collider, _physics.AttachedBody(collider));
            _byLayer[collider.GameObject.Layer].Add(collider);
            if (collider.contactReports) _reporters.Add(collider);
        }

        // Every pair has a side that reports, so the search starts from those: a crowd of kinematic zombies, which
        // report nothing, is only visited by the few colliders near it that do.
        var matrix = _physics.LayerCollisions;
        foreach (var a in _reporters)
        {
            var partners = matrix.MaskOf(a.GameObject.Layer);
            if (partners == 0) continue;
            if (CollidersOn(partners) <= DirectScanLimit) GatherLayers(partners);
            else _physics.Gather(a.bounds.Expanded(Reach * 2f), _candidates);
            var bodyA = _physics.AttachedBody(a);
            foreach (var b in _candidates) PairIfTouching(a, bodyA, b, partners);
        }
    }

    private void PairIfTouching(Collider a, Rigidbody? bodyA, Collider b, int partners)
    {
        if (b == a || b.GameObject == a.GameObject) return;
        if ((partners & (1 << b.GameObject.Layer)) == 0) return;
        if (!a.contactMoves && !b.contactMoves) return;
        // Two reporting colliders meet each other once, from the side registered first.
        if (b.contactReports && b.registrationId < a.registrationId) return;
        var trigger = a.IsTrigger || b.IsTrigger;
        var skinA = a is CharacterController controller ? controller.SkinWidth : 0f;
        var margin = trigger ? 0f : _physics.ContactOffset + skinA + (b is CharacterController other ? other.SkinWidth : 0f);
        if (!a.bounds.Expanded(margin * 2f).Intersects(b.bounds)) return;
        if (bodyA is not null && bodyA == _physics.AttachedBody(b)) return;
        // A controller's own parts don't touch it.
        if (a is CharacterController && b.Transform.IsChildOf(a.Transform)) return;
        if (b is CharacterController && a.Transform.IsChildOf(b.Transform)) return;
        if (!ShapeGeometry.Overlaps(a.shape, b.shape, margin)) return;
        // The moving side hears first; of two moving sides, the one registered first.
        if (b.contactMoves && (!a.contactMoves || b.registrationId < a.registrationId)) Keep(b, a, trigger);
        else Keep(a, b, trigger);
    }

    private int CollidersOn(int mask)
    {
        var count = 0;
        for (var layer = 0; layer < _byLayer.Length; layer++)
            if ((mask & (1 << layer)) != 0) count += _byLayer[layer].Count;
        return count;
    }

    private void GatherLayers(int mask)
    {
        _candidates.Clear();
        for (var layer = 0; layer < _byLayer.Length; layer++)
            if ((mask & (1 << layer)) != 0) _candidates.AddRange(_byLayer[layer]);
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
