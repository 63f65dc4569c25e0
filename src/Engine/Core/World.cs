namespace Holdout.Engine;

/// <summary>
/// One running engine: scenes, clocks, lifecycle, routines, the modules and every registration, pool and table the
/// game keeps while it runs; nothing mutable is shared between worlds. Game code reaches the world of its thread
/// through <see cref="Current"/> and the static views (Time, Input, SceneManager, ...). Tests make one per test.
/// </summary>
public sealed class World
{
    [ThreadStatic] private static World? _current;

    internal InputState InputFrame;
    private KeyValueStore? _store;
    private bool _opensFolderOnFirstUse;
    private AdNetwork? _ads;

    public World(int seed = 0)
    {
        Errors = new ErrorReporter();
        Time = new TimeState();
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineRunner(this);
        Destroyer = new Destroyer(this);
        Delays = new RealTimeDelays(Time);
        MainThread = new MainThreadContext(Errors);
        Scenes = new SceneSystem(this);
        Random = new RandomService(seed);
        Tweens = new TweenRunner { OnError = exception => Errors.Report(exception, null, "tween") };
        Physics = new PhysicsWorld(this);
        Physics2D = new Physics2DWorld(this);
        Pointer = new PointerDispatcher(this);
        Haptics = new Vibration(Time);
        Audio = new AudioMixer();
        Frame = new FrameLoop(this);
        InputFrame.ScreenWidth = Screen.DefaultWidth;
        InputFrame.ScreenHeight = Screen.DefaultHeight;
        InputFrame.SafeArea = new Rect(0, 0, Screen.DefaultWidth, Screen.DefaultHeight);
        MakeCurrent();
    }

    /// <summary>The world of this thread.</summary>
    public static World Current => _current ?? throw new InvalidOperationException("No engine world is running on this thread; create a World (or a HeadlessHost) first.");

    public static bool HasCurrent => _current is not null;

    public TimeState Time { get; }
    public SceneSystem Scenes { get; }
    public ErrorReporter Errors { get; }
    public EngineLog Log { get; } = new();
    public UserMessages Messages { get; } = new();
    public RandomService Random { get; set; }
    public TweenRunner Tweens { get; }
    public PhysicsWorld Physics { get; }
    public Physics2DWorld Physics2D { get; }
    public PointerDispatcher Pointer { get; }
    /// <summary>Enabled animators, stepped after tweens: transitions, clip times and clip events.</summary>
    public ComponentSystem<Animator> Animators { get; } = new();
    public RenderSystem Rendering { get; } = new();
    public Vibration Haptics { get; }
    /// <summary>Enabled particle systems, stepped after the animators; the backend draws them.</summary>
    public ComponentSystem<ParticleSystem> Particles { get; } = new();
    /// <summary>Enabled video players, moved on by the real frame time; the backend draws them.</summary>
    public ComponentSystem<VideoPlayer> Videos { get; } = new();
    public AudioMixer Audio { get; }
    public FrameLoop Frame { get; }
    public MainThreadContext MainThread { get; }

    /// <summary>Single-instance services and pools, and the small tables game-side helpers keep per world.</summary>
    public InstanceRegistry Instances { get; } = new();

    public LayerTable Layers { get; } = new();

    /// <summary>Enabled off-screen indicator targets, in the order they were enabled.</summary>
    public EnabledRegistry<Target> Targets { get; } = new();

    /// <summary>Enabled off-screen indicators, in the order they were enabled.</summary>
    public EnabledRegistry<OffScreenIndicator> Indicators { get; } = new();

    internal EventListenerTables EventListeners { get; } = new();

    internal Lifecycle Lifecycle { get; }
    internal RoutineRunner Routines { get; }
    internal Destroyer Destroyer { get; }
    internal RealTimeDelays Delays { get; }

    public InputState Input => InputFrame;
    public bool QuitRequested { get; set; }

    /// <summary>True when the window streams the mixer; otherwise the frame moves playback time on by itself.</summary>
    public bool AudioStreamed { get; set; }
    public bool IsQuitting { get; private set; }

    /// <summary>Folder of the save file; null means the user's data folder.</summary>
    public string? DataDirectory { get; set; }

    public KeyValueStore Store => _store ??= OpenStore();

    /// <summary>The locked folder this world saves into, when it opened one; kept here so the lock lives as long as the world.</summary>
    public SaveFolder? SaveFolder { get; private set; }

    /// <summary>Saves into this folder, holding its lock, for the world's life; a problem with the folder or its save is said now.</summary>
    public void UseSaveFolder(SaveFolder folder)
    {
        SaveFolder = folder;
        DataDirectory = folder.Path;
        _store = folder.OpenStore(Messages.Output);
    }

    /// <summary>Keeps this world's saves in memory only: a hidden world must never touch the player's files.</summary>
    public void KeepSavesInMemory(string reason) => _store = KeyValueStore.InMemory(reason, TextWriter.Null);

    /// <summary>The first use of the store opens <see cref="DataDirectory"/> as a locked save folder, so idle worlds touch no disk.</summary>
    internal void OpenSaveFolderOnFirstUse() => _opensFolderOnFirstUse = true;

    private KeyValueStore OpenStore()
    {
        if (_opensFolderOnFirstUse)
        {
            UseSaveFolder(SaveFolder.Open(DataDirectory));
            return _store!;
        }
        if (DataDirectory is not null) return new KeyValueStore(DataDirectory, Messages.Output);
        try
        {
            return new KeyValueStore(KeyValueStore.DefaultDirectory(), Messages.Output);
        }
        catch (InvalidOperationException error)
        {
            return KeyValueStore.InMemory(error.Message, Messages.Output);
        }
    }

    /// <summary>The stand-in ad network, made on first use (its settings file is read then).</summary>
    public AdNetwork Ads => _ads ??= new AdNetwork(this);

    /// <summary>The ad network if anything has used it; the frame and the window skip it otherwise.</summary>
    public AdNetwork? AdsInUse => _ads;

    public void MakeCurrent()
    {
        _current = this;
        MainThread.AdoptCurrentThread();
    }

    /// <summary>Runs one frame with this input and real delta (seconds).</summary>
    public void RunFrame(double realDelta, in InputState input)
    {
        MakeCurrent();
        InputFrame = input;
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainThread);
        try
        {
            Frame.Run(realDelta);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>The quit pass: every live component's quit call. Hosts run it on window close and at the end of a frame count.</summary>
    public void Quit()
    {
        if (IsQuitting) return;
        MakeCurrent();
        IsQuitting = true;
        Lifecycle.Quit(Scenes.Loaded);
    }
}
