using System.Numerics;
using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Content;

/// <summary>
/// The player's aiming rig: turns the drawn body, and the weapon in its hand, toward the aim point while a target is
/// locked, and back to the character's own facing otherwise. The root, which walks and looks for targets, is left
/// alone; a fallen body holds still.
/// </summary>
public sealed class BodyAim : Behaviour
{
    private const float TurnDegreesPerSecond = 720f;
    private const float MinAimDistance = 0.05f;

    public PlayerWeaponManager WeaponManager { get; init; } = null!;
    public Transform AimPoint { get; init; } = null!;
    public BaseHealth? Health { get; set; }

    protected override void LateUpdate()
    {
        if (Health is not null && Health.Health <= 0f) return;

        float step = TurnDegreesPerSecond * Time.DeltaTime;
        if (WeaponManager.CurrentTarget.IsAlive())
        {
            var toAim = AimPoint.Position - Transform.Position;
            toAim.Y = 0f;
            if (toAim.LengthSquared() < MinAimDistance * MinAimDistance) return;
            Transform.Rotation = MathX.RotateTowards(Transform.Rotation, MathX.LookRotation(toAim), step);
        }
        else
        {
            Transform.LocalRotation = MathX.RotateTowards(Transform.LocalRotation, Quaternion.Identity, step);
        }
    }
}
