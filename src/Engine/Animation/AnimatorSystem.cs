namespace Holdout.Engine;

/// <summary>Advances every live animator once a frame, after tweens: transitions, clip times and clip events.</summary>
public sealed class AnimatorSystem
{
    private readonly World _world;
    private readonly ComponentPassList _animators = new();

    internal AnimatorSystem(World world) => _world = world;

    /// <summary>Animators enabled on active objects, as of the last frame.</summary>
    public int Count => _animators.Count;

    internal void Register(Animator animator) => _animators.Add(animator);

    internal void Unregister(Animator animator) => _animators.Remove(animator);

    internal void Update(float scaledDelta)
    {
        _animators.Apply();
        for (var i = 0; i < _animators.Count; i++)
        {
            var animator = (Animator)_animators[i];
            if (animator.IsActiveAndEnabled) animator.Step(scaledDelta, _world.Errors);
        }
    }
}
