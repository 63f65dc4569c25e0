namespace Holdout.Engine;

/// <summary>
/// An event asset with a payload. A raise reaches every listener registered in the current world, the newest first.
/// </summary>
public class GameEvent<T> : DataAsset
{
    private ListenerList<Action<T>>? Listeners => World.HasCurrent ? World.Current.EventListeners.Find<Action<T>>(this) : null;

    public int ListenerCount => Listeners?.Count ?? 0;

    public void Register(Action<T> listener) => World.Current.EventListeners.For<Action<T>>(this).Add(listener);
    public void Unregister(Action<T> listener) => Listeners?.Remove(listener);

    public void Raise(T value) => Listeners?.Raise(new Payload(value), this);

    private readonly struct Payload(T value) : IListenerCall<Action<T>>
    {
        public void Invoke(Action<T> listener) => listener(value);
    }
}
