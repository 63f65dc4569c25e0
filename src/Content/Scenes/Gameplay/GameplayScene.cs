/*
 * Assembles the whole gameplay scene in code, one Build call per load. The two UI layers come
 * first because the services, the spawner and the weapon switcher are given widgets from them. The
 * camera, player, pools and spawner follow, and the GameStartManager comes last because it holds
 * references to the earlier pieces. Components are joined by plain field assignment and by event
 * listeners, so most ordering here follows from one object needing another to exist. The assets
 * and templates belong to this object and are shared by every load it performs.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Content.Scenes;

/// <summary>
/// The run: the yard, the camera, the player, the three effect pools, the spawner and its ring, every service of the
/// scene, and the pre-game and in-run UI. The audio service is made before the run-start manager so the menu music
/// plays on every load.
/// </summary>
public sealed class GameplayScene
{
    public const int TargetFrameRate = 120;
    public const float MusicVolume = 0.55f;
    public const float EffectsVolume = 0.9f;
    public const float PanelSlideSeconds = 0.35f;
    public static readonly Vector3 PlayerStart = Vector3.Zero;

    /// <summary>Turned to the camera, so the menu shows the hero's face.</summary>
    public static readonly Quaternion PlayerFacing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (CameraRig.YawDegrees + 180f) * MathX.Deg2Rad);

    private readonly GameAssets _assets;
    /// <summary>
    /// Lazy runs its factory once and keeps the result, so a second Build, such as after a retry,
    /// instantiates from the same templates. Changing a template during a run would carry over into
    /// the next one.
    /// </summary>
    private readonly Lazy<GameTemplates> _templates;

    public GameplayScene(GameAssets assets)
    {
        _assets = assets;
        // Made at the first load, after the sounds have had the intro to synthesize.
        _templates = new Lazy<GameTemplates>(() => new GameTemplates(assets));
    }

    /// <summary>
    /// GameplayWarmUp loads the scene through the same constant, so the name has to stay equal to
    /// it.
    /// </summary>
    public string Name => StringUtility.GameplayScene;

    public void Build(Scene scene)
    {
        var templates = _templates.Value;
        GameLayers.Define();
        Arena.Build();
        UiObject.CreateEventSystem();
        // Built before AddServices, which reads the vibration toggle and both panel parents, and
        // before AddSpawner, which needs the banner and the kill counter's text and bar.
        var preGame = PreGameUi.Build(_assets);
        var gameUi = GameplayUi.Build(_assets);
        AddServices(preGame, gameUi);

        var camera = AddCamera();
        var player = Objects.Instantiate(templates.Player, PlayerStart, PlayerFacing);
        // The bar keeps the world rotation it has when it leaves the player, so it must face the camera already.
        player.HealthBar!.Transform.Rotation = CameraRig.Rotation;
        new GameObject("Off-Screen Indicator").AddComponent(new OffScreenIndicator { Area = gameUi.ArrowArea });
        AddPools(templates);
        var spawner = AddSpawner(templates, gameUi);
        var switcher = new GameObject("Weapon Switch Manager").AddComponent(new WeaponSwitchManager
        {
            weaponSwitchButtonParent = gameUi.WeaponRow,
            buttonPrefab = templates.WeaponButton,
            unlockablesDB = _assets.WeaponCatalogue,
        });

        // Receives the spawner's GameObject rather than the ZombieSpawner component, so acting on
        // it also covers the VictoryGoal on the same object. The two canvas groups are the roots
        // of the menu and in-run layers. Anything new that the start of a run must control has to
        // be created above this point.
        new GameObject("Game Start Manager").AddComponent(new GameStartManager
        {
            mainCam = camera,
            zombieSpawner = spawner.GameObject,
            weaponSwitchManager = switcher,
            gameUI = gameUi.Group,
            preGameUI = preGame.Group,
        });
    }

    private void AddServices(PreGameUi preGame, GameplayUi gameUi)
    {
        new GameObject("Game Manager").AddComponent(new GameManager { targetFrameRate = TargetFrameRate });

        var audio = new GameObject("Audio Manager");
        // The initializer is evaluated before the outer AddComponent call, so both sources are
        // already on the object when the manager joins it. They are separate because the music
        // loops and has its own default volume.
        audio.AddComponent(new AudioManager
        {
            musicSource = audio.AddComponent(new AudioSource { Loop = true }),
            effectsSource = audio.AddComponent(new AudioSource()),
            audioClipDB = SoundBank.Global,
            defaultMusicVolume = MusicVolume,
            defaultEffectsVolume = EffectsVolume,
        });

        var haptics = new GameObject("Haptics Manager").AddComponent(new HapticsManager
        {
            hapticsToggle = preGame.Vibration,
            persistentData = _assets.PersistentData,
        });
        // The toggle is both a field of the manager and the source of this event. The manager must
        // therefore exist before the listener can be attached.
        preGame.Vibration.OnValueChanged.AddWired(haptics.OnHapticsToggleValueChanged);

        new GameObject("Economy Manager").AddComponent(new EconomyManager { wallet = _assets.Wallet, defaultCash = GameAssets.DefaultCash });
        new GameObject("Save Manager").AddComponent(new SaveManager
        {
            unlockablesDB = _assets.WeaponCatalogue,
            defaultWeapons = [_assets.Weapons.Pistol],
        });

        var panels = new GameObject("Panel Manager");
        var manager = panels.AddComponent(new PanelManager
        {
            gameUIParent = gameUi.Panels,
            preGameUIParent = preGame.Panels,
            tweenSpeed = PanelSlideSeconds,
        });
        // Completes the path of a panel request: a button set up by MenuKit.Requests holds one of
        // these events, the matching listener here receives it, and the PanelManager method gets
        // the panel's info. Menu tiles use OpenPanel this way. The two listeners have the same
        // type and differ only in their event and response, so swapping the events would make open
        // requests close panels.
        var open = panels.AddComponent(new PanelInfoSOScriptableEventListener { Event = _assets.OpenPanel });
        open.Response.AddWired(manager.OpenSpecifiedPanel);
        var close = panels.AddComponent(new PanelInfoSOScriptableEventListener { Event = _assets.ClosePanel });
        close.Response.AddWired(manager.CloseSpecifiedPanel);

        ToastLayout.Build();

        // The canvas comes back disabled; the manager gets it together with the bar's fill image.
        var (loadingCanvas, loadingBar) = LoadingScreen.Build();
        new GameObject("Level Load Manager").AddComponent(new LevelLoadManager { progressCanvas = loadingCanvas, progresBarFill = loadingBar });
    }

    private static Camera AddCamera()
    {
        var rig = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        // The offset is added to the player's start, so the first frame is already framed on the
        // hero and the follow has no distance to catch up.
        rig.Transform.Position = PlayerStart + CameraRig.Offset;
        rig.Transform.Rotation = CameraRig.Rotation;
        var camera = rig.AddComponent(new Camera { OrthographicSize = CameraRig.SceneSize, ClearColor = Palette.Night, FarClip = 200f });
        // Shake and follow on one object, so the follow eases a shaken camera back.
        rig.AddComponent(new CameraController { allowShake = true, camComp = camera, punchInTarget = 4.5f, punchInDuration = 0.2f });
        rig.AddComponent(new IsometricFollowCamera { smoothing = 6f });
        return camera;
    }

    private static void AddPools(GameTemplates templates)
    {
        // A common parent keeps the pools together in the hierarchy. The starting sizes are 24, 12
        // and 30 objects, 66 in all, each pool drawing on its own template.
        var pools = new GameObject("Pools");
        new GameObject("Blood FX Pool", null, pools.Transform)
            .AddComponent(new BloodFXPool { objectPrefab = templates.Blood, objectsToPoolInitially = 24, spawnDelay = 0.02f });
        new GameObject("Death FX Pool", null, pools.Transform)
            .AddComponent(new DeathFXPool { objectPrefab = templates.Death, objectsToPoolInitially = 12, spawnDelay = 0.04f });
        new GameObject("Damage Number Pool", null, pools.Transform)
            .AddComponent(new DamageNumberPool { objectPrefab = templates.DamageNumber, objectsToPoolInitially = 30, spawnDelay = 0.02f });
    }

    private ZombieSpawner AddSpawner(GameTemplates templates, GameplayUi gameUi)
    {
        // The ring is centred on the world origin, which is also PlayerStart. Moving the start
        // alone would leave the ring off-centre around the player.
        var ring = GameObject.Create("Spawn Ring", Vector3.Zero)
            .AddComponent(new PointDistribution { numberOfPoints = WaveTuning.RingPoints, radius = WaveTuning.RingRadius });
        var spawnerObject = new GameObject("Zombie Spawner");
        // Comes to life with the spawner at the run's start, so it counts this run's bosses only.
        spawnerObject.AddComponent(new VictoryGoal { persistentData = _assets.PersistentData, victory = _assets.Victory });
        // The spread copies the spawn table's entries into a new collection, so the spawner never
        // holds the table itself, which outlives this scene inside the templates. The wave
        // settings come from WaveTuning, so balance changes belong there and not here.
        return spawnerObject.AddComponent(new ZombieSpawner
        {
            zombiePrefabs = [.. templates.SpawnTable],
            bossPrefab = templates.Boss,
            waveIndicatorText = gameUi.Banner,
            zombiesInWaveText = gameUi.KillCount,
            zombiesInWaveSlider = gameUi.KillBar,
            pointsDistribution = ring,
            persistentData = _assets.PersistentData,
            victoryEvent = _assets.Victory,
            wavesBeforeBoss = WaveTuning.WavesBeforeBoss,
            delayBetweenWaves = WaveTuning.DelayBetweenWaves,
            zombiesInWave = WaveTuning.FirstWaveSize,
            incrementPerWave = WaveTuning.GrowthPerWave,
            minIndividualZombieSpawnDelay = WaveTuning.MinSpawnDelay,
            maxIndividualZombieSpawnDelay = WaveTuning.MaxSpawnDelay,
            minMoveSpeedForZombies = WaveTuning.MinZombieSpeed,
            maxMoveSpeedForZombies = WaveTuning.MaxZombieSpeed,
        });
    }
}
