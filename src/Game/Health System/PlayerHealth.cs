using System.Collections;
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The player's health: hit feedback, the death that ends a run, the one revive per run and the victory sequence.
/// Delayed steps and the health-bar fades run on real time, so they play out over a paused game; the blinking and
/// the victory turn follow the time scale.
/// </summary>
/// <remarks>
/// A hit on the dead player is ignored. Zombies spawned after the death never heard of it and keep swinging; were
/// such hits taken, each would count another death, show another interstitial and request the game-over panel again.
/// While <see cref="IsDown"/> the body lies still and holds its fire, so a corpse earns no kills for the run's reward.
/// </remarks>
public sealed class PlayerHealth : BaseHealth
{
    private const long HitVibrationMs = 100;
    private const float HitShake = 0.1f;
    private const float HitPitchMin = 1.0f;
    private const float HitPitchMax = 1.2f;
    private const float BarFadeDelay = 0.5f;
    private const float BarFadeTime = 0.2f;
    private const float GameOverDelay = 2f;
    private const float VictoryDelay = 1f;
    private const float VictoryTurnTime = 0.5f;
    private const float VictoryPanelDelay = 1f;
    private const int InterstitialEveryDeaths = 3;
    private static readonly Vector3 VictoryFacing = new(0f, 135f, 0f);

    private readonly Action _startChase;
    private readonly Action _fadeBarOut;
    private readonly Action _openGameOver;
    private readonly Action _victoryStep;
    private readonly Action _openVictory;
    private WaitForSeconds? _flashWait;

    public PlayerHealth()
    {
        _startChase = StartChase;
        _fadeBarOut = () => healthbBarParent?.TweenAlpha(0f, BarFadeTime).SetUpdate(true);
        _openGameOver = () => OpenPanel(gameOverPanelInfo!);
        _victoryStep = VictoryStep;
        _openVictory = () => OpenPanel(victoryPanelInfo!);
    }

    public CanvasGroup? healthbBarParent { private get; init; }
    public Image? healthBar { private get; init; }
    public Image? healthBarChaser { private get; init; }
    public List<Renderer> MR { private get; init; } = new();

    /// <summary>Kept for the content; no code reads it.</summary>
    public float hitRecoveryDelay { private get; init; }

    public float flashDuration { private get; init; }
    public float delayBetweenFlashes { private get; init; }
    public float chaseDelay { private get; init; }
    public float chaseDuration { private get; init; }
    public PanelInfoSO? gameOverPanelInfo { private get; init; }
    public PanelInfoSO? victoryPanelInfo { private get; init; }
    public PersistentDataSO persistentData { private get; init; } = null!;
    public GameEvent? deathEvent { private get; init; }

    /// <summary>True from a death until a revive.</summary>
    public bool IsDown { get; private set; }

    protected override void SetHealthToMax()
    {
        Health = maxHealth;
        if (healthBar is null || healthBarChaser is null) return;
        healthBarChaser.FillAmount = Health / maxHealth;
        healthBar.FillAmount = Health / maxHealth;
    }

    public override void TakeDamage(int dmg)
    {
        if (Health <= 0f) return;

        HapticsManager.Instance?.Vibrate(HitVibrationMs);
        PlayerMovementController.Instance?.Animator.SetTrigger(AnimatorIds.ImpactTrigger);
        CameraController.Instance?.Shake(HitShake);
        unitAudioManager?.PlayEffectAdjusted(HitFXKey, HitPitchMin, HitPitchMax);
        ApplyDamage(dmg);

        if (healthBar is null || healthBarChaser is null) return;
        healthBar.FillAmount = Health / maxHealth;
        // Each hit schedules its own chase; it heads for the ratio of the moment it starts.
        Tweens.DelayedCall(chaseDelay, _startChase, realTime: true);
    }

    protected override void Die()
    {
        IsDown = true;
        unitAudioManager?.PlayEffect(DeathFXKey);
        if (healthbBarParent is not null) Tweens.DelayedCall(BarFadeDelay, _fadeBarOut, realTime: true);
        deathEvent?.Raise();
        AudioManager.Instance?.StopMusic();
        AudioManager.Instance?.PlayEffect(StringUtility.GameOverSFX);

        persistentData.Deaths++;
        if (persistentData.Deaths % InterstitialEveryDeaths == 0) AdMobManager.Instance?.ShowInterstitialAd();

        var player = PlayerMovementController.Instance;
        if (player is not null)
        {
            player.Animator.SetLayerWeight(StringUtility.WeaponLayer, 0f);
            player.Rig.Weight = 0f;
            player.Animator.SetBool(AnimatorIds.IsDead, true);
        }

        Tweens.DelayedCall(GameOverDelay, _openGameOver, realTime: true);
    }

    /// <summary>The one revive of a run; refused once the run's revive flag is set.</summary>
    public override void Revive()
    {
        if (persistentData.RevivedOnce) return;

        SetHealthToMax();
        IsDown = false;
        healthbBarParent?.TweenAlpha(1f, BarFadeTime).SetUpdate(true);
        persistentData.RevivedOnce = true;
        StartCoroutine(nameof(FlashCR));

        var player = PlayerMovementController.Instance;
        if (player is not null)
        {
            player.Animator.SetLayerWeight(StringUtility.WeaponLayer, 1f);
            player.Rig.Weight = 1f;
            player.Animator.SetBool(AnimatorIds.IsDead, false);
        }

        AudioManager.Instance?.PlayMusic(StringUtility.GameplayMusic);
        AudioManager.Instance?.PlayEffect(StringUtility.ReviveSFX);
    }

    /// <summary>Nothing in the game raises a victory; the scene may bind this to something.</summary>
    public void OnVictory()
    {
        Tweens.DelayedCall(VictoryDelay, _victoryStep, realTime: true);
        if (healthbBarParent is not null) Tweens.DelayedCall(BarFadeDelay, _fadeBarOut, realTime: true);
    }

    protected override void OnApplicationQuit() => persistentData.ResetValues();

    private IEnumerator FlashCR()
    {
        _flashWait ??= new WaitForSeconds(delayBetweenFlashes);
        var elapsed = 0f;
        while (elapsed < flashDuration)
        {
            SetRenderersEnabled(false);
            elapsed += delayBetweenFlashes;
            yield return _flashWait;
            SetRenderersEnabled(true);
            elapsed += delayBetweenFlashes;
            yield return _flashWait;
        }
        SetRenderersEnabled(true);
    }

    private void SetRenderersEnabled(bool enabled)
    {
        foreach (var renderer in MR) renderer.Enabled = enabled;
    }

    private void StartChase()
    {
        if (!this.IsAlive() || healthBarChaser is null) return;
        healthBarChaser.TweenFill(Health / maxHealth, chaseDuration).SetUpdate(true);
    }

    /// <summary>A retry can reload the scene before a request comes due; the new run's panels are not this run's.</summary>
    private void OpenPanel(PanelInfoSO panelInfo)
    {
        if (this.IsAlive()) PanelManager.Instance?.OpenSpecifiedPanel(panelInfo);
    }

    private void VictoryStep()
    {
        if (!this.IsAlive()) return;
        PlayerMovementController.Instance?.Animator.SetTrigger(AnimatorIds.VictoryTrigger);
        CameraController.Instance?.PunchIn();
        Transform.RotateTo(MathX.FromEuler(VictoryFacing), VictoryTurnTime);
        Tweens.DelayedCall(VictoryPanelDelay, _openVictory, realTime: true);
    }
}
