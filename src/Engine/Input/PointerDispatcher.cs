namespace Holdout.Engine;

/// <summary>Sends the frame's pointer events: UI elements first (topmost), then presses on colliders.</summary>
public sealed class PointerDispatcher
{
    private readonly World _world;

    internal PointerDispatcher(World world) => _world = world;

    /// <summary>Presses on 3D and 2D colliders, after the UI has had the pointer.</summary>
    public ColliderPointerEvents Colliders { get; } = new();

    internal void Dispatch()
    {
        Colliders.Dispatch(_world, uiTookPress: false);
    }
}
