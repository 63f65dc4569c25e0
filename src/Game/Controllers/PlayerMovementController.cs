using Holdout.Engine;

namespace Holdout.Game;

/// <summary>The player's hub: the rest of the game reaches the player's parts through its single instance.</summary>
[ExecutionOrder(-1)]
public sealed class PlayerMovementController : Singleton<PlayerMovementController>
{
    public WeaponHolder? WeaponHolder { get; init; }
    public PlayerWeaponManager? WeaponManager { get; init; }
}
