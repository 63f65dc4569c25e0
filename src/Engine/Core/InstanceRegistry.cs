namespace Holdout.Engine;

/// <summary>
/// A world's single-instance registrations, one slot per key type, and the small per-world tables that game-side
/// helpers keep. Main thread only; nothing is locked.
/// </summary>
public sealed class InstanceRegistry
{
    private readonly Dictionary<Type, object> _slots = new();

    /// <summary>What the slot holds, or null when it is empty.</summary>
    public object? Get(Type slot) => _slots.GetValueOrDefault(slot);

    /// <summary>Fills the slot; null empties it.</summary>
    public void Set(Type slot, object? value)
    {
        if (value is null) _slots.Remove(slot);
        else _slots[slot] = value;
    }

    /// <summary>The world's one <typeparamref name="T"/>, made on first use.</summary>
    public T GetOrCreate<T>() where T : class, new()
    {
        if (_slots.TryGetValue(typeof(T), out var value)) return (T)value;
        var created = new T();
        _slots.Add(typeof(T), created);
        return created;
    }
}
