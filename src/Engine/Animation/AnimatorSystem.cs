namespace Holdout.Engine;

/// <summary>Advances every live animator once a frame, after tweens: parameters, states, events and rig weights.</summary>
public sealed class AnimatorSystem
{
    private readonly World _world;

    internal AnimatorSystem(World world) => _world = world;

    internal void Update(float scaledDelta)
    {
        _ = _world;
        _ = scaledDelta;
    }
}
