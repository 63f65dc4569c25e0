namespace Holdout.Engine;

/// <summary>An event asset without payload. A raise reaches every registered listener, the newest first.</summary>
public class GameEvent : DataAsset
{
    private readonly List<Action> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void Register(Action listener) => _listeners.Add(listener);
    public void Unregister(Action listener) => _listeners.Remove(listener);

    public void Raise()
    {
        for (var i = _listeners.Count - 1; i >= 0; i--)
        {
            if (i >= _listeners.Count) continue;
            var listener = _listeners[i];
            try { listener(); }
            catch (Exception exception) { World.Current.Errors.Report(exception, this, "event raise"); }
        }
    }
}
