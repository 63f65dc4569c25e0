using System.Numerics;

namespace Holdout.Engine;

/// <summary>Two colliders in contact, kept from the step the contact begins to the step it ends. Pooled.</summary>
internal sealed class ContactPair : ContactPairBase
{
    public readonly Collision SeenByA;
    public readonly Collision SeenByB;

    public Collider A = null!;
    public Collider B = null!;
    public Vector3 Point;
    public Vector3 NormalTowardA;
    private int _measuredAtStep = -1;

    public ContactPair()
    {
        SeenByA = new Collision(this, seenByA: true);
        SeenByB = new Collision(this, seenByA: false);
    }

    public void Begin(Collider a, Collider b, bool isTrigger)
    {
        A = a;
        B = b;
        IsTrigger = isTrigger;
        _measuredAtStep = -1;
        SeenByA.Collider = b;
        SeenByB.Collider = a;
    }

    public void Touch(Vector3 velocityA, Vector3 velocityB)
    {
        SeenByA.RelativeVelocity = velocityB - velocityA;
        SeenByB.RelativeVelocity = velocityA - velocityB;
    }

    /// <summary>Where and which way the two touch, as of the step they were last seen; measured once per step.</summary>
    public void MeasureTouch()
    {
        if (_measuredAtStep == SeenAtStep || A is null) return;
        _measuredAtStep = SeenAtStep;
        ShapeGeometry.Distance(A.shape, B.shape, out NormalTowardA);
        Point = ShapeGeometry.ClosestPoint(B.shape, A.bounds.Center);
    }

    public override void Release()
    {
        // A record kept past the end still reads where the contact was.
        if (!IsTrigger) MeasureTouch();
        A = null!;
        B = null!;
    }
}
