using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// Tells the scene when its draggable object is held: false on the press on its collider, true on that press's
/// release wherever it ends, so a listener can switch panning off while the object is held.
/// </summary>
public sealed class LockCamMovement : Behaviour
{
    public BoolEvent togglePanCameraEvent { private get; init; } = null!;

    protected override void OnMouseDown() => togglePanCameraEvent.Raise(false);

    protected override void OnMouseUp() => togglePanCameraEvent.Raise(true);
}
