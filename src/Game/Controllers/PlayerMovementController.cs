using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// Moves and turns the player with the character controller and applies gravity, and is the hub through which the
/// rest of the game reaches the player's animator, arm rig, weapon holder, input reader, weapon manager and health bar.
/// Runs before every default-order component, so its parts are found before anyone asks for them.
/// </summary>
/// <remarks>
/// The stick vector is in stick terms (x right, z up); world moves turn stick-up into the camera's forward.
/// Without a locked target the player turns toward the stick and runs forward at full speed; with one it keeps its
/// facing and strafes at a speed that follows the stick's deflection. A player who is down ignores the stick; only
/// gravity moves the body.
/// </remarks>
[ExecutionOrder(-1)]
public sealed class PlayerMovementController : Singleton<PlayerMovementController>
{
    /// <summary>Strafe directions are the stick turned by a fixed 45°, whatever the camera's yaw.</summary>
    private const float StrafeFactor = 0.70710677f;
    private const float RestingSquaredLength = 1e-10f;

    private Transform? _mainCam;
    private WeaponHolder? _weaponHolder;
    private PlayerHealth? _health;
    private Vector3 _gravitationalMovement;
    private float _verticalVelocity;

    public CharacterController? CC { private get; init; }
    public Animator Animator { get; private set; } = null!;

    /// <summary>Found at creation unless one is handed in.</summary>
    public WeaponHolder WeaponHolder { get => _weaponHolder!; init => _weaponHolder = value; }
    public Rig Rig { get; private set; } = null!;
    public InputReader? InputReader { get; init; }
    public PlayerWeaponManager? WeaponManager { get; init; }
    public CanvasGroup? HealthBar { get; init; }

    /// <summary>Units per second.</summary>
    public float moveSpeed { private get; init; }

    /// <summary>The per-second factor of the turn interpolation.</summary>
    public float rotationSpeed { private get; init; }

    public float VerticalVelocity => _verticalVelocity;

    protected override void Awake()
    {
        base.Awake();
        GetComponents();
    }

    /// <summary>Cameras register when enabled, which comes after this controller's creation.</summary>
    protected override void Start() => _mainCam = Camera.Main?.Transform;

    protected override void FixedUpdate() => PlayerMovement();

    protected override void Update()
    {
        ApplyGravity();
        PlayerAnimation();
    }

    /// <summary>The player's parts, found once on active objects; a part that is missing stays unset.</summary>
    private void GetComponents()
    {
        Animator = GameObject.GetComponentInChildren<Animator>()!;
        _weaponHolder ??= GameObject.GetComponentInChildren<WeaponHolder>();
        Rig = GameObject.GetComponentInChildren<Rig>()!;
        _health = GameObject.GetComponent<PlayerHealth>();
    }

    private void PlayerMovement()
    {
        // A hub without a mover or an input reader only serves its parts.
        if (CC is null || InputReader is null) return;
        if (IsDown)
        {
            CC.Move(_gravitationalMovement);
            return;
        }
        var stick = InputReader.MovementValue;
        if (IsResting(stick)) return;

        var stepTime = Time.DeltaTime;
        Vector3 direction;
        if (WeaponManager is not null && WeaponManager.CurrentTarget.IsAlive())
        {
            // Facing stays on the target; stick-up strafes forward-right.
            direction = new Vector3(StrafeFactor * (stick.X + stick.Z), 0f, -StrafeFactor * (stick.Z - stick.X));
        }
        else
        {
            var cameraYaw = _mainCam?.EulerAngles.Y ?? 0f;
            var yaw = -MathF.Atan2(stick.X, stick.Z) * MathX.Rad2Deg + cameraYaw;
            var heading = MathX.FromEuler(new Vector3(0f, yaw, 0f));
            Transform.Rotation = MathX.Nlerp(Transform.Rotation, heading, MathX.Clamp01(stepTime * rotationSpeed));
            direction = Transform.Forward;
        }

        // Gravity is already a per-step displacement, so it is added as it stands.
        CC.Move(direction * (moveSpeed * stepTime) + _gravitationalMovement);
    }

    private void ApplyGravity()
    {
        var gravity = Physics.Gravity.Y;
        if (_verticalVelocity < 0f && CC is not null && CC.IsGrounded) _verticalVelocity = gravity * Time.DeltaTime;
        else _verticalVelocity += gravity * Time.DeltaTime;
        _gravitationalMovement = new Vector3(0f, _verticalVelocity, 0f);
    }

    private void PlayerAnimation()
    {
        if (Animator is null || InputReader is null) return;
        Animator.SetBool(AnimatorIds.IsMoving, !IsDown && !IsResting(InputReader.MovementValue));
    }

    private bool IsDown => _health is not null && _health.IsDown;

    private static bool IsResting(Vector3 stick) => stick.LengthSquared() < RestingSquaredLength;
}
