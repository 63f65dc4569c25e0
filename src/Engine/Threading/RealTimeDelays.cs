/*
 * Hands out tasks that finish only inside CompleteDue, once the real time held by TimeState has
 * reached their due time.
 */
namespace Holdout.Engine;

/// <summary>Awaitable delays counted on the engine's real-time clock, so tests complete them by stepping frames.</summary>
internal sealed class RealTimeDelays
{
    private readonly List<(double Due, TaskCompletionSource Source)> _pending = new();
    private readonly TimeState _time;

    public RealTimeDelays(TimeState time) => _time = time;

    public int Count => _pending.Count;

    public Task Delay(double seconds)
    {
        // Keeps awaiting code from running inside TrySetResult, where a new Delay would add to
        // _pending in the middle of the loop.
        var source = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _pending.Add((_time.RealTimeExact + Math.Max(0, seconds), source));
        return source.Task;
    }

    public void CompleteDue()
    {
        for (var i = 0; i < _pending.Count; i++)
        {
            if (_pending[i].Due > _time.RealTimeExact) continue;
            var source = _pending[i].Source;
            // Stepping i back makes the loop visit the entry that slides into the freed slot.
            _pending.RemoveAt(i--);
            source.TrySetResult();
        }
    }
}
