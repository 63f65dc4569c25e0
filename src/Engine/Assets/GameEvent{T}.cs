namespace Holdout.Engine;

/// <summary>An event asset with a payload. A raise reaches every registered listener, the newest first.</summary>
public class GameEvent<T> : DataAsset
{
    private readonly List<Action<T>> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void Register(Action<T> listener) => _listeners.Add(listener);
    public void Unregister(Action<T> listener) => _listeners.Remove(listener);

    public void Raise(T value)
    {
        for (var i = _listeners.Count - 1; i >= 0; i--)
        {
            if (i >= _listeners.Count) continue;
            var listener = _listeners[i];
            try { listener(value); }
            catch (Exception exception) { World.Current.Errors.Report(exception, this, "event raise"); }
        }
    }
}
