using Holdout.Engine;

namespace Holdout.Game;

/// <summary>A grounded flag from a sphere overlap on the walkable layers.</summary>
public sealed class GroundChecker : Behaviour
{
    public bool IsGrounded { get; private set; }

    public Transform groundChecker { private get; init; } = null!;
    public int whatIsWalkable { private get; init; }
    public float checkRadius { private get; init; }

    protected override void Update() => IsGrounded = Physics.CheckSphere(groundChecker.Position, checkRadius, whatIsWalkable);
}
