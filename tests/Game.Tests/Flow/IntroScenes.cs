namespace Holdout.Game.Tests.Flow;

/// <summary>
/// An intro scene as content builds it (video, splash canvas and picture, loading canvas and bar, level load
/// manager unless left out) and a "Gameplay" scene holding one marker, stepped at 1/50 s of real time.
/// </summary>
internal sealed class IntroScenes
{
    public const float Step = 1f / 50f;
    public const double VideoLength = 2.0;

    public IntroScenes(bool showSplash, bool withLoader = true)
    {
        var catalogue = new SceneCatalogue()
            .Add("Intro", _ => Build(showSplash, withLoader))
            .Add("Gameplay", _ => new GameObject("gameplay marker"));
        ServiceRegistrations.Clear();
        Host = new HeadlessHost(catalogue, step: Step);
        Host.World.Time.TargetFrameRate = 30;
        Host.Load("Intro");
        Video.LoopPointReached += _ => VideoEndedAt ??= Now;
    }

    public HeadlessHost Host { get; }
    public VideoPlayer Video { get; private set; } = null!;
    public Canvas SplashCanvas { get; private set; } = null!;
    public Image Splash { get; private set; } = null!;
    public Canvas ProgressCanvas { get; private set; } = null!;
    public double? VideoEndedAt { get; private set; }
    public string ActiveScene => Host.World.Scenes.Active.Name;
    public double Now => Host.World.Time.RealTimeExact;

    /// <summary>Seconds since the video's end.</summary>
    public double SinceEnd => Now - VideoEndedAt!.Value;

    public void RunUntilVideoEnds()
    {
        Assert.True(Host.RunUntil(() => VideoEndedAt is not null, 1000));
    }

    /// <summary>Runs frames while the condition holds and returns the time since the video's end when it first fails.</summary>
    public double RunWhile(Func<bool> condition, float maxSeconds = 10f)
    {
        for (var i = 0; i < (int)(maxSeconds / Step) && condition(); i++) Host.Frame();
        Assert.False(condition(), "still waiting after the time limit");
        return SinceEnd;
    }

    private void Build(bool showSplash, bool withLoader)
    {
        var videoObject = new GameObject("intro video");
        Video = videoObject.AddComponent(new VideoPlayer { Clip = new VideoClip("title", VideoLength, "intro_title") });

        SplashCanvas = UiObject.CreateCanvas("splash canvas", sortOrder: 5);
        SplashCanvas.Enabled = false;
        Splash = UiObject.Create("splash", SplashCanvas.Transform).AddComponent(new Image());

        ProgressCanvas = UiObject.CreateCanvas("loading canvas", sortOrder: 10);
        ProgressCanvas.Enabled = false;
        var bar = UiObject.Create("bar", ProgressCanvas.Transform).AddComponent(new Image { Type = ImageType.Filled });
        if (withLoader) new GameObject("level loader").AddComponent(new LevelLoadManager { progressCanvas = ProgressCanvas, progresBarFill = bar });

        new GameObject("intro").AddComponent(new IntroManager
        {
            showSplashImage = showSplash,
            videoPlayer = Video,
            splashScreen = Splash,
            splashCanvas = SplashCanvas,
        });
    }
}
