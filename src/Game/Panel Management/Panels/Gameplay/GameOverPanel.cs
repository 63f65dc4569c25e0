using System.Collections;
using System.Globalization;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// Shown after the player's death: the totals since the app started, a cash reward paid and counted up on screen,
/// one revive per run for a rewarded ad, and a retry. Every opening pays again on the same totals.
/// </summary>
public sealed class GameOverPanel : Panel
{
    private const string ZombiesFormat = "ZOMBIES KILLED: {0}";
    private const string BossesFormat = "BOSSES KILLED: {0}";
    private const string WavesFormat = "WAVES SURVIVED: {0}";
    private const string CashFormat = "CASH EARNED: ${0}";
    private const int CashPerBoss = 50;
    private const float CountStepSeconds = 0.01f;

    private readonly WaitForSecondsRealtime _countWait = new(CountStepSeconds);
    private readonly RewardedAdWait _adWait = new();
    private readonly Action _raiseReviveEvent;

    public GameOverPanel() => _raiseReviveEvent = RaiseReviveEvent;

    public GameObject rewardedAdLoadingText { private get; init; } = null!;
    public Button watchAdToReviveButton { private get; init; } = null!;
    public Text zombiesKilledText { private get; init; } = null!;
    public Text bossesKilledText { private get; init; } = null!;
    public Text wavesSurvivedText { private get; init; } = null!;
    public Text cashRewardedText { private get; init; } = null!;
    public GameEvent reviveEvent { private get; init; } = null!;
    public PanelInfoSO? gameOverPanelInfo { private get; init; }
    public PersistentDataSO persistentData { private get; init; } = null!;

    /// <summary>
    /// max(1, 50 x bosses) + zombies x max(1, wave). Worked in 64 bits, so totals that would wrap a 32-bit sum
    /// still pay a positive amount.
    /// </summary>
    public static float Reward(int bossesKilled, int zombiesKilled, int waveCounter) =>
        Math.Max(1L, (long)CashPerBoss * bossesKilled) + (long)zombiesKilled * Math.Max(1, waveCounter);

    protected override void OnEnable()
    {
        AdMobManager.Instance?.OnUserEarnedRewardEvent.AddListener(_raiseReviveEvent);

        zombiesKilledText.Content = Format(ZombiesFormat, persistentData.TotalZombiesKilled);
        bossesKilledText.Content = Format(BossesFormat, persistentData.TotalBossesKilled);
        wavesSurvivedText.Content = Format(WavesFormat, persistentData.WavesSurvived - 1);

        var reward = Reward(persistentData.TotalBossesKilled, persistentData.TotalZombiesKilled, persistentData.WavesSurvived);
        EconomyManager.Instance?.AddCurrency(reward);
        StartCoroutine(MoveCashUptoAmountCR(reward));

        if (persistentData.RevivedOnce)
        {
            watchAdToReviveButton.GameObject.SetActive(false);
            rewardedAdLoadingText.SetActive(false);
        }
        else
        {
            watchAdToReviveButton.GameObject.SetActive(true);
            StartCoroutine(nameof(WaitForRewardedAdCR));
        }
    }

    protected override void OnDisable() => AdMobManager.Instance?.OnUserEarnedRewardEvent.RemoveListener(_raiseReviveEvent);

    public void OnWatchAdButtonPressed() => AdMobManager.Instance?.ShowRewardedAd();

    public void OnRetryButtonPressed()
    {
        persistentData.RevivedOnce = false;
        LevelLoadManager.Instance?.LoadSceneAsync(SceneManager.ActiveScene.Name);
    }

    /// <summary>Bound to the revive event: the revived player needs the arena back.</summary>
    public void OnRevive()
    {
        if (gameOverPanelInfo is not null) PanelManager.Instance?.CloseSpecifiedPanel(gameOverPanelInfo);
    }

    /// <summary>
    /// Steps by 1 every 0.01 s of real time, at most once a frame, so it runs while paused. The counter is a double:
    /// a float stepping by 1 stops growing at 2^24 and would never reach a larger reward.
    /// </summary>
    private IEnumerator MoveCashUptoAmountCR(float amount)
    {
        var counter = 0d;
        while (counter < amount)
        {
            counter += 1d;
            cashRewardedText.Content = string.Format(CultureInfo.InvariantCulture, CashFormat, counter);
            yield return _countWait;
        }
    }

    private IEnumerator WaitForRewardedAdCR() => _adWait.Run(watchAdToReviveButton, rewardedAdLoadingText);

    /// <summary>Any rewarded ad granted while the panel is up revives, whichever button showed it.</summary>
    private void RaiseReviveEvent() => reviveEvent.Raise();

    private static string Format(string format, int value) => string.Format(CultureInfo.InvariantCulture, format, value);
}
