using System.Collections.Concurrent;

namespace Holdout.Engine;

/// <summary>
/// A queue any thread may add to. Its pump, an object the network makes at its first initialise and keeps across
/// scene loads, runs what was queued before each of its per-frame updates, in order.
/// </summary>
public sealed class AdMainThreadExecutor
{
    private readonly ConcurrentQueue<Action> _queue = new();
    private readonly ErrorReporter _errors;

    internal AdMainThreadExecutor(ErrorReporter errors) => _errors = errors;

    public int Pending => _queue.Count;

    public void Enqueue(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _queue.Enqueue(action);
    }

    /// <summary>Work queued while this runs waits for the next frame.</summary>
    internal void RunQueued()
    {
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var action); i++)
        {
            try { action(); }
            catch (Exception exception) { _errors.Report(exception, action.Target, "ad executor action"); }
        }
    }
}
