using System.Numerics;
using Holdout.Engine;

namespace Holdout.Content;

/// <summary>
/// Keeps the weapon socket in the drawn body's right hand, so the weapon hangs at the side before the run, is held
/// out while aiming and falls with the hand instead of hanging in the air where the chest was.
/// </summary>
public sealed class HeldWeaponPose : Behaviour
{
    public CharacterVisual Visual { get; init; } = null!;

    /// <summary>Where the socket sits from the hand's centre, in the weapon's own axes: the grip inside the fist.</summary>
    public Vector3 Grip { get; init; }

    protected override void LateUpdate()
    {
        var hold = CharacterPoser.RightHandHold(Visual.CurrentPose());
        Transform.LocalPosition = Vector3.Transform(Grip, hold);
        Transform.LocalRotation = Quaternion.CreateFromRotationMatrix(hold);
    }
}
