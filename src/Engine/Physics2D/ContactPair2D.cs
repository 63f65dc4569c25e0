namespace Holdout.Engine;

/// <summary>Two 2D colliders in contact, from the step the contact begins to the step it ends. Pooled.</summary>
internal sealed class ContactPair2D
{
    public readonly Collision2D SeenByA = new();
    public readonly Collision2D SeenByB = new();

    public long Key;
    public Collider2D A = null!;
    public Collider2D B = null!;
    public bool IsTrigger;
    public bool IsNew;
    public int SeenAtStep;

    public void Begin(long key, Collider2D a, Collider2D b, bool isTrigger)
    {
        Key = key;
        A = a;
        B = b;
        IsTrigger = isTrigger;
        IsNew = true;
        SeenByA.Collider = b;
        SeenByA.OtherCollider = a;
        SeenByB.Collider = a;
        SeenByB.OtherCollider = b;
    }
}
