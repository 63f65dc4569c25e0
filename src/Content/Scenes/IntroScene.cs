/*
 * Builds the intro's camera, title video, splash canvas and loading canvas, then the two managers
 * that run them. Both canvases start disabled, leaving the view to the video. IntroManager
 * receives the video and the splash; LevelLoadManager receives the loading canvas and its bar.
 * Most helpers return what they build so that Build can pass these references on, which is why the
 * managers come after the visuals.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Content.Scenes;

/// <summary>
/// The first scene of the build: the title clip, then the title card with the splash picture fading in over it,
/// then the loading screen while "Gameplay" loads behind it.
/// </summary>
public static class IntroScene
{
    public const string Name = "Intro";
    public const double TitleClipSeconds = 2.5;
    public const float SpinnerDegreesPerSecond = -240f;

    /// <summary>
    /// Created when the intro is first built and reused by any later build.
    /// </summary>
    private static readonly Lazy<VideoClip> TitleClip = new(() => new VideoClip("IntroTitle", TitleClipSeconds, FrameDrawerIds.Title));

    private static readonly Vector4 Night = new(0.07f, 0.08f, 0.11f, 1f);
    private static readonly Vector4 SplashColour = new(0.42f, 0.09f, 0.08f, 1f);
    private static readonly Vector4 BarBack = new(0.2f, 0.22f, 0.28f, 1f);
    private static readonly Vector4 BarFill = new(0.95f, 0.62f, 0.16f, 1f);
    private static readonly Vector4 White = new(1f, 1f, 1f, 1f);
    private static readonly Vector4 EmblemLight = new(0.95f, 0.62f, 0.16f, 1f);
    private static readonly Vector4 EmblemDark = new(0.12f, 0.03f, 0.03f, 1f);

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
        AdManagerPlacement.Add();
    }

    private static void AddCamera()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        // The same colour as the loading screen's backdrop, so the two match when one replaces the
        // other.
        camera.ClearColor = Night;
    }

    private static VideoPlayer AddVideo() =>
        new GameObject("Intro Video").AddComponent(new VideoPlayer { Clip = TitleClip.Value, PlayOnAwake = true, IsLooping = false });

    /// <summary>
    /// The splash canvas opens on the title card the clip ended on (backdrop, name and tag line in the same places),
    /// so the second before the picture fades in is never blank; the picture, the arena's emblem, then fades in
    /// between the backdrop and the words.
    /// </summary>
    private static (Canvas Canvas, Image Picture) AddSplash()
    {
        // In window pixels, like the title clip it takes over from, so the words do not jump at the hand-over.
        var canvas = UiObject.CreateCanvas("Splash Canvas", sortOrder: 10);
        // Only the canvas component is switched off; its objects stay active. The canvas goes to
        // IntroManager, which can enable it.
        canvas.Enabled = false;
        Stretched("Splash Backdrop", canvas.Transform).AddComponent(new Image { Color = TitleCard.Backdrop, RaycastTarget = false });
        // Siblings layer in the order they are created, so this must stay after the backdrop and
        // before the words.
        var picture = Stretched("Splash", canvas.Transform).AddComponent(new Image { Color = SplashColour, RaycastTarget = false });
        AddEmblem(picture);
        AddSplashLine(canvas.Transform, "Title", TitleCard.Title, TitleCard.TitleSize, TitleCard.TitleLift, TitleCard.TitleColour, bold: true);
        AddSplashLine(canvas.Transform, "Tagline", TitleCard.Tagline, TitleCard.TaglineSize, TitleCard.TaglineLift, TitleCard.TaglineColour, bold: false);
        return (canvas, picture);
    }

    private static void AddSplashLine(Transform canvas, string name, string words, float size, float lift, Vector4 colour, bool bold)
    {
        // The box height follows the font size, and lift is measured from the screen's centre.
        // Both use TitleCard's numbers, which keeps the words where the clip had them.
        var line = UiObject.Create(name, canvas, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(500, size * TitleCard.LineHeight), new Vector2(0, lift));
        line.AddComponent(new Text { Content = words, FontSize = size, Bold = bold, Color = colour, RaycastTarget = false });
    }

    /// <summary>The yard seen from above: a ring of walls, the survivor in the middle and the dead closing in.</summary>
    private static void AddEmblem(Image picture)
    {
        var emblem = UiObject.Create("Emblem", picture.Transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(150, 150), new Vector2(0, -130));
        AddEmblemPart(picture, emblem.Transform, SpriteIds.Ring, new Vector2(150, 150), Vector2.Zero, EmblemLight);
        AddEmblemPart(picture, emblem.Transform, SpriteIds.Circle, new Vector2(26, 26), Vector2.Zero, White);
        for (var i = 0; i < 5; i++)
        {
            // Five dots 72 degrees apart close the circle, starting at the top: i = 0 gives 90
            // degrees and (0, 46), i = 1 gives 162 degrees and about (-43.7, 14.2). With a radius
            // of 7 they reach 53 from the centre, inside the ring's 75.
            var angle = (90f + i * 72f) * MathX.Deg2Rad;
            var at = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 46f;
            AddEmblemPart(picture, emblem.Transform, SpriteIds.Circle, new Vector2(14, 14), at, EmblemDark);
        }
    }

    private static void AddEmblemPart(Image picture, Transform emblem, string sprite, Vector2 size, Vector2 at, Vector4 colour)
    {
        var part = UiObject.Create("Emblem Part", emblem, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), size, at);
        var image = part.AddComponent(new Image { Sprite = sprite, Color = colour, RaycastTarget = false });
        // Each part is an image with its own colour, so fading the picture alone would leave the
        // emblem at full strength. This ties the part's alpha to the picture's.
        part.AddComponent(new FollowAlpha { Source = picture, Target = image });
    }

    private static (Canvas Canvas, Image Bar) AddLoadingScreen()
    {
        // Sort order 20 puts this canvas over the splash, which has 10, so it covers the splash if
        // both are enabled.
        var canvas = Parts.ScreenCanvas("Loading Canvas", sortOrder: 20);
        canvas.Enabled = false;
        var root = canvas.Transform;
        Stretched("Backdrop", root).AddComponent(new Image { Color = Night });

        var label = UiObject.Create("Label", root, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(800, 80), new Vector2(0, -80));
        label.AddComponent(new Text { Content = "LOADING", FontSize = 56, Bold = true, Color = White, RaycastTarget = false });

        var back = UiObject.Create("Bar Back", root, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(720, 48), new Vector2(0, -180));
        back.AddComponent(new Image { Sprite = SpriteIds.RoundedRect, Color = BarBack, RaycastTarget = false });
        // The fill is laid out at the bar's full size and FillAmount decides how much of it shows,
        // starting from none. LevelLoadManager gets this image to report progress.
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
        // The dots are children of the hub, so turning the hub carries them round without moving
        // each one.
        var hub = UiObject.Create("Spinner", root, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(160, 160), new Vector2(0, 120));
        hub.AddComponent(new Loader { speed = SpinnerDegreesPerSecond });
        for (var i = 0; i < 3; i++)
        {
            // A third of a turn apart: i = 0 gives (56, 0) and i = 1 about (-28, 48.5).
            var angle = i * MathF.Tau / 3f;
            var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 56f;
            // The dots shrink from 36 to 28 to 20 while their alpha drops from 1 to 0.7 to 0.4.
            // These differences make the rotation visible; a fourth dot would need new steps, as
            // its size would be 12 and its alpha 0.1.
            var dot = UiObject.Create("Dot", hub.Transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(36 - 8 * i, 36 - 8 * i), offset);
            dot.AddComponent(new Image { Sprite = SpriteIds.Circle, Color = BarFill with { W = 1f - 0.3f * i }, RaycastTarget = false });
        }
    }

    /// <summary>
    /// Fills the parent whatever its size, so backdrops follow the window and the bar's fill
    /// follows its back. The caller adds the image.
    /// </summary>
    private static GameObject Stretched(string name, Transform parent)
    {
        var gameObject = UiObject.Create(name, parent);
        gameObject.GetRectTransform().Stretch();
        return gameObject;
    }
}
