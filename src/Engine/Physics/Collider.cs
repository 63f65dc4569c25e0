namespace Holdout.Engine;

/// <summary>Base of the 3D colliders.</summary>
public abstract class Collider : Behaviour
{
    public bool IsTrigger { get; set; }
}
