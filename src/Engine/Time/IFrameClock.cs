namespace Holdout.Engine;

/// <summary>Where a frame's real delta comes from: the wall clock in the window, a fixed step in tests.</summary>
public interface IFrameClock
{
    double NextDelta();
}

public sealed class FixedStepClock(double step) : IFrameClock
{
    public double Step { get; set; } = step;
    public double NextDelta() => Step;
}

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
