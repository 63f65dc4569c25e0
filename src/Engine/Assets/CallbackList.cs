namespace Holdout.Engine;

/// <summary>
/// The listeners of an <see cref="EngineEvent"/> or <see cref="EngineEvent{T}"/>: those wired by Content apart from
/// those added by code, called wired first, each in the order added. A call walks a copy, so listeners added or
/// removed by an earlier one wait for the next call; a listener that throws ends only its own call.
/// </summary>
internal sealed class CallbackList<TDelegate> where TDelegate : Delegate
{
    private readonly List<TDelegate> _wired = new();
    private readonly List<TDelegate> _added = new();
    private TDelegate[] _snapshot = new TDelegate[4];
    private int _depth;

    public int WiredCount => _wired.Count;
    public int AddedCount => _added.Count;

    public void AddWired(TDelegate action) => _wired.Add(action);
    public void Add(TDelegate action) => _added.Add(action);
    public void Remove(TDelegate action) => _added.Remove(action);
    public void ClearAdded() => _added.Clear();

    public void Invoke<TCall>(in TCall call) where TCall : struct, IListenerCall<TDelegate>
    {
        var count = _wired.Count + _added.Count;
        if (count == 0) return;
        // A listener may raise the same event again; the nested raise gets its own copy.
        var nested = _depth++ > 0;
        if (!nested && _snapshot.Length < count) _snapshot = new TDelegate[count * 2];
        var snapshot = nested ? new TDelegate[count] : _snapshot;
        _wired.CopyTo(snapshot, 0);
        _added.CopyTo(snapshot, _wired.Count);
        try
        {
            for (var i = 0; i < count; i++)
            {
                var action = snapshot[i];
                snapshot[i] = null!;
                try { call.Invoke(action); }
                catch (Exception exception) { World.Current.Errors.Report(exception, action.Target, "event listener"); }
            }
        }
        finally { _depth--; }
    }
}
