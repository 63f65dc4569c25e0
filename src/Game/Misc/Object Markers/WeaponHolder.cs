using Holdout.Engine;

namespace Holdout.Game;

/// <summary>The player's weapon socket; the weapon manager moves the left hand's grab target to each weapon's grip.</summary>
public sealed class WeaponHolder : Behaviour
{
    public Transform? LeftHandGrabTarget { get; init; }

    /// <summary>Kept for the content; no code reads it.</summary>
    public Transform? LeftHandGrabHint { get; init; }
}
