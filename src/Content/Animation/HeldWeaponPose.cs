using System.Numerics;
using Holdout.Engine;

namespace Holdout.Content;

/// <summary>
/// Carries the weapon socket with the drawn body, so the weapon falls with the character instead of hanging in the
/// air where the chest was.
/// </summary>
public sealed class HeldWeaponPose : Behaviour
{
    public CharacterVisual Visual { get; init; } = null!;
    public Vector3 RestPosition { get; init; }

    protected override void LateUpdate()
    {
        var frame = CharacterPoser.BodyFrame(Visual.CurrentPose());
        Transform.LocalPosition = Vector3.Transform(RestPosition, frame);
        Transform.LocalRotation = Quaternion.CreateFromRotationMatrix(frame);
    }
}
