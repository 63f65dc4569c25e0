namespace Holdout.Engine;

/// <summary>An event asset with a payload. A raise reaches every registered listener, the newest first.</summary>
public class GameEvent<T> : DataAsset
{
    private readonly ListenerList<Action<T>> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void Register(Action<T> listener) => _listeners.Add(listener);
    public void Unregister(Action<T> listener) => _listeners.Remove(listener);

    public void Raise(T value)
    {
        if (_listeners.Count == 0) return;
        var listeners = _listeners.BeginRaise(out var count, out var removals);
        try
        {
            for (var i = count - 1; i >= 0; i--)
            {
                var listener = listeners[i];
                if (!_listeners.StillListening(listener, removals)) continue;
                try { listener(value); }
                catch (Exception exception) { World.Current.Errors.Report(exception, this, "event raise"); }
            }
        }
        finally
        {
            _listeners.EndRaise(listeners, count);
        }
    }
}
