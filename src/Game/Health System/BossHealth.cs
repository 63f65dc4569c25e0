using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// A boss's health: a zombie's, plus a health display (name, bar and a chaser that follows the bar after a real-time
/// delay), blood effects at a fifth of their scale, and a boss kill reported in place of a zombie kill.
/// </summary>
public sealed class BossHealth : EnemyHealth
{
    private const float BloodScale = 0.2f;
    private const float CanvasFadeInDuration = 0.1f;

    private readonly Action _chase;

    public BossHealth() => _chase = ChaseHealthBar;

    public CanvasGroup bossHealthCanvas { get; init; } = null!;
    public Image? healthBar { get; init; }
    public Image? healthBarChaser { get; init; }
    public Text bossNameText { get; init; } = null!;

    /// <summary>Seconds of real time from a hit to the start of the chaser's move.</summary>
    public float chaseDelay { get; init; }

    /// <summary>Seconds of real time the chaser's move lasts.</summary>
    public float chaseDuration { get; init; }

    public string? bossName { get; init; }

    private float HealthRatio => Health / maxHealth;

    protected override void Start()
    {
        base.Start();
        bossHealthCanvas.Alpha = 0f;
        bossNameText.Content = bossName ?? "";
        bossHealthCanvas.TweenAlpha(1f, CanvasFadeInDuration);
    }

    /// <summary>Fills the bar; the chaser keeps the fill it was authored with.</summary>
    protected override void SetHealthToMax()
    {
        Health = maxHealth;
        if (healthBar is not null) healthBar.FillAmount = HealthRatio;
    }

    public override void TakeDamage(int dmg)
    {
        if (IsDead) return;
        base.TakeDamage(dmg);
        if (healthBar is null || healthBarChaser is null) return;
        healthBar.FillAmount = HealthRatio;
        // Each hit schedules its own move, which starts from wherever the chaser is by then.
        Tweens.DelayedCall(chaseDelay, _chase, realTime: true);
    }

    protected override void Die()
    {
        // No new pitch: it keeps the hit sound's.
        unitAudioManager?.PlayEffect(DeathFXKey);
        animator.Speed = 1f;
        ZombieSpawner.Instance?.OnBossKilled();
        bossHealthCanvas.GameObject.SetActive(false);
        OnDeath();
    }

    /// <summary>
    /// Neither the pool nor a zombie resets the scale, so an effect a boss used comes out at 0.2 for everyone after.
    /// </summary>
    protected override void GetBloodFXFromPool()
    {
        var blood = TakeBloodFX();
        if (blood is null) return;
        blood.Transform.LocalScale *= BloodScale;
        var pool = BloodFXPool.Instance!;
        Tweens.DelayedCall(bloodFXDestroyDelay, () =>
        {
            if (blood.IsAlive()) blood.Transform.LocalScale = new Vector3(BloodScale);
            ReturnToPool(pool, blood);
        }, realTime: true);
    }

    private void ChaseHealthBar()
    {
        if (!this.IsAlive() || !healthBarChaser.IsAlive()) return;
        healthBarChaser!.TweenFill(HealthRatio, chaseDuration).SetUpdate(true);
    }
}
