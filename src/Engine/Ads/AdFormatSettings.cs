namespace Holdout.Engine;

/// <summary>How the stand-in network answers for one format.</summary>
public sealed class AdFormatSettings
{
    public const double DefaultLoadLatency = 0.5;
    public const double DefaultCountdown = 5;

    /// <summary>Real seconds from a load to its answer.</summary>
    public double LoadLatency { get; set; } = DefaultLoadLatency;

    /// <summary>Answers of the loads in turn; the last one repeats. Null uses <see cref="FillProbability"/>.</summary>
    public IReadOnlyList<LoadOutcome>? Outcomes { get; set; }

    /// <summary>Chance that a load fills when no outcome list is given; a miss is an error "No fill.".</summary>
    public double FillProbability { get; set; } = 1;

    /// <summary>When set, every show of this format fails with this text.</summary>
    public string? ShowFailure { get; set; }

    /// <summary>Real seconds before a rewarded format can be closed; the other formats can be closed at once.</summary>
    public double Countdown { get; set; } = DefaultCountdown;

    public RewardMoment Reward { get; set; } = RewardMoment.CountdownEnd;
}
