namespace Holdout.Engine;

/// <summary>A callback list with a payload; see <see cref="EngineEvent"/>.</summary>
public sealed class EngineEvent<T>
{
    private readonly List<Action<T>> _wired = new();
    private readonly List<Action<T>> _added = new();
    private Action<T>[] _snapshot = new Action<T>[4];
    private int _depth;

    public int WiredCount => _wired.Count;
    public int ListenerCount => _added.Count;

    public void AddWired(Action<T> action) => _wired.Add(action);
    public void AddListener(Action<T> action) => _added.Add(action);
    public void RemoveListener(Action<T> action) => _added.Remove(action);
    public void RemoveAllListeners() => _added.Clear();

    public void Invoke(T value)
    {
        var count = _wired.Count + _added.Count;
        if (count == 0) return;
        var nested = _depth++ > 0;
        if (!nested && _snapshot.Length < count) _snapshot = new Action<T>[count * 2];
        var snapshot = nested ? new Action<T>[count] : _snapshot;
        _wired.CopyTo(snapshot, 0);
        _added.CopyTo(snapshot, _wired.Count);
        try
        {
            for (var i = 0; i < count; i++)
            {
                var action = snapshot[i];
                snapshot[i] = null!;
                try { action(value); }
                catch (Exception exception) { World.Current.Errors.Report(exception, action.Target, "event listener"); }
            }
        }
        finally { _depth--; }
    }
}
