namespace Holdout.Engine;

/// <summary>A solid contact between two colliders, as one side sees it.</summary>
public sealed class Collision
{
    public Collider Collider { get; internal set; } = null!;
    public GameObject GameObject => Collider.GameObject;
}
