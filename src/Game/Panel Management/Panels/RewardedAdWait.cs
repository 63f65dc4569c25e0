using System.Collections;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// Keeps a panel's watch-ad button usable only while the ad manager holds a rewarded ad it can still show: greyed out
/// beside its loading label until one loads, and again after each show, so a press never meets a spent or failed ad.
/// </summary>
public sealed class RewardedAdWait
{
    // Made once per panel: the routine waits on them every time the panel opens without allocating.
    private readonly WaitUntil _adReady = new(RewardedAdReady);
    private readonly WaitWhile _adStillReady = new(RewardedAdReady);

    /// <summary>Never ends; the panel's routine stops with the panel.</summary>
    public IEnumerator Run(Button button, GameObject loadingLabel)
    {
        while (true)
        {
            button.Interactable = false;
            loadingLabel.SetActive(true);
            yield return _adReady;
            button.Interactable = true;
            loadingLabel.SetActive(false);
            yield return _adStillReady;
        }
    }

    private static bool RewardedAdReady() => AdMobManager.Instance is { IsRewardedAdReady: true };
}
