namespace Holdout.Engine;

/// <summary>A callback the network will make once real time reaches <see cref="Due"/>.</summary>
internal readonly record struct ScheduledAdCall(double Due, long Sequence, Action Call, string During)
{
    public static int Compare(ScheduledAdCall a, ScheduledAdCall b)
    {
        var byDue = a.Due.CompareTo(b.Due);
        return byDue != 0 ? byDue : a.Sequence.CompareTo(b.Sequence);
    }
}
