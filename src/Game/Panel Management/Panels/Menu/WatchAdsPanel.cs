using System.Collections;
using System.Globalization;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// Cash for watching a rewarded ad: Yes shows the ad once one can be shown, and the reward pays a random amount from
/// <see cref="cashRewards"/>, says so on the toast and closes the panel.
/// </summary>
public sealed class WatchAdsPanel : Panel
{
    private readonly RewardedAdWait _adWait = new();
    private readonly Action _rewardCash;

    public WatchAdsPanel() => _rewardCash = RewardCash;

    public Button yesButton { private get; init; } = null!;
    public GameObject loadingAdText { private get; init; } = null!;
    public PanelInfoSO? watchAdPanelInfo { private get; init; }

    /// <summary>The possible rewards, each as likely; an empty list pays nothing.</summary>
    public List<float> cashRewards { private get; init; } = new();

    protected override void OnEnable()
    {
        AdMobManager.Instance?.OnUserEarnedRewardEvent.AddListener(_rewardCash);
        StartCoroutine(nameof(WaitForRewardedAdCR));
    }

    protected override void OnDisable() => AdMobManager.Instance?.OnUserEarnedRewardEvent.RemoveListener(_rewardCash);

    public void OnYesButtonPressed() => AdMobManager.Instance?.ShowRewardedAd();

    /// <summary>Any rewarded ad granted while the panel is up pays, whichever button showed it.</summary>
    public void RewardCash()
    {
        if (cashRewards.Count == 0) return;
        var amount = cashRewards[GameRandom.Range(0, cashRewards.Count)];
        NotificationManager.Instance?.ShowNotification("YOU EARNED $" + amount.ToString(CultureInfo.InvariantCulture));
        AudioManager.Instance?.PlayEffect(StringUtility.PurchaseSuccessfulSFX);
        EconomyManager.Instance?.AddCurrency(amount);
        if (watchAdPanelInfo is not null) PanelManager.Instance?.CloseSpecifiedPanel(watchAdPanelInfo);
    }

    private IEnumerator WaitForRewardedAdCR() => _adWait.Run(yesButton, loadingAdText);
}
