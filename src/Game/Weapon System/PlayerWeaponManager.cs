using System.Collections;
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// Equips one weapon at a time and fires it at the nearest living zombie inside a world-aligned box one unit ahead.
/// The firing routine "StateCheckCR" either searches for a target or counts the shot timer down with scaled frame time.
/// While the player is down it does neither, and the held weapon stays in the body's hand.
/// </summary>
public sealed class PlayerWeaponManager : Behaviour
{
    private const float GripMoveDuration = 0.1f;

    private Weapon? _equippedWeapon;
    private Transform? _leftHandGrabTarget;
    private WeaponDataSO? _currentlyEquippedWeaponData;
    private PlayerHealth? _health;
    // One reused buffer stands in for a fresh result list per search; it grows when a search fills it.
    private readonly OverlapBuffer _hits = new();
    private float _shootTimer;

    /// <summary>Written only by the search and the lock break; tests of the player's movement lock one directly.</summary>
    public ZombieTarget? CurrentTarget { get; internal set; }

    public int enemyLayer { get; init; }

    /// <summary>When set, a target farther than the fire range is dropped.</summary>
    public bool breakLockOn { get; init; }

    /// <summary>Units per second at which the aim point moves toward the target.</summary>
    public float bodyRotateSpeed { get; init; }

    public WeaponDataSO defaultWeaponData { get; init; } = null!;
    public Transform aimObject { get; init; } = null!;

    protected override void Start()
    {
        _leftHandGrabTarget = PlayerMovementController.Instance?.WeaponHolder?.LeftHandGrabTarget;
        _health = GameObject.GetComponent<PlayerHealth>();
        EquipWeapon(defaultWeaponData);
    }

    /// <summary>Keeps the target and the running shot timer; equipping the weapon already held, or while down, does nothing.</summary>
    public void EquipWeapon(WeaponDataSO weaponData)
    {
        if (weaponData == _currentlyEquippedWeaponData && _currentlyEquippedWeaponData is not null) return;
        if (IsDown) return;
        AudioManager.Instance?.PlayEffect(StringUtility.EquipSFX);
        StopStateCheck();
        if (_equippedWeapon.IsAlive())
        {
            Objects.Destroy(_equippedWeapon!.GameObject);
            _equippedWeapon = null;
        }
        _currentlyEquippedWeaponData = weaponData;
        if (_leftHandGrabTarget is not null)
        {
            _leftHandGrabTarget.LocalMoveTo(weaponData.LeftHandGrabPos, GripMoveDuration);
            _leftHandGrabTarget.LocalRotateTo(weaponData.LeftHandGrabRot, GripMoveDuration);
        }
        // Made under the holder while it is off; it comes alive when the holder is switched back on.
        var holder = PlayerMovementController.Instance?.WeaponHolder;
        _equippedWeapon = Objects.Instantiate(weaponData.WeaponPrefab!, holder?.Transform);
        StartStateCheck();
    }

    public void StartStateCheck()
    {
        PlayerMovementController.Instance?.WeaponHolder?.GameObject.SetActive(true);
        StartCoroutine(nameof(StateCheckCR));
    }

    public void StopStateCheck()
    {
        PlayerMovementController.Instance?.WeaponHolder?.GameObject.SetActive(false);
        StopCoroutine(nameof(StateCheckCR));
    }

    /// <summary>The nearest candidate by straight-line distance; on a tie the one the query returned first stays.</summary>
    public void AcquireTarget()
    {
        CurrentTarget = null;
        var range = _currentlyEquippedWeaponData!.FireRange;
        var center = Transform.Position + Transform.Forward;
        var halfExtents = new Vector3(range);
        var count = _hits.Box(center, halfExtents, Quaternion.Identity, enemyLayer);

        var position = Transform.Position;
        var best = float.PositiveInfinity;
        ZombieTarget? nearest = null;
        for (var i = 0; i < count; i++)
        {
            var candidate = _hits[i].GameObject.GetComponent<ZombieTarget>();
            if (!candidate.IsAlive() || !(candidate!.HealthComp.Health > 0f)) continue;
            var distance = Vector3.Distance(position, candidate.Transform.Position);
            if (distance < best)
            {
                best = distance;
                nearest = candidate;
            }
        }
        _hits.Clear();
        if (nearest is null) return;
        CurrentTarget = nearest;
        nearest.targetGizmo.SetActive(true);
    }

    protected override void Update()
    {
        var target = CurrentTarget;
        if (!target.IsAlive()) return;
        aimObject.Position = MathX.MoveTowards(aimObject.Position, target!.DamagePoint.Position, bodyRotateSpeed * Time.DeltaTime);
        if (breakLockOn && Vector3.Distance(Transform.Position, target.Transform.Position) > _currentlyEquippedWeaponData!.FireRange)
        {
            target.targetGizmo.SetActive(false);
            CurrentTarget = null;
        }
    }

    /// <summary>
    /// A step that searches never fires. The timer is set to the fire delay rather than increased by it, so time
    /// left over below zero is dropped.
    /// </summary>
    private IEnumerator StateCheckCR()
    {
        while (true)
        {
            if (IsDown)
            {
                // Holds still; the countdown resumes where it stood after a revive.
            }
            else if (!CurrentTarget.IsAlive())
            {
                AcquireTarget();
            }
            else
            {
                _shootTimer -= Time.DeltaTime;
                if (_shootTimer <= 0f)
                {
                    ShootWeapon();
                    _shootTimer = _currentlyEquippedWeaponData!.FireDelay;
                }
            }
            yield return null;
        }
    }

    private bool IsDown => _health is not null && _health.IsDown;

    private void ShootWeapon()
    {
        if (_equippedWeapon.IsAlive() && CurrentTarget.IsAlive()) _equippedWeapon!.Shoot(CurrentTarget!);
    }
}
