using Holdout.Engine;

namespace Holdout.Game;

/// <summary>The player's weapon socket; weapons are placed under it.</summary>
public sealed class WeaponHolder : Behaviour
{
    public Transform? LeftHandGrabTarget { get; init; }
    public Transform? LeftHandGrabHint { get; init; }
}
