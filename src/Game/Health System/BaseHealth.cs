using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// Health of anything that can be hurt. Damage is whole points; reaching 0 (not only below) clamps to 0 and dies.
/// There is deliberately no dead check before a hit here: each kind of unit decides what a hit on a corpse does.
/// </summary>
public abstract class BaseHealth : Behaviour
{
    public const string HitFXKey = "hit";
    public const string DeathFXKey = "death";

    public float maxHealth;
    public UnitAudioManager? unitAudioManager;

    public float Health { get; protected set; }

    public bool IsDead => Health <= 0f;

    protected override void Start() => SetHealthToMax();

    protected virtual void SetHealthToMax() => Health = maxHealth;

    public virtual void TakeDamage(int dmg) => ApplyDamage(dmg);

    /// <summary>The one place health goes down: the points come off, and reaching 0 clamps to 0 and dies.</summary>
    protected void ApplyDamage(int dmg)
    {
        Health -= dmg;
        if (Health > 0f) return;
        Health = 0f;
        Die();
    }

    public virtual void Revive() => SetHealthToMax();

    protected abstract void Die();
}
