namespace Holdout.Engine;

/// <summary>An interstitial that also grants a reward when its countdown has run.</summary>
public sealed class RewardedInterstitialAd : FullScreenAd
{
    internal RewardedInterstitialAd(AdNetwork network, string adUnitId) : base(network, AdFormat.RewardedInterstitial, adUnitId) { }

    /// <summary><paramref name="onReward"/> is called at most once for this show.</summary>
    public void Show(Action<Reward> onReward) => ShowCore(onReward);
}
