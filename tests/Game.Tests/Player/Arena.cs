/*
 * Builds a complete playable scene in code and exposes its parts as fields, so that player tests
 * can act on one component and read the effect on the others. The constructor loads the world in a
 * single callback, filling the fields as it goes, and then runs one frame; tests therefore begin
 * after the first update. Options holds the values a test may vary, and its Extra hook adds
 * objects at the end of the load. Stats, the events and the panel infos are created up front and
 * shared between the components and the test. Dispose must be called, since it ends the world and
 * removes the data folder.
 */
using System.Numerics;

namespace Holdout.Game.Tests.Player;

/// <summary>
/// A small arena for player, zombie and wave tests: a floor whose top is at y 0, a main camera, the player with its
/// controller, parts and health, and the services the player reaches. Dispose quits, clearing every registration.
/// </summary>
internal sealed class Arena : IDisposable
{
    /// <summary>
    /// Defaults suit a player standing on the floor: with a height of 2 its centre rests at y 1. A
    /// test names only the values it is about.
    /// </summary>
    public sealed class Options
    {
        public Vector3 PlayerStart = new(0f, 1f, 0f);
        public bool Floor = true;
        /// <summary>
        /// In degrees around the vertical axis.
        /// </summary>
        public float CameraYaw;
        public float MoveSpeed = 4f;
        public float RotationSpeed = 1000f;
        public float MaxHealth = 10f;
        public float FlashDuration = 1f;
        public float DelayBetweenFlashes = 0.25f;
        public float ChaseDelay = 0.3f;
        public float ChaseDuration = 0.2f;
        /// <summary>
        /// Seconds per frame, so at 0.02 a run of 50 frames is one second.
        /// </summary>
        public float Step = 0.02f;
        /// <summary>
        /// Runs last in the load callback, when all fields of the arena are already set, so it may
        /// use the player or the camera.
        /// </summary>
        public Action<Arena>? Extra;
    }

    /// <summary>
    /// Created before the constructor body runs, because the host needs its path.
    /// </summary>
    private readonly TempDataDirectory _data = new();

    public readonly HeadlessHost Host;
    /// <summary>
    /// Receives the world's log, which is how ad requests are counted.
    /// </summary>
    public readonly StringWriter Log = new();
    /// <summary>
    /// The same object goes to the haptics manager and to the player's health, so a test can read
    /// or change the run's statistics from outside.
    /// </summary>
    public readonly PersistentDataSO Stats = new();
    public readonly GameEvent DeathEvent = new();
    public readonly GameEvent ReviveEvent = new();
    public readonly PanelInfoSO GameOverInfo = new() { OwnPanelType = PanelType.GameOver };
    public readonly PanelInfoSO VictoryInfo = new() { OwnPanelType = PanelType.Victory };
    /// <summary>
    /// This field and those below are null until the load callback assigns them, which happens
    /// before the constructor returns.
    /// </summary>
    public PlayerMovementController Controller = null!;
    public CharacterController CC = null!;
    public InputReader Input = null!;
    public PlayerWeaponManager Weapons = null!;
    public Animator Animator = null!;
    public Rig Rig = null!;
    public PlayerHealth Health = null!;
    public CanvasGroup BarGroup = null!;
    public Image Bar = null!;
    public Image Chaser = null!;
    public MeshRenderer Body = null!;
    public Camera Camera = null!;
    public CameraController CameraController = null!;
    public AudioManager Audio = null!;
    public GameObject GameOverPanel = null!;
    public GameObject VictoryPanel = null!;

