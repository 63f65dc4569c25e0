namespace Holdout.Engine;

/// <summary>Where a frame's real delta comes from: the wall clock in the window, a fixed step in tests.</summary>
public interface IFrameClock
{
    double NextDelta();
}
