namespace Holdout.Engine;

/// <summary>Sends the frame's pointer events: UI elements first (topmost), then presses on colliders.</summary>
public sealed class PointerDispatcher
{
    private readonly World _world;

    internal PointerDispatcher(World world) => _world = world;

    /// <summary>The world's canvases, layouts and event systems.</summary>
    public UiSystem Ui { get; } = new();

    /// <summary>Presses on 3D and 2D colliders, after the UI has had the pointer.</summary>
    public ColliderPointerEvents Colliders { get; } = new();

    /// <summary>True while the current press (from its down frame to its up frame) belongs to the UI; colliders must not get it.</summary>
    public bool UiTookPress { get; private set; }

    internal void Dispatch()
    {
        UiTookPress = Ui.Process(_world.InputFrame);
        Colliders.Dispatch(_world, UiTookPress);
    }
}
