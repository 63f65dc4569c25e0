namespace Holdout.Engine;

/// <summary>
/// The listeners of an event asset. A raise walks a copy, so listeners switched on or off by an earlier one never
/// shift the walk: each listener registered when the raise began is reached at most once, and one switched off
/// before its turn is skipped.
/// </summary>
internal sealed class ListenerList<TDelegate> where TDelegate : Delegate
{
    private readonly List<TDelegate> _items = new();
    private TDelegate[] _copy = new TDelegate[4];
    private int _depth;
    private int _removals;

    public int Count => _items.Count;

    public void Add(TDelegate listener) => _items.Add(listener);

    public void Remove(TDelegate listener)
    {
        if (_items.Remove(listener)) _removals++;
    }

    /// <summary>Copies the listeners for one raise (a nested raise gets its own copy); end it with <see cref="EndRaise"/>.</summary>
    public TDelegate[] BeginRaise(out int count, out int removals)
    {
        count = _items.Count;
        removals = _removals;
        var nested = _depth++ > 0;
        if (!nested && _copy.Length < count) _copy = new TDelegate[count * 2];
        var copy = nested ? new TDelegate[count] : _copy;
        _items.CopyTo(copy, 0);
        return copy;
    }

    /// <summary>False for a listener removed since the raise began.</summary>
    public bool StillListening(TDelegate listener, int removals) => _removals == removals || _items.Contains(listener);

    public void EndRaise(TDelegate[] copy, int count)
    {
        Array.Clear(copy, 0, count);
        _depth--;
    }
}
