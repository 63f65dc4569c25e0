using Holdout.Engine;

namespace Holdout.Content.Demo;

/// <summary>Keeps a world-space canvas square to the main camera, however its parent turns.</summary>
public sealed class DemoFaceCamera : Behaviour
{
    protected override void LateUpdate()
    {
        var camera = Camera.Main;
        if (camera is not null) Transform.Rotation = camera.Transform.Rotation;
    }
}
