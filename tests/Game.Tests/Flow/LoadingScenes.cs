namespace Holdout.Game.Tests.Flow;

/// <summary>
/// A world with a loading scene ("Intro": a level load manager with its canvas and bar) and a target scene
/// ("Gameplay": one marker object), stepped at a fixed real delta.
/// </summary>
internal sealed class LoadingScenes
{
    public LoadingScenes(float step, bool keepCanvasAcrossLoads = false)
    {
        var catalogue = new SceneCatalogue()
            .Add("Intro", _ => BuildLoader(keepCanvasAcrossLoads))
            .Add("Gameplay", _ => new GameObject("gameplay marker"));
        ServiceRegistrations.Clear();
        Host = new HeadlessHost(catalogue, step: step);
        Host.World.Errors.Output = TextWriter.Null;
        Host.Load("Intro");
    }

    public HeadlessHost Host { get; }
    public LevelLoadManager Manager { get; private set; } = null!;
    public Canvas ProgressCanvas { get; private set; } = null!;
    public Image Bar { get; private set; } = null!;
    public string ActiveScene => Host.World.Scenes.Active.Name;
    public double Now => Host.World.Time.RealTimeExact;

    /// <summary>Asks for the load from inside the next frame, as game code does; returns the real time of the call.</summary>
    public double RequestLoad(string sceneName)
    {
        Host.World.MakeCurrent();
        Async.RunOnMainThread(() => Manager.LoadSceneAsync(sceneName));
        Host.Frame();
        return Now;
    }

    /// <summary>Runs frames until the scene changes; the real time of the frame that switched, or null.</summary>
    public double? RunUntilSwitch(float maxSeconds)
    {
        var frames = (int)(maxSeconds / Host.Step);
        for (var i = 0; i < frames; i++)
        {
            Host.Frame();
            if (ActiveScene != "Intro") return Now;
        }
        return null;
    }

    private void BuildLoader(bool keepCanvas)
    {
        ProgressCanvas = UiObject.CreateCanvas("loading canvas");
        ProgressCanvas.Enabled = false;
        Bar = UiObject.Create("bar", ProgressCanvas.Transform).AddComponent(new Image { Type = ImageType.Filled, FillAmount = 0.4f });
        if (keepCanvas) SceneManager.DontDestroyOnLoad(ProgressCanvas.GameObject);
        Manager = new GameObject("level loader").AddComponent(new LevelLoadManager { progressCanvas = ProgressCanvas, progresBarFill = Bar });
    }
}
