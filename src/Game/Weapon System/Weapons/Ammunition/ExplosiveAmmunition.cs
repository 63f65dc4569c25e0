using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The homing rocket. It flies level toward its target and ends on the first of: trigger contact with an enemy (the
/// only end that deals damage: full to that enemy, half by integer division to every other enemy collider in the
/// blast), its target's object going, or its lifetime running out on real time. Each end shakes and vibrates.
/// </summary>
public class ExplosiveAmmunition : Behaviour
{
    private const float EndShake = 0.2f;
    private const long EndVibrationMs = 20;

    private readonly Action _destroyObject;
    private OverlapBuffer? _blastHits;
    private Transform? _target;
    private Tween _destroyTween;
    private float _moveSpeed;
    private float _rotateSpeed;
    private int _damage;
    private bool _spent;

    public ExplosiveAmmunition() => _destroyObject = DestroyObject;

    public Transform blastPoint { get; init; } = null!;
    public int enemyLayer { get; init; }
    public float blastRadius { get; init; }

    /// <summary>Lifetime in seconds of real time: it runs out while the game is paused.</summary>
    public float destroyDelay { get; init; }

    protected override void OnEnable() => _destroyTween = Tweens.DelayedCall(destroyDelay, _destroyObject, realTime: true);

    public void Init(Transform target, int damage, float moveSpeed, float rotateSpeed)
    {
        _target = target;
        _damage = damage;
        _moveSpeed = moveSpeed;
        _rotateSpeed = rotateSpeed;
        var position = Transform.Position;
        var targetPosition = target.Position;
        var level = new Vector3(targetPosition.X - position.X, 0f, targetPosition.Z - position.Z);
        if (level != Vector3.Zero) Transform.Rotation = MathX.LookRotation(level, Vector3.UnitY);
    }

    protected override void Update()
    {
        if (_spent) return;
        if (_target is null || !_target.GameObject.IsAlive())
        {
            DestroyObject();
            return;
        }

        var dt = Time.DeltaTime;
        var targetPosition = _target.Position;
        var position = Transform.Position;
        position = MathX.MoveTowards(position, new Vector3(targetPosition.X, position.Y, targetPosition.Z), _moveSpeed * dt);
        Transform.Position = position;

        var level = new Vector3(targetPosition.X - position.X, 0f, targetPosition.Z - position.Z);
        var facing = RotateTowards(Transform.Forward, level, _rotateSpeed * dt);
        if (facing != Vector3.Zero) Transform.Rotation = MathX.LookRotation(facing, Vector3.UnitY);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_spent) return;
        var enemy = other.GameObject.GetComponent<EnemyHealth>();
        if (enemy is null) return;

        AudioManager.Instance?.PlayEffect(StringUtility.RPGBlastSFX);
        enemy.TakeDamage(_damage);

        var splash = _damage / 2;
        // A rocket blasts once, so its buffer is made only when it hits.
        var hits = _blastHits ??= new OverlapBuffer();
        var count = hits.Sphere(blastPoint.Position, blastRadius, enemyLayer);
        for (var i = 0; i < count; i++)
        {
            // Each collider counts, so an enemy found through two colliders takes the splash twice.
            var splashed = hits[i].GameObject.GetComponent<EnemyHealth>();
            if (splashed is not null && splashed != enemy) splashed.TakeDamage(splash);
        }
        hits.Clear();
        DestroyObject();
    }

    protected override void OnDestroy()
    {
        if (_destroyTween.IsActive) _destroyTween.Kill();
    }

    private void DestroyObject()
    {
        // One end per rocket, and none at all once the rocket has gone with its scene.
        if (_spent || !this.IsAlive()) return;
        _spent = true;
        _destroyTween.Kill();
        CameraController.Instance?.Shake(EndShake);
        HapticsManager.Instance?.Vibrate(EndVibrationMs);
        Objects.Destroy(GameObject);
    }

    /// <summary>Turns <paramref name="current"/> toward <paramref name="target"/> by at most the angle, keeping its length.</summary>
    private static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxRadians)
    {
        var length = current.Length();
        if (length == 0f || target == Vector3.Zero) return current;
        var from = current / length;
        var to = Vector3.Normalize(target);
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(from, to), -1f, 1f));
        if (angle <= maxRadians || angle == 0f) return to * length;
        var axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() < 1e-12f) axis = Vector3.UnitY;
        var turned = Vector3.Transform(from, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), maxRadians));
        return Vector3.Normalize(turned) * length;
    }
}
