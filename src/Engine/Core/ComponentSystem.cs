namespace Holdout.Engine;

/// <summary>
/// The enabled components of one kind in one world (animators, particle systems, video players), moved on once a
/// frame in execution order, then creation order. A component joins when enabled and leaves when disabled; both
/// take effect at the next step, so the list never changes while it is walked. The backend indexes it to draw.
/// </summary>
public sealed class ComponentSystem<T> where T : Behaviour
{
    private readonly ComponentPassList _items = new();

    internal ComponentSystem() { }

    /// <summary>Enabled components as of the last step.</summary>
    public int Count => _items.Count;

    public T this[int index] => (T)_items[index];

    internal void Register(T component) => _items.Add(component);

    internal void Unregister(T component) => _items.Remove(component);

    internal void Step(float scaledDelta, float realDelta, ErrorReporter errors)
    {
        _items.Apply();
        for (var i = 0; i < _items.Count; i++)
        {
            var component = (T)_items[i];
            if (component.IsActiveAndEnabled) ((IFrameStepped)component).FrameStep(scaledDelta, realDelta, errors);
        }
    }
}
