namespace Holdout.Engine;

/// <summary>
/// An event asset without payload. A raise reaches every listener registered in the current world, the newest first.
/// </summary>
public class GameEvent : DataAsset
{
    private ListenerList<Action>? Listeners => World.HasCurrent ? World.Current.EventListeners.Find<Action>(this) : null;

    public int ListenerCount => Listeners?.Count ?? 0;

    public void Register(Action listener) => World.Current.EventListeners.For<Action>(this).Add(listener);
    public void Unregister(Action listener) => Listeners?.Remove(listener);

    public void Raise() => Listeners?.Raise(default(NoPayload), this);

    private readonly struct NoPayload : IListenerCall<Action>
    {
        public void Invoke(Action listener) => listener();
    }
}
