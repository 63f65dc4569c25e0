namespace Holdout.Engine;

/// <summary>
/// The components one pass calls, kept in execution order then creation order. Adds and removes wait in pending
/// lists until <see cref="Apply"/> runs between passes, so no list changes while it is walked.
/// </summary>
internal sealed class ComponentPassList
{
    private readonly List<Component> _items = new();
    private readonly List<Component> _toAdd = new();
    private readonly HashSet<Component> _toRemove = new();
    private readonly Predicate<Component> _isRemoved;

    public ComponentPassList() => _isRemoved = c => _toRemove.Contains(c);

    public int Count => _items.Count;
    public Component this[int index] => _items[index];

    public void Add(Component component)
    {
        if (!_toRemove.Remove(component)) _toAdd.Add(component);
    }

    public void Remove(Component component)
    {
        if (!_toAdd.Remove(component)) _toRemove.Add(component);
    }

    public void Apply()
    {
        if (_toRemove.Count > 0)
        {
            _items.RemoveAll(_isRemoved);
            _toRemove.Clear();
        }
        foreach (var component in _toAdd) Insert(component);
        _toAdd.Clear();
    }

    private void Insert(Component component)
    {
        var index = _items.Count;
        while (index > 0 && IsAfter(_items[index - 1], component)) index--;
        _items.Insert(index, component);
    }

    private static bool IsAfter(Component existing, Component added) =>
        existing.executionOrder > added.executionOrder ||
        (existing.executionOrder == added.executionOrder && existing.sequence > added.sequence);
}
