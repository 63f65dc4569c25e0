using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// An on-screen stick. Its own rectangle is the area that takes presses (it needs a raycast-target graphic, which may
/// be transparent); <see cref="Background"/> is the ring and <see cref="Handle"/>, a child of the ring, the knob.
/// While a press lasts the values follow the pointer's offset from the ring's centre over the ring's radius, clamped to
/// length 1; the knob follows, clamped to <see cref="HandleRange"/> radii. Otherwise the keyboard steers it
/// (WASD and arrows, diagonals normalised). Reading the values allocates nothing.
/// </summary>
public abstract class Joystick : UiBehaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private Vector2 _pointerInput;
    private float _deadZone;

    public RectTransform? Background { get; set; }
    public RectTransform? Handle { get; set; }

    /// <summary>How far the knob may leave the centre, in ring radii.</summary>
    public float HandleRange { get; set; } = 1f;

    /// <summary>Deflections shorter than this (0..1) read as zero.</summary>
    public float DeadZone { get => _deadZone; set => _deadZone = Math.Clamp(value, 0f, 1f); }

    /// <summary>Whether the keyboard axes steer the stick while no press holds it.</summary>
    public bool UseKeys { get; set; } = true;

    public bool IsHeld { get; private set; }

    /// <summary>The stick's value, each axis -1..1, length at most 1.</summary>
    public Vector2 Direction => IsHeld ? _pointerInput : KeyInput;

    public float Horizontal => Direction.X;
    public float Vertical => Direction.Y;

    private Vector2 KeyInput
    {
        get
        {
            if (!UseKeys || !IsActiveAndEnabled) return Vector2.Zero;
            var keys = Input.KeyAxes;
            if (float.IsNaN(keys.X) || float.IsNaN(keys.Y)) return Vector2.Zero;
            var length = keys.Length();
            return length > 1f ? keys / length : keys;
        }
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        // The stick answers from the first movement, not after the drag threshold.
        eventData.UseDragThreshold = false;
        IsHeld = true;
        Follow(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsHeld) Follow(eventData.Position);
    }

    public virtual void OnPointerUp(PointerEventData eventData) => Release();

    protected internal override void OnDisable() => Release();

    private void Release()
    {
        IsHeld = false;
        _pointerInput = Vector2.Zero;
        if (Handle is not null && Background is not null) Handle.LocalPosition = new Vector3(Background.Rect.Center, 0f);
    }

    private void Follow(Vector2 screenPoint)
    {
        var ring = Background ?? RectTransform;
        if (!ring.ScreenPointToLocal(screenPoint, out var local)) return;
        var rect = ring.Rect;
        var radius = rect.Size * 0.5f;
        if (radius.X <= 0f || radius.Y <= 0f) return;
        var input = (local - rect.Center) / radius;
        var length = input.Length();
        if (length > 1f) input /= length;
        _pointerInput = length < _deadZone ? Vector2.Zero : input;
        if (Handle is not null && Handle.Parent == ring)
            Handle.LocalPosition = new Vector3(rect.Center + input * radius * HandleRange, 0f);
    }
}
