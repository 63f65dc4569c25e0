namespace Holdout.Engine;

/// <summary>
/// A callback list for buttons, sliders, toggles and listeners. Listeners wired by Content are kept apart from those
/// added by code, so removing all code listeners keeps the wired ones. A listener that throws ends only its own call.
/// </summary>
public sealed class EngineEvent
{
    private readonly CallbackList<Action> _listeners = new();

    public int WiredCount => _listeners.WiredCount;
    public int ListenerCount => _listeners.AddedCount;

    public void AddWired(Action action) => _listeners.AddWired(action);
    public void AddListener(Action action) => _listeners.Add(action);
    public void RemoveListener(Action action) => _listeners.Remove(action);
    public void RemoveAllListeners() => _listeners.ClearAdded();

    public void Invoke() => _listeners.Invoke(default(NoPayload));

    private readonly struct NoPayload : IListenerCall<Action>
    {
        public void Invoke(Action listener) => listener();
    }
}
