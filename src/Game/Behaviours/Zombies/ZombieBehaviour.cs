using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

public enum ZombieStates
{
    Chasing = 0,
    Attacking = 1,
    Screaming = 2,
}

/// <summary>
/// Turns toward the player, walks straight at it and attacks within reach; screams in place while the player is
/// dead. The blow itself comes from the attack animation's events switching the hitbox.
/// </summary>
public sealed class ZombieBehaviour : Behaviour
{
    /// <summary>A zombie walking this fast plays its animations at normal speed.</summary>
    private const float AnimationReferenceSpeed = 1.5f;
    private const float ReviveDelay = 2f;

    private readonly Action _resumeChase;

    private ZombieStates _zombieState;
    private Transform? _player;
    private float _moveSpeed;

    public ZombieBehaviour() => _resumeChase = ResumeChase;

    public Animator animator { private get; init; } = null!;
    public HitboxHandler hitboxHandler { private get; init; } = null!;

    /// <summary>Radians per second.</summary>
    public float rotateSpeed { private get; init; }

    public float attackRange { private get; init; }

    public ZombieStates State => _zombieState;
    public float MoveSpeed => _moveSpeed;

    public void Init(Transform player, float minSpeed, float maxSpeed)
    {
        _player = player;
        Transform.Rotation = MathX.LookRotation(player.Position - Transform.Position, Vector3.UnitY);
        _moveSpeed = GameRandom.Range(minSpeed, maxSpeed);
        animator.Speed = _moveSpeed / AnimationReferenceSpeed;
    }

    protected override void Start() => _zombieState = ZombieStates.Chasing;

    protected override void Update()
    {
        if (_player is null || !_player.GameObject.IsAlive()) return;
        RotateTowardTarget();
        ZombieStateSwitching();
    }

    /// <summary>
    /// Switched off at death, possibly mid-swing: the move to the death clip skips the swing's switch-off event, and a
    /// hitbox left on would hurt a player who walks onto the corpse.
    /// </summary>
    protected override void OnDisable()
    {
        if (hitboxHandler.IsAlive()) hitboxHandler.DisableLightHitBox();
    }

    public void OnPlayerDeath()
    {
        hitboxHandler.DisableLightHitBox();
        animator.SetBool(AnimatorIds.IsPlayerDead, true);
        animator.SetBool(AnimatorIds.IsAttacking, false);
        _zombieState = ZombieStates.Screaming;
    }

    /// <summary>Back to chasing 2 s later on real time, so a revive during a pause still counts.</summary>
    public void OnPlayerRevived() => Tweens.DelayedCall(ReviveDelay, _resumeChase, realTime: true);

    private void ResumeChase()
    {
        // The zombie may have died and gone during the wait.
        if (!this.IsAlive()) return;
        animator.SetBool(AnimatorIds.IsPlayerDead, false);
        _zombieState = ZombieStates.Chasing;
    }

    private void RotateTowardTarget()
    {
        var position = Transform.Position;
        var target = _player!.Position;
        var direction = new Vector3(target.X - position.X, 0f, target.Z - position.Z);
        // Standing on the player's spot leaves no direction to turn to.
        if (direction.LengthSquared() < 1e-12f) return;
        var forward = RotateTowards(Transform.Forward, direction, rotateSpeed * Time.DeltaTime);
        Transform.Rotation = MathX.LookRotation(forward, Vector3.UnitY);
    }

    private void ZombieStateSwitching()
    {
        switch (_zombieState)
        {
            case ZombieStates.Chasing: ChasePlayer(); break;
            case ZombieStates.Attacking: AttackPlayer(); break;
        }
    }

    private void ChasePlayer()
    {
        hitboxHandler.DisableLightHitBox();
        var target = _player!.Position;
        Transform.Position = MathX.MoveTowards(Transform.Position, target, _moveSpeed * Time.DeltaTime);
        if (Vector3.Distance(Transform.Position, target) <= attackRange) _zombieState = ZombieStates.Attacking;
    }

    private void AttackPlayer()
    {
        if (Vector3.Distance(Transform.Position, _player!.Position) > attackRange)
        {
            _zombieState = ZombieStates.Chasing;
            animator.SetBool(AnimatorIds.IsAttacking, false);
            return;
        }
        animator.SetBool(AnimatorIds.IsAttacking, true);
    }

    /// <summary>Turns <paramref name="current"/> toward <paramref name="target"/> by at most the angle, keeping its length.</summary>
    private static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxRadians)
    {
        var length = current.Length();
        var goal = Vector3.Normalize(target);
        if (length < 1e-6f) return goal;
        var from = current / length;
        var angle = MathX.Angle(from, goal) * MathX.Deg2Rad;
        if (angle <= maxRadians) return goal * length;
        var axis = Vector3.Cross(from, goal);
        // Facing straight away: any turn about the vertical brings the zombie round.
        axis = axis.LengthSquared() < 1e-12f ? Vector3.UnitY : Vector3.Normalize(axis);
        return Vector3.Transform(from, Quaternion.CreateFromAxisAngle(axis, maxRadians)) * length;
    }
}
