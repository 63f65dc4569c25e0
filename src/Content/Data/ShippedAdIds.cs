namespace Holdout.Content;

/// <summary>
/// The ad unit ids and test device id the game ships with. They are made up for the stand-in network; an
/// <c>ads.json</c> beside the save can replace each one.
/// </summary>
public static class ShippedAdIds
{
    public const string Banner = "holdout-test-banner";
    public const string Interstitial = "holdout-test-interstitial";
    public const string Rewarded = "holdout-test-rewarded";
    public const string RewardedInterstitial = "holdout-test-rewarded-interstitial";
    public const string AppOpen = "holdout-test-app-open";
    public const string TestDevice = "holdout-desktop";
}
