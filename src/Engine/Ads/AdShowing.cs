namespace Holdout.Engine;

/// <summary>The full-screen ad on screen now and where its show has got to.</summary>
public sealed class AdShowing
{
    internal AdShowing(FullScreenAd ad, Action<Reward>? onReward, double shownAt, double countdown, RewardMoment reward)
    {
        Ad = ad;
        OnReward = onReward;
        ShownAt = shownAt;
        Countdown = countdown;
        Reward = reward;
    }

    public FullScreenAd Ad { get; }
    public double ShownAt { get; }

    /// <summary>Seconds the user must watch before the close button works; 0 for the formats without a reward.</summary>
    public double Countdown { get; }

    internal Action<Reward>? OnReward { get; }
    /// <summary>The first frame whose picture holds the ad (0 until the network's update has seen it).</summary>
    internal long FirstFrame { get; set; }
    internal RewardMoment Reward { get; }
    internal bool ImpressionDone { get; set; }
    internal bool Rewarded { get; set; }

    public double Remaining(double now) => Math.Max(0, ShownAt + Countdown - now);

    public bool CanClose(double now) => Remaining(now) <= 0;
}
