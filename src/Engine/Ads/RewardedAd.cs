namespace Holdout.Engine;

/// <summary>A full-screen ad that grants a reward when its countdown has run.</summary>
public sealed class RewardedAd : FullScreenAd
{
    internal RewardedAd(AdNetwork network, string adUnitId) : base(network, AdFormat.Rewarded, adUnitId) { }

    /// <summary><paramref name="onReward"/> is called at most once for this show.</summary>
    public void Show(Action<Reward> onReward) => ShowCore(onReward);
}