    public Arena(Options? options = null)
    {
        var o = options ?? new Options();
        Host = new HeadlessHost(seed: 3, step: o.Step, dataDirectory: _data.Path);
        // Set before loading, so that messages written while the scene starts are captured too.
        Host.World.Log.Output = Log;
        Host.Load(_ =>
        {
            if (o.Floor)
            {
                var floor = new GameObject("floor");
                // The box is 1 high and centred at -0.5, so its top lies at -0.5 + 0.5 = 0.
                floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
                floor.AddComponent(new BoxCollider { Size = new Vector3(200f, 1f, 200f) });
            }

            var cameraObject = new GameObject("camera") { Tag = Camera.MainCameraTag };
            cameraObject.Transform.Rotation = MathX.FromEuler(new Vector3(0f, o.CameraYaw, 0f));
            Camera = cameraObject.AddComponent(new Camera { OrthographicSize = 7f });
            CameraController = cameraObject.AddComponent(new CameraController { allowShake = true, camComp = Camera, punchInTarget = 5f });

            var music = new GameObject("audio");
            var sounds = new AudioClipDictionarySO();
            // One second of silence: 8000 zero samples at 8000 per second. Tests recognise the
            // clip by its name, so the name and the dictionary key must stay the same.
            sounds.AudioClipDictionary[StringUtility.GameplayMusic] = AudioClip.FromMono(StringUtility.GameplayMusic, new float[8000], 8000);
            Audio = music.AddComponent(new AudioManager
            {
                effectsSource = music.AddComponent(new AudioSource()),
                musicSource = music.AddComponent(new AudioSource()),
                audioClipDB = sounds,
            });
            var haptics = new GameObject("haptics");
            haptics.AddComponent(new HapticsManager { hapticsToggle = haptics.AddComponent(new Toggle()), persistentData = Stats });
            // An interstitial asked of this manager ends in a "not ready" log line, which
            // InterstitialRequests counts.
            new GameObject("ads").AddComponent(new AdMobManager());

            var ui = UiObject.Create("game ui");
            GameOverPanel = Panel(ui.Transform, "game over", PanelType.GameOver);
            VictoryPanel = Panel(ui.Transform, "victory", PanelType.Victory);
            // The short tween of 0.1 seconds keeps panel changes from stretching the timings that
            // tests measure.
            new GameObject("panels").AddComponent(new PanelManager { gameUIParent = ui.Transform, tweenSpeed = 0.1f });

            UiObject.Create("stick").AddComponent(new FloatingJoystick());

            var bar = UiObject.Create("health bar");
            BarGroup = bar.AddComponent(new CanvasGroup());
            Bar = UiObject.Create("bar", bar.Transform).AddComponent(new Image());
            Chaser = UiObject.Create("chaser", bar.Transform).AddComponent(new Image());

            var player = new GameObject("player") { Tag = StringUtility.PlayerTag };
            player.Transform.Position = o.PlayerStart;
            // The player's collision shape; at a height of 2, half of it reaches from the centre
            // at y 1 down to the floor.
            CC = player.AddComponent(new CharacterController { Radius = 0.5f, Height = 2f });
            Input = player.AddComponent(new InputReader());
            // Switched off as before a run: these scenes lock targets by hand and fire nothing.
            Weapons = player.AddComponent(new PlayerWeaponManager());
            Weapons.Enabled = false;
            var model = new GameObject("model");
            model.Transform.SetParent(player.Transform, false);
            Animator = model.AddComponent(new Animator());
            // The renderer that PlayerHealth switches off and on when the player blinks after a
            // revive.
            Body = model.AddComponent(new MeshRenderer());
            // Sits two levels below the player, so components on the player have to look through
            // their descendants to find the holder and the rig.
            var socket = new GameObject("socket");
            socket.Transform.SetParent(model.Transform, false);
            socket.AddComponent(new WeaponHolder());
            Rig = socket.AddComponent(new Rig());
            // Shares the health bar's canvas group with PlayerHealth below, so both components can
            // affect the same bar.
            Controller = player.AddComponent(new PlayerMovementController
            {
                CC = CC,
                InputReader = Input,
                WeaponManager = Weapons,
                HealthBar = BarGroup,
                moveSpeed = o.MoveSpeed,
                rotationSpeed = o.RotationSpeed,
            });
            Health = player.AddComponent(new PlayerHealth
            {
                maxHealth = o.MaxHealth,
                healthbBarParent = BarGroup,
                healthBar = Bar,
                healthBarChaser = Chaser,
                MR = [Body],
                flashDuration = o.FlashDuration,
                delayBetweenFlashes = o.DelayBetweenFlashes,
                chaseDelay = o.ChaseDelay,
                chaseDuration = o.ChaseDuration,
                gameOverPanelInfo = GameOverInfo,
                victoryPanelInfo = VictoryInfo,
                persistentData = Stats,
                deathEvent = DeathEvent,
            });
            o.Extra?.Invoke(this);
        });
        // One frame passes before a test gets the arena. Tests that count steps must add it: 50
        // further frames make 51 updates.
        Host.Frame();
    }

    public Transform Player => Controller.Transform;

    /// <summary>
    /// Counts the log lines that match the ad manager's message exactly after trimming, which also
    /// drops a carriage return. Changing that message would make this stay at 0.
    /// </summary>
    public int InterstitialRequests => Log.ToString().Split('\n').Count(line => line.Trim() == "Interstitial ad is not ready yet.");

    /// <summary>
    /// The world quits first, while its data folder still exists, and the folder goes afterwards.
    /// </summary>
    public void Dispose()
    {
        Host.Quit();
        _data.Dispose();
    }

    /// <summary>
    /// The panel starts inactive, so finding it active later proves that something opened it.
    /// </summary>
    private static GameObject Panel(Transform parent, string name, PanelType type)
    {
        var go = UiObject.Create(name, parent);
        go.AddComponent(new Holdout.Game.Panel { PanelType = type });
        go.SetActive(false);
        return go;
    }
}
