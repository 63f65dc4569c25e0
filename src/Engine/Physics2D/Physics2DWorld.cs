namespace Holdout.Engine;

/// <summary>The small 2D physics set used by scene tools.</summary>
public sealed class Physics2DWorld
{
    private readonly World _world;

    internal Physics2DWorld(World world) => _world = world;

    internal void Step(float dt)
    {
        _ = _world;
        _ = dt;
    }
}
