namespace Holdout.Engine;

/// <summary>An event asset without payload. A raise reaches every registered listener, the newest first.</summary>
public class GameEvent : DataAsset
{
    private readonly ListenerList<Action> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void Register(Action listener) => _listeners.Add(listener);
    public void Unregister(Action listener) => _listeners.Remove(listener);

    public void Raise() => _listeners.Raise(default(NoPayload), this);

    private readonly struct NoPayload : IListenerCall<Action>
    {
        public void Invoke(Action listener) => listener();
    }
}
