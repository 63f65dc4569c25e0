using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// A stick whose ring is hidden until a press inside its area; it then appears centred on the press point, follows
/// the drag and hides again on release. The ring must be a child of the joystick's area.
/// </summary>
public sealed class FloatingJoystick : Joystick
{
    protected internal override void OnEnable() => HideRing();

    // Again at the first frame: a ring assigned after the component was added is hidden too.
    protected internal override void Start() => HideRing();

    private void HideRing()
    {
        if (Background is not null && !IsHeld) Background.GameObject.SetActive(false);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        var ring = Background;
        if (ring is not null && ring.Parent == RectTransform && RectTransform.ScreenPointToLocal(eventData.Position, out var local))
        {
            // Put the ring's centre (not merely its pivot) on the press.
            var centreFromPivot = ring.Rect.Center * new Vector2(ring.LocalScale.X, ring.LocalScale.Y);
            ring.LocalPosition = new Vector3(local - centreFromPivot, 0f);
            ring.GameObject.SetActive(true);
        }
        base.OnPointerDown(eventData);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        HideRing();
    }
}
