namespace Holdout.Engine;

/// <summary>
/// A callback list for buttons, sliders, toggles and listeners. Listeners wired by Content are kept apart from those
/// added by code, so removing all code listeners keeps the wired ones. A listener that throws ends only its own call.
/// </summary>
public sealed class EngineEvent
{
    private readonly List<Action> _wired = new();
    private readonly List<Action> _added = new();
    private Action[] _snapshot = new Action[4];
    private int _depth;

    public int WiredCount => _wired.Count;
    public int ListenerCount => _added.Count;

    public void AddWired(Action action) => _wired.Add(action);
    public void AddListener(Action action) => _added.Add(action);
    public void RemoveListener(Action action) => _added.Remove(action);
    public void RemoveAllListeners() => _added.Clear();

    public void Invoke()
    {
        var count = _wired.Count + _added.Count;
        if (count == 0) return;
        // A listener may raise the same event again; the nested raise gets its own copy.
        var nested = _depth++ > 0;
        if (!nested && _snapshot.Length < count) _snapshot = new Action[count * 2];
        var snapshot = nested ? new Action[count] : _snapshot;
        _wired.CopyTo(snapshot, 0);
        _added.CopyTo(snapshot, _wired.Count);
        try
        {
            for (var i = 0; i < count; i++)
            {
                var action = snapshot[i];
                snapshot[i] = null!;
                try { action(); }
                catch (Exception exception) { World.Current.Errors.Report(exception, action.Target, "event listener"); }
            }
        }
        finally { _depth--; }
    }
}
