namespace Holdout.Engine;

/// <summary>Waits this many seconds of real time, which goes on while the time scale is 0.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; set; } = seconds;
}
