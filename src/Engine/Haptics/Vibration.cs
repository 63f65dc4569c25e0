namespace Holdout.Engine;

/// <summary>
/// The vibration service. There is no device on the desktop, so requests are recorded (the last few are kept)
/// and passed to an optional hook a backend can set.
/// </summary>
public sealed class Vibration
{
    public const int DefaultAmplitude = -1;
    private const int Kept = 64;

    private readonly TimeState _time;
    private readonly VibrationRequest[] _recent = new VibrationRequest[Kept];
    private int _next;

    internal Vibration(TimeState time) => _time = time;

    /// <summary>Every request since the world started.</summary>
    public int RequestCount { get; private set; }

    public VibrationRequest? Last => RequestCount == 0 ? null : _recent[(_next + Kept - 1) % Kept];

    /// <summary>Called for each request; a device backend would vibrate here.</summary>
    public Action<VibrationRequest>? Device { get; set; }

    public void Vibrate(long milliseconds, int amplitude = DefaultAmplitude, bool cancelCurrent = false)
    {
        if (milliseconds < 0) throw new ArgumentOutOfRangeException(nameof(milliseconds), milliseconds, "A vibration cannot last a negative time.");
        var request = new VibrationRequest(milliseconds, amplitude, cancelCurrent, _time.RealTimeExact);
        _recent[_next] = request;
        _next = (_next + 1) % Kept;
        RequestCount++;
        Device?.Invoke(request);
    }

    /// <summary>The kept requests, oldest first.</summary>
    public IReadOnlyList<VibrationRequest> Recent()
    {
        var count = Math.Min(RequestCount, Kept);
        var list = new VibrationRequest[count];
        for (var i = 0; i < count; i++) list[i] = _recent[(_next + Kept - count + i) % Kept];
        return list;
    }
}
