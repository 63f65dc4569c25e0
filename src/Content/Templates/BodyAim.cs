using System.Numerics;
using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Content;

/// <summary>
/// The player's aiming rig: while the weapon manager holds a target and the arm rig is weighted in (a run, not the
/// menu or a death), the drawn body and the weapon in its hand turn about the vertical toward the aim point; otherwise
/// they turn back to the character's own facing. The root keeps its rotation, as strafing expects. Turns on scaled
/// time, so a paused game holds the pose.
/// </summary>
public sealed class BodyAim : Behaviour
{
    public Transform body { get; init; } = null!;
    public Transform aimPoint { get; init; } = null!;
    public PlayerWeaponManager weapons { get; init; } = null!;
    public Rig rig { get; init; } = null!;

    /// <summary>Degrees per second.</summary>
    public float turnSpeed { get; init; } = 720f;

    protected override void LateUpdate()
    {
        var facing = Quaternion.Identity;
        if (rig.Weight > 0f && weapons.CurrentTarget.IsAlive())
        {
            var toAim = Vector3.Transform(aimPoint.Position - Transform.Position, Quaternion.Inverse(Transform.Rotation));
            // Forward is -z, and a positive yaw turns it toward -x.
            if (toAim.X * toAim.X + toAim.Z * toAim.Z > 1e-6f)
                facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-toAim.X, -toAim.Z));
        }
        body.LocalRotation = MathX.RotateTowards(body.LocalRotation, facing, turnSpeed * Time.DeltaTime);
    }
}
