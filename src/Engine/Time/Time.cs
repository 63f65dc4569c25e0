namespace Holdout.Engine;

/// <summary>Game-facing view of the current world's clocks. Inside a physics step the delta is the step, 0.02 s.</summary>
public static class Time
{
    private static TimeState State => World.Current.Time;

    public static float DeltaTime => State.InPhysicsStep ? TimeState.PhysicsStep : State.ScaledDelta;
    public static float UnscaledDeltaTime => State.RealDelta;
    public static float FixedDeltaTime => TimeState.PhysicsStep;
    public static float TimeScale { get => State.TimeScale; set => State.TimeScale = value; }
    public static float TimeSinceStart => (float)State.ScaledTimeExact;
    public static float UnscaledTime => (float)State.RealTimeExact;
    public static float RealtimeSinceStartup => (float)State.RealTimeExact;
    public static long FrameCount => State.FrameCount;
}
