using Holdout.Engine;

namespace Holdout.Game;

/// <summary>The player's hub: the rest of the game reaches the player's parts through its single instance.</summary>
[ExecutionOrder(-1)]
public sealed class PlayerMovementController : Singleton<PlayerMovementController>
{
    public Animator Animator { get; private set; } = null!;
    public WeaponHolder WeaponHolder { get; private set; } = null!;
    public Rig Rig { get; private set; } = null!;
    public InputReader InputReader { get; init; } = null!;
    public PlayerWeaponManager WeaponManager { get; init; } = null!;
    public CanvasGroup HealthBar { get; init; } = null!;

    protected override void Awake()
    {
        base.Awake();
        Animator = GetComponentInChildren<Animator>()!;
        WeaponHolder = GetComponentInChildren<WeaponHolder>()!;
        Rig = GetComponentInChildren<Rig>()!;
    }
}
