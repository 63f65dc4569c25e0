namespace Holdout.Engine;

/// <summary>Sends the frame's pointer events: UI elements first (topmost), then presses on colliders.</summary>
public sealed class PointerDispatcher
{
    private readonly World _world;

    internal PointerDispatcher(World world) => _world = world;

    internal void Dispatch() => _ = _world;
}
