using Holdout.Engine;

namespace Holdout.Content.DrawBench;

/// <summary>Keeps a world-space canvas square to the main camera, however its parent turns.</summary>
public sealed class BenchFaceCamera : Behaviour
{
    protected override void LateUpdate()
    {
        var camera = Camera.Main;
        if (camera is not null) Transform.Rotation = camera.Transform.Rotation;
    }
}
