namespace Holdout.Engine;

/// <summary>An event on a state's clip: at <see cref="Time"/> seconds into the clip it calls the operation of that name.</summary>
public sealed class ClipEvent
{
    public ClipEvent(float time, string operation)
    {
        ArgumentException.ThrowIfNullOrEmpty(operation);
        if (!(time >= 0f)) throw new ArgumentOutOfRangeException(nameof(time), time, "An event's time is 0 or more seconds into the clip.");
        Time = time;
        Operation = operation;
    }

    public float Time { get; }
    public string Operation { get; }

    /// <summary>Time as a fraction of the clip, set when the controller is first used.</summary>
    internal double NormalizedTime { get; set; }

    public override string ToString() => $"{Operation} at {Time}s";
}
