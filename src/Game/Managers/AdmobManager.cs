using Holdout.Engine;

namespace Holdout.Game;

/// <summary>The ad network service. No interstitial is ever held yet, so a show request only reports that.</summary>
public sealed class AdMobManager : Singleton<AdMobManager>
{
    private static readonly SendOrPostCallback WriteLine = state => Log.Info((string)state!);

    public void ShowInterstitialAd() => PrintStatus("Interstitial ad is not ready yet.");

    /// <summary>Every status line is written at once and again from the main-thread queue.</summary>
    private static void PrintStatus(string message)
    {
        Log.Info(message);
        World.Current.MainThread.Post(WriteLine, message);
    }
}
