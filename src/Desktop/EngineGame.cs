using Holdout.Desktop.Audio;
using Holdout.Desktop.Input;
using Holdout.Desktop.Rendering;
using Holdout.Engine;

namespace Holdout.Desktop;

/// <summary>
/// Runs the engine's world in the window: feeds it input each frame, draws its scene and streams its mixer. The
/// window loop calls <see cref="Update"/> with each frame's input and time step, then <see cref="Draw"/> to fill a
/// cleared <see cref="DrawList"/>; Draw only reads state.
/// </summary>
public sealed class EngineGame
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
    /// <summary>Frames per second the loop paces to; read every frame, so the game may change it.</summary>
    public int TargetFrameRate => _world?.Time.TargetFrameRate ?? TimeState.DefaultTargetFrameRate;

    /// <summary>Pulled for sound on the main thread after each update.</summary>
    public ISampleSource Sound { get; private set; } = new SilentSource();

    /// <summary>True ends the loop after the current frame.</summary>
    public bool QuitRequested => _world?.QuitRequested ?? false;

    /// <summary>Called once, after the window, renderer and sound are ready.</summary>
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

    /// <summary>Called once when the loop ends for any reason, while the window still exists.</summary>
    public void Quit() => _world?.Quit();
}
