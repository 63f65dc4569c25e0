namespace Holdout.Engine;

/// <summary>Two 2D colliders in contact, from the step the contact begins to the step it ends. Pooled.</summary>
internal sealed class ContactPair2D : ContactPairBase
{
    public readonly Collision2D SeenByA = new();
    public readonly Collision2D SeenByB = new();

    public Collider2D A = null!;
    public Collider2D B = null!;

    public void Begin(Collider2D a, Collider2D b, bool isTrigger)
    {
        A = a;
        B = b;
        IsTrigger = isTrigger;
        SeenByA.Collider = b;
        SeenByA.OtherCollider = a;
        SeenByB.Collider = a;
        SeenByB.OtherCollider = b;
    }

    public override void Release()
    {
        A = null!;
        B = null!;
    }
}
