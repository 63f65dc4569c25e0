namespace Holdout.Engine;

/// <summary>What every kept contact has, in 3D and 2D: its key, kind and the step it was last seen.</summary>
internal abstract class ContactPairBase
{
    public long Key;
    public bool IsTrigger;
    public bool IsNew;
    public int SeenAtStep;

    /// <summary>Lets go of the two colliders once the contact has ended and been reported.</summary>
    public abstract void Release();
}
