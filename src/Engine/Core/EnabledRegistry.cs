namespace Holdout.Engine;

/// <summary>
/// The enabled components of one kind in one world, in the order they were enabled. Components add themselves
/// when enabled and leave when disabled, so systems and the backend find them without searching the scene.
/// </summary>
public sealed class EnabledRegistry<T> where T : Component
{
    private readonly List<T> _items = new();

    internal EnabledRegistry() { }

    public int Count => _items.Count;
    public T this[int index] => _items[index];

    internal void Add(T item)
    {
        if (!_items.Contains(item)) _items.Add(item);
    }

    internal void Remove(T item) => _items.Remove(item);
}
