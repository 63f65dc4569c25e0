using Holdout.Engine;

namespace Holdout.Desktop;

/// <summary>Turns the measured frame time into the step the game advances by.</summary>
public sealed class FrameClock(bool fixedStep)
{
    public const float FixedDelta = 1f / TimeState.DefaultTargetFrameRate;

    /// <summary>A stall (a dragged window, a debugger) must not turn into one giant step.</summary>
    public const float MaxDelta = TimeState.MaxRealDelta;

    public float Next(float measuredSeconds) =>
        fixedStep ? FixedDelta : Math.Clamp(measuredSeconds, 0f, MaxDelta);
}
