using Holdout.Engine;

namespace Holdout.Game;

/// <summary>The player's target acquisition and firing; the controller strafes while a target is locked.</summary>
public sealed class PlayerWeaponManager : Behaviour
{
    public ZombieTarget? CurrentTarget { get; set; }
}
