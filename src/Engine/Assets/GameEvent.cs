namespace Holdout.Engine;

/// <summary>An event asset without payload. A raise reaches every registered listener, the newest first.</summary>
public class GameEvent : DataAsset
{
    private readonly ListenerList<Action> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void Register(Action listener) => _listeners.Add(listener);
    public void Unregister(Action listener) => _listeners.Remove(listener);

    public void Raise()
    {
        if (_listeners.Count == 0) return;
        var listeners = _listeners.BeginRaise(out var count, out var removals);
        try
        {
            for (var i = count - 1; i >= 0; i--)
            {
                var listener = listeners[i];
                if (!_listeners.StillListening(listener, removals)) continue;
                try { listener(); }
                catch (Exception exception) { World.Current.Errors.Report(exception, this, "event raise"); }
            }
        }
        finally
        {
            _listeners.EndRaise(listeners, count);
        }
    }
}
