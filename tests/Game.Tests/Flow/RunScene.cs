/*
 * Builds a playable gameplay scene in a headless host, so tests can start a run and inspect what
 * it changed. The constructor clears old service registrations, creates the host on a temporary
 * data directory and loads the scene through Build, which fills the properties with the objects it
 * makes. Tests then step the host or tap at the given points. Reload loads the scene by name, and
 * Dispose releases the data directory, so the scene must be disposed after use.
 */
using System.Numerics;
using Holdout.Game.Tests.Combat;

namespace Holdout.Game.Tests.Flow;

/// <summary>Which services a run scene holds, and in which order they are created.</summary>
public enum AudioPlacement { None, BeforeStartManager, AfterStartManager }

/// <summary>
/// A gameplay scene with what the run start reaches: camera, player with its parts, spawner, weapon switcher,
/// the two UI groups (a start button in the pre-game UI's lower-left corner), event system, audio and haptics.
/// The start manager is created before the player, as nothing guarantees the other order.
/// </summary>
internal sealed class RunScene : IDisposable
{
    public const float Step = 1f / 50f;
    /// <summary>
    /// The authored camera size and UI alpha are named here so that a test can tell an untouched
    /// value from one the run start has set.
    /// </summary>
    public const float SceneCameraSize = 5f;
    public const float SceneGameUiAlpha = 0.4f;
    /// <summary>
    /// The centre of the start button, whose box runs from (0, 0) to (200, 100).
    /// </summary>
    public static readonly Vector2 OnStartButton = new(100, 50);
    /// <summary>
    /// Outside the start button's box, which ends at x 200 and y 100.
    /// </summary>
    public static readonly Vector2 OnArena = new(300, 600);

    private readonly TempDataDirectory _data = new();

    public RunScene(bool testing = false, AudioPlacement audio = AudioPlacement.BeforeStartManager, bool haptics = true)
    {
        // Clear runs and quits a host of its own, so it has to finish before this scene's host is
        // created.
        ServiceRegistrations.Clear();
        Host = new HeadlessHost(step: Step, dataDirectory: _data.Path);
        // The lambda keeps the constructor's choices for Build, and the name is the one Reload
        // asks for. No frame runs here, so a test sees the scene as loading left it.
        Host.Load(_ => Build(testing, audio, haptics), "Gameplay");
    }

    public HeadlessHost Host { get; }
    public Camera Camera { get; private set; } = null!;
    public PlayerMovementController Player { get; private set; } = null!;
    public InputReader InputReader { get; private set; } = null!;
    public PlayerWeaponManager WeaponManager { get; private set; } = null!;
    public Animator Animator { get; private set; } = null!;
    public Rig Rig { get; private set; } = null!;
    public WeaponHolder WeaponHolder { get; private set; } = null!;
    public CanvasGroup HealthBar { get; private set; } = null!;
    public GameObject Spawner { get; private set; } = null!;
    public CanvasGroup GameUi { get; private set; } = null!;
    public CanvasGroup PreGameUi { get; private set; } = null!;
    public GameStartManager StartManager { get; private set; } = null!;
    public Transform WeaponButtons { get; private set; } = null!;
    /// <summary>
    /// Made once per RunScene, not per build. The same instance is the player's default weapon, the
    /// switcher's unlockable and the source of a sound key, so a change to it shows in all three.
    /// </summary>
    public BallisticWeaponDataSO Rifle { get; } = MakeRifle();
    /// <summary>
    /// Stays null with AudioPlacement.None.
    /// </summary>
    public AudioSource? Music { get; private set; }

    /// <summary>
    /// Null when there is no audio, when the source is silent or when it has no clip, so a test can
    /// compare one value against a music key.
    /// </summary>
    public string? MusicPlaying => Music is { IsPlaying: true, Clip: { } clip } ? clip.Name : null;
    public IReadOnlyList<VibrationRequest> Vibrations => Host.World.Haptics.Recent();

    /// <summary>Loads the scene again, as a retry does.</summary>
    public void Reload()
    {
        Host.Load("Gameplay");
        Host.Frame();
    }

    /// <summary>Presses in one frame and releases in the next.</summary>
    public void Tap(Vector2 position) => Host.Tap(position);

    public void Dispose() => _data.Dispose();

