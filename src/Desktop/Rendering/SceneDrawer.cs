using Holdout.Engine;

namespace Holdout.Desktop.Rendering;

/// <summary>Fills the draw list from the engine's scene: the main camera, lights, renderers and canvases. Reads state only.</summary>
public sealed class SceneDrawer
{
    private readonly World _world;

    public SceneDrawer(World world) => _world = world;

    public void Draw(DrawList list)
    {
        _world.MakeCurrent();
        var camera = Camera.Main;
        if (camera is null) return;
        var transform = camera.Transform;
        var position = transform.Position;
        var target = position + transform.Forward;
        list.Camera = camera.Orthographic
            ? CameraView.Ortho(position, target, camera.OrthographicSize, camera.ClearColor)
            : CameraView.Perspective(position, target, camera.FieldOfView, camera.ClearColor);
    }
}
