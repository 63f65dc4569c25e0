using Holdout.Engine;
using System.Numerics;

namespace Holdout.Game;

/// <summary>
/// Makes an object with a collider draggable: a press picks it up where it was touched (with a short buzz), it
/// follows the pointer, and the release (another buzz) sends it home over half a second of scaled time. On release
/// the pan camera, if the main camera has one, resumes from where the camera now is.
/// </summary>
public class PickUpAndMove : Behaviour
{
    private const long BuzzMilliseconds = 5;
    private const float ReturnDuration = 0.5f;

    protected Camera _mainCam = null!;
    private PanCamera? _panComp;
    private Vector3 _offset;
    private Vector3 _startPos;
    private bool _dragging;

    public bool IsDragging => _dragging;

    /// <summary>A new home for the next release; ignored while switched off.</summary>
    public void UpdateStartPoint(Vector3 pos)
    {
        if (Enabled) _startPos = pos;
    }

    protected override void Awake()
    {
        _startPos = Transform.Position;
        _mainCam = Camera.Main!;
        _panComp = _mainCam.GetComponent<PanCamera>();
    }

    protected override void OnMouseDown()
    {
        if (!Enabled) return;
        Buzz();
        _offset = Transform.Position - PointerWorldPoint();
        _dragging = true;
    }

    protected override void Update()
    {
        if (_dragging) Drag();
    }

    /// <summary>One step of following the pointer, keeping the touched point under it.</summary>
    protected virtual void Drag() => Transform.Position = PointerWorldPoint() + _offset;

    protected override void OnMouseUp()
    {
        if (Enabled)
        {
            Buzz();
            _dragging = false;
            Transform.MoveTo(_startPos, ReturnDuration);
        }
        _panComp?.SetTargetPosToCurrentCameraPos();
    }

    private Vector3 PointerWorldPoint() => _mainCam.ScreenToWorldPoint(new Vector3(Input.PointerPosition, 0f));

    private static void Buzz() => HapticsManager.Instance?.Vibrate(BuzzMilliseconds);
}
