using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// Turns its object every frame to face the way the main camera faces (not toward the camera), so billboards
/// across the screen stay parallel. The camera is taken once, before the first frame.
/// </summary>
public sealed class Billboard : Behaviour
{
    private Transform? _cam;

    protected override void Start() => _cam = Camera.Main?.Transform;

    protected override void Update()
    {
        if (_cam is null) return;
        Transform.LookAt(Transform.Position + _cam.Forward);
    }
}