    private void Build(bool testing, AudioPlacement audio, bool haptics)
    {
        UiObject.CreateEventSystem();
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        Camera = cameraObject.AddComponent(new Camera { OrthographicSize = SceneCameraSize });

        // Audio is added either here or at the end of Build, which lets tests cover a start
        // manager that is created before the audio manager as well as after it.
        if (audio == AudioPlacement.BeforeStartManager) AddAudio();

        Spawner = new GameObject("zombie spawner");
        WeaponButtons = UiObject.Create("weapon buttons").Transform;
        // The rifle is the one weapon on offer, and MakeRifle has already unlocked it.
        var switcher = new GameObject("weapon switcher").AddComponent(new WeaponSwitchManager
        {
            weaponSwitchButtonParent = WeaponButtons,
            buttonPrefab = ButtonTemplate,
            unlockablesDB = new UnlockablesDatabaseSO { AvailableWeapons = [Rifle] },
        });

        var gameCanvas = UiObject.CreateCanvas("game ui");
        GameUi = gameCanvas.GameObject.AddComponent(new CanvasGroup { Alpha = SceneGameUiAlpha });
        UiObject.Create("joystick", gameCanvas.Transform).AddComponent(new FloatingJoystick());
        var preGameCanvas = UiObject.CreateCanvas("pre-game ui");
        PreGameUi = preGameCanvas.GameObject.AddComponent(new CanvasGroup());
        // Sits at the canvas origin with a size of 200 by 100. Moving or resizing it means
        // changing OnStartButton too.
        TestUi.Box("start button", preGameCanvas.Transform, 0, 0, 200, 100).GameObject.AddComponent(new Button());

        StartManager = new GameObject("game start").AddComponent(new GameStartManager
        {
            testing = testing,
            mainCam = Camera,
            zombieSpawner = Spawner,
            weaponSwitchManager = switcher,
            gameUI = GameUi,
            preGameUI = PreGameUi,
        });

        BuildPlayer();
        if (haptics) AddHaptics();
        if (audio == AudioPlacement.AfterStartManager) AddAudio();
    }

    private void BuildPlayer()
    {
        // The child objects are created before the player's own components, so whatever those look
        // up below the player is already there when they are added.
        var player = new GameObject("player") { Tag = StringUtility.PlayerTag };
        Animator = new GameObject("body", null, player.Transform).AddComponent(new Animator());
        var holderObject = new GameObject("weapon holder", null, player.Transform);
        var grab = new GameObject("grab", null, holderObject.Transform);
        WeaponHolder = holderObject.AddComponent(new WeaponHolder { LeftHandGrabTarget = grab.Transform });
        var aim = new GameObject("aim", null, player.Transform);
        // Starts at full weight, so a test can notice the run start lowering it.
        Rig = new GameObject("arm rig", null, player.Transform).AddComponent(new Rig { Weight = 1f });
        var healthCanvas = UiObject.Create("health canvas", player.Transform).AddComponent(new Canvas { RenderMode = CanvasRenderMode.WorldSpace });
        HealthBar = healthCanvas.GameObject.AddComponent(new CanvasGroup());
        InputReader = player.AddComponent(new InputReader());
        WeaponManager = player.AddComponent(new PlayerWeaponManager
        {
            enemyLayer = CombatScene.EnemyMask,
            bodyRotateSpeed = 10f,
            defaultWeaponData = Rifle,
            aimObject = aim.Transform,
        });
        // The initialiser is evaluated before the outer AddComponent call, so the
        // CharacterController is on the player before the movement controller that uses it.
        Player = player.AddComponent(new PlayerMovementController
        {
            CC = player.AddComponent(new CharacterController()),
            moveSpeed = 5f,
            rotationSpeed = 10f,
            InputReader = InputReader,
            WeaponManager = WeaponManager,
            HealthBar = HealthBar,
        });
    }

    private static BallisticWeaponDataSO MakeRifle()
    {
        // Unlocked explicitly, so that the scene does not depend on how the shared rifle data is
        // authored.
        var rifle = Weapons.Rifle();
        rifle.IsUnlocked = true;
        return rifle;
    }

    private static readonly ObjectTemplate<WeaponSwitchButton> ButtonTemplate = new("weapon button", go =>
    {
        var label = UiObject.Create("label", go.Transform).AddComponent(new Text());
        // Button and image are added while the initialiser runs, so both exist before the
        // WeaponSwitchButton that refers to them.
        go.AddComponent(new WeaponSwitchButton { weaponName = label, buttonComp = go.AddComponent(new Button()), buttonImg = go.AddComponent(new Image()) });
    }) { IsUi = true };

    /// <summary>The vibration switch is on when nothing is saved.</summary>
    private static void AddHaptics()
    {
        var toggle = UiObject.Create("vibration toggle").AddComponent(new Toggle());
        toggle.GameObject.SetActive(false);
        new GameObject("haptics").AddComponent(new HapticsManager { hapticsToggle = toggle, persistentData = new PersistentDataSO() });
    }

    private void AddAudio()
    {
        var audioObject = new GameObject("audio");
        Music = audioObject.AddComponent(new AudioSource());
        // Holds a clip for both music keys, the equip sound and the rifle's own sound. A scene
        // that plays another key needs it added here.
        var table = new AudioClipDictionarySO { Name = "test sounds" };
        foreach (var key in new[] { StringUtility.MainMenuMusic, StringUtility.GameplayMusic, StringUtility.EquipSFX, Rifle.WeaponSFXKey })
            table.AudioClipDictionary[key] = AudioClip.FromMono(key, new float[8000 * 30], 8000);
        // The effects source is a second AudioSource on the same object, so effects do not disturb
        // what Music reports.
        audioObject.AddComponent(new AudioManager
        {
            musicSource = Music,
            effectsSource = audioObject.AddComponent(new AudioSource()),
            audioClipDB = table,
            defaultMusicVolume = 1f,
            defaultEffectsVolume = 1f,
        });
    }
}
