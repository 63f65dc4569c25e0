namespace Holdout.Engine;

/// <summary>When a rewarded format grants its reward during a show.</summary>
public enum RewardMoment
{
    /// <summary>When the countdown ends, while the ad is still on screen.</summary>
    CountdownEnd,
    /// <summary>When the user closes the ad, just before it reports its closing.</summary>
    Close,
    /// <summary>Never: the user leaves without the reward.</summary>
    Never,
}
