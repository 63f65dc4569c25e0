namespace Holdout.Engine;

/// <summary>
/// Owns the loaded scenes: the active one, the kept-across-loads one, and a pending switch that happens at the end of a frame.
/// </summary>
public sealed class SceneSystem
{
    public const string KeptSceneName = "DontDestroyOnLoad";
    private const float ProgressPerFrame = 0.3f;

    private readonly World _world;
    private readonly List<SceneLoadOperation> _loads = new();
    private Scene? _building;

    internal SceneSystem(World world)
    {
        _world = world;
        Active = new Scene("Untitled");
        Kept = new Scene(KeptSceneName);
    }

    public SceneCatalogue Catalogue { get; set; } = new();
    public Scene Active { get; private set; }
    public Scene Kept { get; }

    /// <summary>New objects join the scene being built, else the active scene.</summary>
    internal Scene SceneForNewObjects => _building ?? Active;

    public IEnumerable<Scene> Loaded
    {
        get
        {
            yield return Active;
            yield return Kept;
        }
    }

    public SceneLoadOperation LoadAsync(string name)
    {
        Catalogue.BuilderOf(name);
        var operation = new SceneLoadOperation(name);
        _loads.Add(operation);
        return operation;
    }

    /// <summary>Switches to the named scene at the end of this frame.</summary>
    public void Load(string name)
    {
        Catalogue.BuilderOf(name);
        _loads.Add(new SceneLoadOperation(name) { Progress = 0.9f });
    }

    /// <summary>Replaces the active scene at once (used by hosts at start-up and by tests).</summary>
    public void LoadImmediately(string name) => Switch(name);

    public void KeepAcrossLoads(GameObject gameObject)
    {
        var root = gameObject.Transform.Root.GameObject;
        if (root.scene == Kept) return;
        root.Transform.Detach();
        Kept.AddRoot(root);
    }

    /// <summary>Loads advance once a frame; a load whose activation is allowed switches scenes now, at the frame's end.</summary>
    internal void EndOfFrame()
    {
        if (_loads.Count == 0) return;
        for (var i = 0; i < _loads.Count; i++)
        {
            var load = _loads[i];
            if (load.Progress < 0.9f) load.Progress = MathF.Min(0.9f, load.Progress + ProgressPerFrame);
            else if (load.AllowSceneActivation)
            {
                _loads.RemoveAt(i);
                Switch(load.SceneName);
                load.Complete(_world.Errors);
                return;
            }
        }
    }

    private void Switch(string name)
    {
        var build = Catalogue.BuilderOf(name);
        var old = Active;
        old.IsLoaded = false;
        foreach (var root in old.Roots.ToArray()) _world.Lifecycle.DestroyNow(root);

        var scene = new Scene(name);
        Active = scene;
        _building = scene;
        // A host loads its first scene before any frame runs; creation calls that await must still resume here.
        var previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(_world.MainThread);
        _world.Lifecycle.BeginConstruction();
        try
        {
            build(scene);
        }
        finally
        {
            _building = null;
            _world.Lifecycle.EndConstruction();
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }
}
