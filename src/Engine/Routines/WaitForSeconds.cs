namespace Holdout.Engine;

/// <summary>Waits this many seconds of scaled time; one instance can be cached and yielded again.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
