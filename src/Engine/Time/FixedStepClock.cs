/*
 * Gives the same delta on every call until Step is changed.
 */
namespace Holdout.Engine;

public sealed class FixedStepClock(double step) : IFrameClock
{
    public double Step { get; set; } = step;
    public double NextDelta() => Step;
}
