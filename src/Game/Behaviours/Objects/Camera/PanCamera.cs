using Holdout.Engine;
using System.Numerics;

namespace Holdout.Game;

/// <summary>
/// Scrolls a 2D scene sideways by dragging: the camera follows the drag the other way at 1.5 times its world
/// distance, eases toward that target, keeps its view inside the bounds collider (less two margins) and sits at
/// depth -10. Belongs on the scene's main camera, an orthographic one looking along the depth axis.
/// </summary>
public sealed class PanCamera : Behaviour
{
    private const float DragFactor = -1.5f;
    private const float Depth = -10f;
    // 0.00001 squared, as single precision rounds it.
    private const float StopDistanceSquared = 9.9999994e-11f;

    private Vector3 _hitPosition;
    private Vector3 _currentPosition;
    private Vector3 _cameraPosition;
    private Vector3 _targetPosition;
    private Camera _mainCam = null!;
    private bool _flag;
    private float _mapMinX;
    private float _mapMaxX;

    // Only a press seen going down off the UI drags; without this, a press that began on a button and slid off it
    // would drag from the last press's point and camera position and make the camera jump.
    private bool _pressIsOurs;

    public Collider2D camBounds { private get; init; } = null!;
    public float minOffset { private get; init; }
    public float maxOffset { private get; init; }
    public float easeSpeed { private get; init; } = 2f;

    public bool IsEasing => _flag;
    public Vector3 TargetPosition => _targetPosition;

    /// <summary>Panning resumes from where the camera is now, after something else has moved it.</summary>
    public void SetTargetPosToCurrentCameraPos() => _targetPosition = Transform.Position;

    public void ResetState()
    {
        _hitPosition = Vector3.Zero;
        _currentPosition = Vector3.Zero;
        _cameraPosition = Vector3.Zero;
        _targetPosition = Vector3.Zero;
    }

    protected override void Start()
    {
        _mainCam = GetComponent<Camera>()!;
        // The map must stay put while the camera moves.
        camBounds.Transform.SetParent(Transform.Parent, worldPositionStays: true);
        // Centred on the bounds' object, not on the collider's own centre.
        var x = camBounds.Transform.Position.X;
        var width = camBounds.Bounds.Size.X;
        _mapMinX = x - width / 2f;
        _mapMaxX = x + width / 2f;
    }

    protected override void Update()
    {
        var overUi = StringUtility.IsPointerOverUIObject();
        if (Input.GetPointerDown()) _pressIsOurs = !overUi;
        if (overUi) return;

        if (Input.GetPointerDown())
        {
            _hitPosition = PointerScreenPosition();
            _cameraPosition = Transform.Position;
        }

        if (Input.GetPointer() && _pressIsOurs)
        {
            _currentPosition = PointerScreenPosition();
            LeftMouseDrag();
            _flag = true;
            Ease();
        }
        else
        {
            if (!Input.GetPointer()) _pressIsOurs = false;
            if (_flag) Ease();
        }

        Transform.Position = Transform.Position with { Z = Depth };
    }

    // A press may end while the camera is switched off, out of sight.
    protected override void OnDisable() => _pressIsOurs = false;

    private void Ease()
    {
        var clamped = ClampHorizontally(_targetPosition);
        var t = MathX.Clamp01(Time.DeltaTime * easeSpeed);
        var position = Transform.Position;
        position += (clamped - position) * t;
        Transform.Position = position;
        if (Vector3.DistanceSquared(position, _targetPosition) < StopDistanceSquared) _flag = false;
    }

    private void LeftMouseDrag()
    {
        var main = Camera.Main!;
        var current = main.ScreenToWorldPoint(_currentPosition);
        var hit = main.ScreenToWorldPoint(_hitPosition);
        _targetPosition = new Vector3(
            _cameraPosition.X + (current.X - hit.X) * DragFactor,
            _cameraPosition.Y,
            _cameraPosition.Z + (current.Z - hit.Z) * DragFactor);
    }

    private Vector3 ClampHorizontally(Vector3 position)
    {
        var half = _mainCam.OrthographicSize * _mainCam.Aspect;
        var low = _mapMinX + half + minOffset;
        var high = _mapMaxX - half - maxOffset;
        var x = position.X < low ? low : position.X > high ? high : position.X;
        return new Vector3(x, 0f, position.Z);
    }

    private static Vector3 PointerScreenPosition() => new(Input.PointerPosition, 0f);
}
