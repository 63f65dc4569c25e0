namespace Holdout.Engine;

/// <summary>
/// A button's click listeners. Those wired by Content stay apart from those added by code, so
/// <see cref="RemoveAllListeners"/> drops only the code ones. Wired listeners run first.
/// </summary>
public sealed class ButtonClickedEvent
{
    private readonly EngineEvent _event = new();

    public int WiredCount => _event.WiredCount;
    public int ListenerCount => _event.ListenerCount;

    public void AddWiredListener(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _event.AddWired(action);
    }

    public void AddListener(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _event.AddListener(action);
    }

    public void RemoveListener(Action action) => _event.RemoveListener(action);
    public void RemoveAllListeners() => _event.RemoveAllListeners();
    public void Invoke() => _event.Invoke();
}
