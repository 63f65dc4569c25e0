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

    /// <summary>
    /// Calls the listeners newest first through <paramref name="call"/>. A listener that throws is reported against
    /// <paramref name="source"/> and the others still run.
    /// </summary>
    public void Raise<TCall>(in TCall call, object source) where TCall : struct, IListenerCall<TDelegate>
    {
        var count = _items.Count;
        if (count == 0) return;
        var removals = _removals;
        // A nested raise gets its own copy.
        var nested = _depth++ > 0;
        if (!nested && _copy.Length < count) _copy = new TDelegate[count * 2];
        var copy = nested ? new TDelegate[count] : _copy;
        _items.CopyTo(copy, 0);
        try
        {
            for (var i = count - 1; i >= 0; i--)
            {
                var listener = copy[i];
                if (_removals != removals && !_items.Contains(listener)) continue;
                try { call.Invoke(listener); }
                catch (Exception exception) { World.Current.Errors.Report(exception, source, "event raise"); }
            }
        }
        finally
        {
            Array.Clear(copy, 0, count);
            _depth--;
        }
    }
}
