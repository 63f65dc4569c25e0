namespace Holdout.Engine;

/// <summary>An event asset with a payload. A raise reaches every registered listener, the newest first.</summary>
public class GameEvent<T> : DataAsset
{
    private readonly ListenerList<Action<T>> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void Register(Action<T> listener) => _listeners.Add(listener);
    public void Unregister(Action<T> listener) => _listeners.Remove(listener);

    public void Raise(T value) => _listeners.Raise(new Payload(value), this);

    private readonly struct Payload(T value) : IListenerCall<Action<T>>
    {
        public void Invoke(Action<T> listener) => listener(value);
    }
}
