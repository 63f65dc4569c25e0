/*
 * Hands listeners and calls to a CallbackList, which keeps wired and added ones apart and walks a
 * copy on each call.
 */
namespace Holdout.Engine;

/// <summary>A callback list with a payload; see <see cref="EngineEvent"/>.</summary>
public sealed class EngineEvent<T>
{
    private readonly CallbackList<Action<T>> _listeners = new();

    public int WiredCount => _listeners.WiredCount;
    public int ListenerCount => _listeners.AddedCount;

    public void AddWired(Action<T> action) => _listeners.AddWired(action);
    public void AddListener(Action<T> action) => _listeners.Add(action);
    public void RemoveListener(Action<T> action) => _listeners.Remove(action);
    public void RemoveAllListeners() => _listeners.ClearAdded();

    public void Invoke(T value) => _listeners.Invoke(new Payload(value));

    /// <summary>
    /// Carries the value to each listener; being a struct passed through a generic parameter, it
    /// needs no closure or boxing per call.
    /// </summary>
    private readonly struct Payload(T value) : IListenerCall<Action<T>>
    {
        public void Invoke(Action<T> listener) => listener(value);
    }
}
