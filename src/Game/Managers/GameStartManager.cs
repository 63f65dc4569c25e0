using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// Holds the gameplay scene in its pre-game state (menus up, camera close, nothing fighting) until the first press
/// that is not on the UI, then starts the run and switches its own object off.
/// </summary>
public sealed class GameStartManager : Behaviour
{
    private const float PreGameCameraSize = 3f;
    private const float RunCameraSize = 7f;
    private const float ZoomSeconds = 0.2f;
    private const float FadeSeconds = 0.1f;
    private const long StartVibrationMilliseconds = 50;

    private PlayerMovementController _player = null!;

    /// <summary>Starts the run at once, skipping the pre-game state.</summary>
    public bool testing { private get; init; }

    public Camera mainCam { private get; init; } = null!;
    public GameObject zombieSpawner { private get; init; } = null!;
    public WeaponSwitchManager weaponSwitchManager { private get; init; } = null!;
    public CanvasGroup gameUI { private get; init; } = null!;
    public CanvasGroup preGameUI { private get; init; } = null!;

    /// <summary>The player controller runs first (execution order -1), so its parts are found by now.</summary>
    protected override void Awake()
    {
        _player = PlayerMovementController.Instance!;
        if (testing) StartGame();
        else PreGameStart();
    }

    protected override void Update()
    {
        if (Input.GetPointerDown() && !StringUtility.IsPointerOverUIObject() && !PressTakenByUi()) StartGame();
    }

    /// <summary>
    /// A press the UI took as it began is no tap on the arena, even when nothing is under the pointer by now: a tap
    /// outside a pop-up hides the pop-up and its backdrop within that press.
    /// </summary>
    private static bool PressTakenByUi() => EventSystem.Current is { PressBeganOverUi: true };

    private void PreGameStart()
    {
        // The audio service may wake after this component, or be the destroyed one of the last load.
        var audio = AudioManager.Instance;
        if (audio.IsAlive()) audio!.PlayMusic(StringUtility.MainMenuMusic);

        mainCam.OrthographicSize = PreGameCameraSize;
        _player.InputReader!.Enabled = false;
        _player.WeaponManager!.Enabled = false;
        _player.Animator.SetLayerWeight(StringUtility.WeaponLayer, 0f);
        gameUI.Alpha = 0f;
        gameUI.GameObject.SetActive(false);
        preGameUI.GameObject.SetActive(true);
        preGameUI.Alpha = 1f;
        _player.HealthBar!.Alpha = 0f;
        zombieSpawner.SetActive(false);
        _player.WeaponHolder.GameObject.SetActive(false);
        _player.Rig.Weight = 0f;
    }

    private void StartGame()
    {
        var audio = AudioManager.Instance;
        if (audio.IsAlive()) audio!.PlayMusic(StringUtility.GameplayMusic);

        _player.Animator.SetTrigger(AnimatorIds.GameStartTrigger);
        weaponSwitchManager.PopulateWeaponSwitchButtons();

        // Vibrating reads only the shared switch, so a service left over from the last load still serves.
        if (HapticsManager.Instance is not null) HapticsManager.Instance.Vibrate(StartVibrationMilliseconds);

        var camera = mainCam;
        Tweens.To(() => camera.OrthographicSize, size => camera.OrthographicSize = size, RunCameraSize, ZoomSeconds);

        _player.InputReader!.Enabled = true;
        _player.WeaponManager!.Enabled = true;
        _player.Animator.SetLayerWeight(StringUtility.WeaponLayer, 1f);
        gameUI.GameObject.SetActive(true);

        var preGame = preGameUI;
        var rig = _player.Rig;
        gameUI.TweenAlpha(1f, FadeSeconds);
        preGame.TweenAlpha(0f, FadeSeconds).OnComplete(() => preGame.GameObject.SetActive(false));
        _player.HealthBar!.TweenAlpha(1f, FadeSeconds);
        Tweens.To(() => rig.Weight, weight => rig.Weight = weight, 1f, FadeSeconds);

        zombieSpawner.SetActive(true);
        _player.WeaponHolder.GameObject.SetActive(true);
        GameObject.SetActive(false);
    }
}
