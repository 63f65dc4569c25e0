using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The intro scene's controller: plays the intro video and, when it ends, loads the gameplay scene, at once or after
/// a splash picture that fades in. Without a level load manager in the scene the intro never leaves.
/// </summary>
public sealed class IntroManager : Behaviour
{
    private const float SplashFadeDelaySeconds = 1f;
    private const float SplashFadeSeconds = 1f;
    private const float SplashLoadDelaySeconds = 3f;

    public bool showSplashImage { private get; init; }
    public VideoPlayer videoPlayer { private get; init; } = null!;
    public Image splashScreen { private get; init; } = null!;
    public Canvas splashCanvas { private get; init; } = null!;

    protected override void Awake()
    {
        Log.Enabled = false;
        Application.TargetFrameRate = 120;
    }

    protected override void Start()
    {
        splashScreen.TweenAlpha(0f, 0f);
        videoPlayer.LoopPointReached += OnVideoEnded;
    }

    private void OnVideoEnded(VideoPlayer source)
    {
        if (!showSplashImage)
        {
            LoadGameplay();
            return;
        }

        videoPlayer.Enabled = false;
        splashCanvas.Enabled = true;
        var splash = splashScreen;
        // Both delays count from the video's end: the picture is fully shown at 2 s, the load starts at 3 s.
        Tweens.DelayedCall(SplashFadeDelaySeconds, () => splash.TweenAlpha(1f, SplashFadeSeconds), realTime: true);
        Tweens.DelayedCall(SplashLoadDelaySeconds, LoadGameplay, realTime: true);
    }

    private static void LoadGameplay()
    {
        if (LevelLoadManager.Instance is not null) LevelLoadManager.Instance.LoadSceneAsync(StringUtility.GameplayScene);
    }
}
