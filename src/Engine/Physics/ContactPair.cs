using System.Numerics;

namespace Holdout.Engine;

/// <summary>Two colliders in contact, kept from the step the contact begins to the step it ends. Pooled.</summary>
internal sealed class ContactPair
{
    public readonly Collision SeenByA;
    public readonly Collision SeenByB;

    public long Key;
    public Collider A = null!;
    public Collider B = null!;
    public bool IsTrigger;
    public bool IsNew;
    public int SeenAtStep;
    public Vector3 Point;
    public Vector3 NormalTowardA;
    private int _measuredAtStep = -1;

    public ContactPair()
    {
        SeenByA = new Collision(this, seenByA: true);
        SeenByB = new Collision(this, seenByA: false);
    }

    public void Begin(long key, Collider a, Collider b, bool isTrigger)
    {
        Key = key;
        A = a;
        B = b;
        IsTrigger = isTrigger;
        IsNew = true;
        _measuredAtStep = -1;
        SeenByA.Collider = b;
        SeenByB.Collider = a;
    }

    public void Touch(int step, Vector3 velocityA, Vector3 velocityB)
    {
        SeenAtStep = step;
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

    /// <summary>Lets go of the colliders once the contact has ended and been reported.</summary>
    public void Clear()
    {
        // A record kept past the end still reads where the contact was.
        if (!IsTrigger) MeasureTouch();
        A = null!;
        B = null!;
    }
}
