using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Content.Scenes;

/// <summary>
/// The ad manager as a scene authors it: in the intro, which loads once, so the network starts once per run of
/// the game. Its ids are the shipped ones unless the ad settings name others.
/// </summary>
public static class AdManagerPlacement
{
    public static AdMobManager Add()
    {
        var settings = World.Current.Ads.Settings;
        return new GameObject("AdMobManager").AddComponent(new AdMobManager
        {
            bannerAdUnitId = settings.BannerAdUnitId ?? ShippedAdIds.Banner,
            interstitialAdUnitId = settings.InterstitialAdUnitId ?? ShippedAdIds.Interstitial,
            rewardedAdUnitId = settings.RewardedAdUnitId ?? ShippedAdIds.Rewarded,
            rewardedInterstitialAdUnitId = settings.RewardedInterstitialAdUnitId ?? ShippedAdIds.RewardedInterstitial,
            appOpenAdUnitId = settings.AppOpenAdUnitId ?? ShippedAdIds.AppOpen,
            adTestDeviceId = settings.AdTestDeviceId ?? ShippedAdIds.TestDevice,
        });
    }
}
