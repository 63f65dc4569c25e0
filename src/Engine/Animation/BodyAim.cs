using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// An aim constraint beside the arm rig: while the rig is weighted in and <see cref="HasTarget"/> says there is
/// something to aim at, the body turns about the vertical toward <see cref="AimPoint"/>; otherwise it turns back to
/// the object's own facing. The object itself keeps its rotation, as strafing expects. Turns on scaled time, so a
/// paused game holds the pose.
/// </summary>
public sealed class BodyAim : Behaviour
{
    public Transform Body { get; init; } = null!;
    public Transform AimPoint { get; init; } = null!;
    public Rig Rig { get; init; } = null!;

    /// <summary>Whether there is a target to aim at this frame; none means never.</summary>
    public Func<bool>? HasTarget { get; init; }

    /// <summary>Degrees per second.</summary>
    public float TurnSpeed { get; init; } = 720f;

    protected internal override void LateUpdate()
    {
        var facing = Quaternion.Identity;
        if (Rig.Weight > 0f && HasTarget is not null && HasTarget())
        {
            var toAim = Vector3.Transform(AimPoint.Position - Transform.Position, Quaternion.Inverse(Transform.Rotation));
            // Forward is -z, and a positive yaw turns it toward -x.
            if (toAim.X * toAim.X + toAim.Z * toAim.Z > 1e-6f)
                facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-toAim.X, -toAim.Z));
        }
        Body.LocalRotation = MathX.RotateTowards(Body.LocalRotation, facing, TurnSpeed * Time.DeltaTime);
    }
}
