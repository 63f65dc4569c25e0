namespace Holdout.Engine;

/// <summary>The engine's clocks for one world: real and scaled frame deltas, totals, the time scale and the frame count.</summary>
public sealed class TimeState
{
    public const float PhysicsStep = 0.02f;
    public const float MaxRealDelta = 1f / 3f;

    /// <summary>The pace the window keeps unless the game sets another.</summary>
    public const int DefaultTargetFrameRate = 120;

    private float _timeScale = 1f;

    public long FrameCount { get; internal set; }
    public float RealDelta { get; internal set; }
    public float ScaledDelta { get; internal set; }
    public double RealTimeExact { get; internal set; }
    public double ScaledTimeExact { get; internal set; }
    public bool InPhysicsStep { get; internal set; }
    public int TargetFrameRate { get; set; } = DefaultTargetFrameRate;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be 0 or more.") : value;
    }

    internal void BeginFrame(double realDelta)
    {
        FrameCount++;
        RealDelta = (float)Math.Clamp(realDelta, 0d, MaxRealDelta);
        ScaledDelta = RealDelta * _timeScale;
        RealTimeExact += RealDelta;
        ScaledTimeExact += ScaledDelta;
    }
}
