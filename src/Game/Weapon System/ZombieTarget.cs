using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The lock-on handle on every zombie and boss: its health, the point to aim at and the lock-on marker. The zombie's
/// health removes the handle at its death, which is how the weapon manager learns that its target is gone.
/// </summary>
public sealed class ZombieTarget : Behaviour
{
    public EnemyHealth HealthComp { get; init; } = null!;
    public Transform DamagePoint { get; init; } = null!;
    public GameObject targetGizmo { get; init; } = null!;

    /// <summary>Every zombie starts unmarked, whatever its template's marker state.</summary>
    protected override void Start() => targetGizmo.SetActive(false);

    public void ToggleTargetGizmo(bool state) => targetGizmo.SetActive(state);
}
