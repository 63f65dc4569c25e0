namespace Holdout.Engine;

/// <summary>The device's local date and time. It follows the system clock until a test or a tool sets it; then it stands where it was put.</summary>
public sealed class LocalClock
{
    private DateTime? _fixed;

    public DateTime Now => _fixed ?? DateTime.Now;

    public void Set(DateTime now) => _fixed = now;

    public void Advance(TimeSpan span) => _fixed = Now + span;
}
