using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// Runs a world without a window, frame by frame at a fixed real delta with a seeded random, for tests and benchmarks.
/// The pointer is driven by press, move and release; the keyboard axes by <see cref="HoldKeys"/>.
/// </summary>
public sealed class HeadlessHost
{
    private InputState _input;
    private bool _pressPending;
    private bool _releasePending;

    public HeadlessHost(SceneCatalogue? catalogue = null, int seed = 1, float step = 1f / 60f, int width = Screen.DefaultWidth, int height = Screen.DefaultHeight, string? dataDirectory = null)
    {
        // Never the player's own save: a host without a folder gets a fresh one of its own, locked as a game locks its
        // folder. A folder handed in belongs to the test, which may play several runs of the game on it in turn.
        World = new World(seed) { DataDirectory = dataDirectory ?? FreshDataDirectory() };
        if (dataDirectory is null)
        {
            World.OpenSaveFolderOnFirstUse();
            RemoveAtProcessExit(World.DataDirectory);
        }
        World.Log.Output = TextWriter.Null;
        if (catalogue is not null) World.Scenes.Catalogue = catalogue;
        Step = step;
        SetScreen(width, height);
    }

    public World World { get; }
    public float Step { get; set; }

    private static string FreshDataDirectory() =>
        Path.Combine(Path.GetTempPath(), "holdout-headless", Guid.NewGuid().ToString("N"));

    // Hosts are not disposed by their tests, so each fresh folder goes when the process does; otherwise every test
    // run leaves hundreds behind in the temporary folder.
    private static void RemoveAtProcessExit(string folder) =>
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }
        };

    public void SetScreen(int width, int height, Rect? safeArea = null)
    {
        _input.ScreenWidth = width;
        _input.ScreenHeight = height;
        _input.SafeArea = safeArea ?? new Rect(0, 0, width, height);
        World.InputFrame.ScreenWidth = width;
        World.InputFrame.ScreenHeight = height;
        World.InputFrame.SafeArea = _input.SafeArea;
    }

    /// <summary>Replaces the active scene at once, with creation calls for all its objects.</summary>
    public void Load(string sceneName)
    {
        World.MakeCurrent();
        World.Scenes.LoadImmediately(sceneName);
    }

    /// <summary>Builds a scene from code for a test, as if it had been loaded; a later load under the same name uses its own builder.</summary>
    public void Load(Action<Scene> build, string name = "Test")
    {
        World.MakeCurrent();
        World.Scenes.Catalogue.Set(name, build);
        World.Scenes.LoadImmediately(name);
    }

    public void Frame()
    {
        _input.PointerDown = _pressPending;
        _input.PointerUp = _releasePending;
        if (_pressPending) _input.PointerHeld = true;
        _pressPending = false;
        World.RunFrame(Step, _input);
        if (_releasePending) _input.PointerHeld = false;
        _releasePending = false;
        _input.PointerDown = false;
        _input.PointerUp = false;
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Frame();
    }

    /// <summary>Runs frames until at least this much real time has passed.</summary>
    public void RunSeconds(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / Step - 1e-4f);
        Frames(Math.Max(frames, 0));
    }

    /// <summary>Runs frames until the condition holds; false when it didn't within the limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 100_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    public void PointerDown(Vector2 position)
    {
        _input.PointerPosition = position;
        _pressPending = true;
    }

    public void PointerMove(Vector2 position) => _input.PointerPosition = position;

    public void PointerUp() => _releasePending = true;

    /// <summary>Presses for one frame and releases in the next.</summary>
    public void Tap(Vector2 position)
    {
        PointerDown(position);
        Frame();
        PointerUp();
        Frame();
    }

    public void HoldKeys(Vector2 axes) => _input.KeyAxes = axes;

    public GameObject? Find(string name) => WithWorld(() => Objects.FindByName(name, includeInactive: true));

    public T? FindFirst<T>() where T : class => WithWorld(() => Objects.FindFirst<T>(includeInactive: true));

    public void Quit() => World.Quit();

    private T WithWorld<T>(Func<T> read)
    {
        World.MakeCurrent();
        return read();
    }
}
