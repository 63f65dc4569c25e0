using System.Numerics;

namespace Holdout.Engine;

/// <summary>Two colliders in contact, kept from the step the contact begins to the step it ends. Pooled.</summary>
internal sealed class ContactPair
{
    public readonly Collision SeenByA = new();
    public readonly Collision SeenByB = new();

    public long Key;
    public Collider A = null!;
    public Collider B = null!;
    public bool IsTrigger;
    public bool IsNew;
    public int SeenAtStep;

    public void Begin(long key, Collider a, Collider b, bool isTrigger)
    {
        Key = key;
        A = a;
        B = b;
        IsTrigger = isTrigger;
        IsNew = true;
        SeenByA.Collider = b;
        SeenByB.Collider = a;
    }

    /// <summary>Records where they touch; <paramref name="normal"/> points from B toward A.</summary>
    public void Touch(Vector3 point, Vector3 normal, Vector3 velocityA, Vector3 velocityB)
    {
        SeenByA.ContactPoint = point;
        SeenByA.Normal = normal;
        SeenByA.RelativeVelocity = velocityB - velocityA;
        SeenByB.ContactPoint = point;
        SeenByB.Normal = -normal;
        SeenByB.RelativeVelocity = velocityA - velocityB;
    }

    public void Clear()
    {
        A = null!;
        B = null!;
    }
}
