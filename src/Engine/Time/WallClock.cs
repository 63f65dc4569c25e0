/*
 * Measures the real seconds between NextDelta calls; the first call counts from construction, as
 * _last starts at 0.
 */
namespace Holdout.Engine;

public sealed class WallClock : IFrameClock
{
    private readonly System.Diagnostics.Stopwatch _watch = System.Diagnostics.Stopwatch.StartNew();
    private double _last;

    public double NextDelta()
    {
        var now = _watch.Elapsed.TotalSeconds;
        var delta = now - _last;
        _last = now;
        return delta;
    }
}
