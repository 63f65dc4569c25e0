using Holdout.Desktop.Audio;
using Holdout.Desktop.Input;
using Holdout.Desktop.Rendering;
using Holdout.Engine;

namespace Holdout.Desktop;

/// <summary>Runs the engine's world in the window: feeds it input each frame, draws its scene and streams its mixer.</summary>
public sealed class EngineGame : IDesktopGame
{
    private readonly Func<SceneCatalogue> _catalogue;
    private readonly Action<World>? _prepare;
    private readonly string? _firstScene;
    private World? _world;
    private SceneDrawer? _drawer;
    private bool _inBackground;

    /// <param name="firstScene">The scene to open in place of the catalogue's first one.</param>
    public EngineGame(Func<SceneCatalogue> catalogue, Action<World>? prepare = null, string? firstScene = null)
    {
        _catalogue = catalogue;
        _prepare = prepare;
        _firstScene = firstScene;
    }

    public World World => _world ?? throw new InvalidOperationException("The game has not started.");
    public int TargetFrameRate => _world?.Time.TargetFrameRate ?? FrameLoop.DefaultTargetFrameRate;
    public ISampleSource Sound { get; private set; } = new SilentSource();
    public bool QuitRequested => _world?.QuitRequested ?? false;

    public void Start(GameStartInfo info)
    {
        var world = new World(info.Seed);
        world.UseSaveFolder(info.SaveFolder);
        _world = world;
        world.Scenes.Catalogue = _catalogue();
        _prepare?.Invoke(world);
        Sound = new MixerSource(world);
        _drawer = new SceneDrawer(world);
        var first = _firstScene ?? world.Scenes.Catalogue.First ?? throw new InvalidOperationException("The scene catalogue is empty.");
        world.Scenes.LoadImmediately(first);
    }

    public void Update(in InputState input, float deltaSeconds)
    {
        if (input.InBackground != _inBackground)
        {
            // The network tells its app-state handlers on a worker thread, as a device's callback would.
            _inBackground = input.InBackground;
            World.AdsInUse?.RaiseAppState(_inBackground ? AppState.Background : AppState.Foreground);
        }
        World.RunFrame(deltaSeconds, input);
    }

    public void Draw(DrawList list) => _drawer?.Draw(list);

    public void Quit() => _world?.Quit();
}
