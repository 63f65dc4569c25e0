using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// A zombie's health. Every hit plays the hit sound, and shows a pooled blood effect and damage number when their pool
/// has one waiting. At death: the kill is reported, the zombie is switched off and loses its lock-on handle; after
/// <see cref="destroyDelay"/> of real time it disintegrates, its renderers go 0.2 s (real) later and its object 1 s
/// (scaled, so a pause holds it) later.
/// </summary>
/// <remarks>A hit on a zombie already at 0 health is ignored, so a corpse is never killed or counted twice.</remarks>
public class EnemyHealth : BaseHealth
{
    private const string DisintegrateFXKey = "disintegrate";
    private const float MinPitch = 0.8f;
    private const float MaxPitch = 1.2f;
    private const float JitterX = 0.1f;
    private const float JitterY = 0.2f;
    private const float RendererHideDelay = 0.2f;
    private const float ObjectDestroyDelay = 1f;

    private readonly Action _disintegrate;
    private readonly Action _hideRenderers;
    private readonly Action _returnDeathFX;
    private Renderer[] _renderers = [];
    private GenericObjectPool<DeathFX>? _deathFXPool;
    private DeathFX? _deathFX;

    public EnemyHealth()
    {
        _disintegrate = Disintegrate;
        _hideRenderers = HideRenderers;
        _returnDeathFX = ReturnDeathFX;
    }

    public Animator animator { get; set; } = null!;
    public ZombieBehaviour zombieBehaviourComp { get; set; } = null!;
    public ZombieTarget targetComp { get; set; } = null!;
    public Target offScreenTargetComp { get; set; } = null!;
    public Collider ownCollider { get; set; } = null!;
    public Rigidbody RB { get; set; } = null!;
    public Transform damagePoint { get; set; } = null!;
    public Transform damageTextPoint { get; set; } = null!;

    /// <summary>Seconds of real time from the death to the disintegration.</summary>
    public float destroyDelay { get; init; }

    /// <summary>Seconds of real time a blood effect stays out of its pool.</summary>
    public float bloodFXDestroyDelay { get; init; }

    /// <summary>Seconds of real time the death effect stays out of its pool.</summary>
    public float deathFXDestroyDelay { get; init; }

    protected override void Start()
    {
        base.Start();
        _renderers = GameObject.GetComponentsInChildren<Renderer>();
    }

    public override void TakeDamage(int dmg)
    {
        if (IsDead) return;
        unitAudioManager?.PlayEffectAdjusted(HitFXKey, MinPitch, MaxPitch);
        ApplyDamage(dmg);
        GetBloodFXFromPool();
        ShowDamageNumber(dmg);
    }

    protected override void Die()
    {
        unitAudioManager?.PlayEffectAdjusted(DeathFXKey, MinPitch, MaxPitch);
        animator.Speed = 1f;
        ZombieSpawner.Instance?.OnZombieKilled(zombieBehaviourComp);
        OnDeath();
    }

    protected virtual void GetBloodFXFromPool()
    {
        var blood = TakeBloodFX();
        if (blood is null) return;
        var pool = BloodFXPool.Instance!;
        Tweens.DelayedCall(bloodFXDestroyDelay, () => ReturnToPool(pool, blood), realTime: true);
    }

    /// <summary>A blood effect placed at the jittered damage point and switched on, or null when the pool has none.</summary>
    protected BloodFX? TakeBloodFX()
    {
        var position = Jittered(damagePoint.Position);
        var blood = BloodFXPool.Instance!.GetObjectFromPool();
        if (!blood.IsAlive()) return null;
        PlaceAndActivate(blood!, position);
        return blood;
    }

    /// <summary>The delayed return can come due after a reload has taken the pool or the item.</summary>
    protected static void ReturnToPool<T>(GenericObjectPool<T> pool, T item) where T : Component
    {
        if (pool.IsAlive() && item.IsAlive()) pool.ReturnObjectToPool(item);
    }

    protected virtual void OnDeath()
    {
        animator.SetTrigger(AnimatorIds.ZombieDeathTrigger);
        zombieBehaviourComp.Enabled = false;
        ownCollider.Enabled = false;
        RB.IsKinematic = true;
        targetComp.ToggleTargetGizmo(false);
        offScreenTargetComp.Enabled = false;
        Objects.Destroy(targetComp);
        Tweens.DelayedCall(destroyDelay, _disintegrate, realTime: true);
    }

    private void ShowDamageNumber(int damageValue)
    {
        var position = Jittered(damageTextPoint.Position);
        var number = DamageNumberPool.Instance!.GetObjectFromPool();
        if (!number.IsAlive()) return;
        PlaceAndActivate(number!, position);
        number!.Show(damageValue);
    }

    private void Disintegrate()
    {
        if (!this.IsAlive()) return;
        _deathFXPool = DeathFXPool.Instance;
        var effect = _deathFXPool!.GetObjectFromPool();
        if (effect.IsAlive())
        {
            _deathFX = effect;
            PlaceAndActivate(effect!, damagePoint.Position);
            Tweens.DelayedCall(deathFXDestroyDelay, _returnDeathFX, realTime: true);
        }
        // No new pitch: it keeps the death sound's.
        unitAudioManager?.PlayEffect(DisintegrateFXKey);
        if (_renderers.Length > 0) Tweens.DelayedCall(RendererHideDelay, _hideRenderers, realTime: true);
        Objects.Destroy(GameObject, ObjectDestroyDelay);
    }

    // One death per zombie, so one held effect; its return may come after the zombie is gone.
    private void ReturnDeathFX()
    {
        if (_deathFXPool is not null && _deathFX is not null) ReturnToPool(_deathFXPool, _deathFX);
    }

    private void HideRenderers()
    {
        foreach (var renderer in _renderers)
            if (renderer.IsAlive()) renderer.Enabled = false;
    }

    private static Vector3 Jittered(Vector3 point)
    {
        var x = GameRandom.Range(point.X - JitterX, point.X + JitterX);
        var y = GameRandom.Range(point.Y - JitterY, point.Y + JitterY);
        return new Vector3(x, y, point.Z);
    }

    private static void PlaceAndActivate(Component item, Vector3 position)
    {
        item.Transform.Position = position;
        item.Transform.Rotation = Quaternion.Identity;
        item.GameObject.SetActive(true);
    }
}
