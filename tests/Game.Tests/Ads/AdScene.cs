namespace Holdout.Game.Tests.Ads;

/// <summary>
/// A headless world whose scene holds one ad manager on the stand-in network, configured by code, with the log
/// recorded. The manager's start-up runs in the first frame.
/// </summary>
internal sealed class AdScene : IDisposable
{
    public const string BannerUnit = "test-banner";
    public const string InterstitialUnit = "test-interstitial";
    public const string RewardedUnit = "test-rewarded";
    public const string RewardedInterstitialUnit = "test-rewarded-interstitial";
    public const string AppOpenUnit = "test-app-open";
    public const string TestDevice = "test-device";

    public readonly HeadlessHost Host = new(step: 1f / 60f);
    public readonly LogLines Log;
    public AdMobManager Manager = null!;

    public AdScene(AdSettings? settings = null, bool logSwitchedOff = true)
    {
        Log = new LogLines(Host.World);
        Host.World.Log.Enabled = !logSwitchedOff;
        Ads.Settings = settings ?? new AdSettings();
        Host.Load(_ => Manager = NewManager());
    }

    public AdNetwork Ads => Host.World.Ads;

    public static AdMobManager NewManager() => new GameObject("ads").AddComponent(new AdMobManager
    {
        bannerAdUnitId = BannerUnit,
        interstitialAdUnitId = InterstitialUnit,
        rewardedAdUnitId = RewardedUnit,
        rewardedInterstitialAdUnitId = RewardedInterstitialUnit,
        appOpenAdUnitId = AppOpenUnit,
        adTestDeviceId = TestDevice,
    });

    /// <summary>Runs until the first four ads have answered.</summary>
    public void RunUntilLoaded(float seconds = 1f) => Host.RunSeconds(seconds);

    public T Held<T>() where T : FullScreenAd => Ads.HeldAds.OfType<T>().Last();

    public void TapClose() => Host.Tap(AdLayout.CloseButton(Host.World.Input).Center);

    public void Dispose() => Host.Quit();
}
