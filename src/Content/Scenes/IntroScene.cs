using System.Numerics;
using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Content.Scenes;

/// <summary>
/// The first scene of the build: the title clip, then a splash picture, then the loading screen while "Gameplay"
/// loads behind it.
/// </summary>
public static class IntroScene
{
    public const string Name = "Intro";
    public const double TitleClipSeconds = 2.5;
    public const float SpinnerDegreesPerSecond = -240f;

    private static readonly Lazy<VideoClip> TitleClip = new(() => new VideoClip("IntroTitle", TitleClipSeconds, FrameDrawerIds.Title));

    private static readonly Vector4 Night = new(0.07f, 0.08f, 0.11f, 1f);
    private static readonly Vector4 SplashColour = new(0.42f, 0.09f, 0.08f, 1f);
    private static readonly Vector4 BarBack = new(0.2f, 0.22f, 0.28f, 1f);
    private static readonly Vector4 BarFill = new(0.95f, 0.62f, 0.16f, 1f);
    private static readonly Vector4 White = new(1f, 1f, 1f, 1f);

    public static void Build(Scene scene)
    {
        AddCamera();
        var video = AddVideo();
        var (splashCanvas, splash) = AddSplash();
        var (progressCanvas, bar) = AddLoadingScreen();

        new GameObject("LevelLoadManager").AddComponent(new LevelLoadManager { progressCanvas = progressCanvas, progresBarFill = bar });
        new GameObject("IntroManager").AddComponent(new IntroManager
        {
            showSplashImage = true,
            videoPlayer = video,
            splashScreen = splash,
            splashCanvas = splashCanvas,
        });
    }

    private static void AddCamera()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.ClearColor = Night;
    }

    private static VideoPlayer AddVideo() =>
        new GameObject("Intro Video").AddComponent(new VideoPlayer { Clip = TitleClip.Value, PlayOnAwake = true, IsLooping = false });

    private static (Canvas Canvas, Image Picture) AddSplash()
    {
        var canvas = Parts.ScreenCanvas("Splash Canvas", sortOrder: 10);
        canvas.Enabled = false;
        var picture = Stretched("Splash", canvas.Transform).AddComponent(new Image { Color = SplashColour, RaycastTarget = false });
        AddSplashLine(picture, "Title", "HOLDOUT", 144, 80);
        AddSplashLine(picture, "Tagline", "hold the arena", 52, -60);
        return (canvas, picture);
    }

    private static void AddSplashLine(Image picture, string name, string words, float size, float height)
    {
        var line = UiObject.Create(name, picture.Transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(1000, size * 1.4f), new Vector2(0, height));
        var text = line.AddComponent(new Text { Content = words, FontSize = size, Bold = size > 80, Color = White, RaycastTarget = false });
        line.AddComponent(new FollowAlpha { Source = picture, Target = text });
    }

    private static (Canvas Canvas, Image Bar) AddLoadingScreen()
    {
        var canvas = Parts.ScreenCanvas("Loading Canvas", sortOrder: 20);
        canvas.Enabled = false;
        var root = canvas.Transform;
        Stretched("Backdrop", root).AddComponent(new Image { Color = Night });

        var label = UiObject.Create("Label", root, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(800, 80), new Vector2(0, -80));
        label.AddComponent(new Text { Content = "LOADING", FontSize = 56, Bold = true, Color = White, RaycastTarget = false });

        var back = UiObject.Create("Bar Back", root, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(720, 48), new Vector2(0, -180));
        back.AddComponent(new Image { Sprite = SpriteIds.RoundedRect, Color = BarBack, RaycastTarget = false });
        var fill = Stretched("Bar Fill", back.Transform).AddComponent(new Image
        {
            Sprite = SpriteIds.RoundedRect,
            Color = BarFill,
            Type = ImageType.Filled,
            FillMethod = ImageFillMethod.Horizontal,
            FillAmount = 0f,
            RaycastTarget = false,
        });

        AddSpinner(root);
        return (canvas, fill);
    }

    /// <summary>Three dots on a turning hub, so the turn shows.</summary>
    private static void AddSpinner(Transform root)
    {
        var hub = UiObject.Create("Spinner", root, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(160, 160), new Vector2(0, 120));
        hub.AddComponent(new Loader { speed = SpinnerDegreesPerSecond });
        for (var i = 0; i < 3; i++)
        {
            var angle = i * MathF.Tau / 3f;
            var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 56f;
            var dot = UiObject.Create("Dot", hub.Transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(36 - 8 * i, 36 - 8 * i), offset);
            dot.AddComponent(new Image { Sprite = SpriteIds.Circle, Color = BarFill with { W = 1f - 0.3f * i }, RaycastTarget = false });
        }
    }

    private static GameObject Stretched(string name, Transform parent)
    {
        var gameObject = UiObject.Create(name, parent);
        gameObject.GetRectTransform().Stretch();
        return gameObject;
    }
}
