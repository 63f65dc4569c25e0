namespace Holdout.Engine;

/// <summary>3D physics of one world: bodies, colliders, queries and contacts.</summary>
public sealed class PhysicsWorld
{
    private readonly World _world;

    internal PhysicsWorld(World world) => _world = world;

    /// <summary>One physics step after the physics-step calls: body moves, then contact messages.</summary>
    internal void Step(float dt)
    {
        _ = _world;
        _ = dt;
    }
}
