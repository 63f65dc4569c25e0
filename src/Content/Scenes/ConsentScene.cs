/*
 * Builds the consent page in one pass: a camera, an event system, a canvas with a full backdrop,
 * two texts and an accept button. Nothing here records a choice; pressing the button only loads
 * the gameplay scene by name.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Content.Scenes;

/// <summary>
/// The consent page, loaded by name. This build's ads are test ads from its own stand-in network, so the page only
/// says so; its accept button goes on to the run.
/// </summary>
public static class ConsentScene
{
    /// <summary>
    /// The scene catalogue registers the page under this string, and loading it by name has to
    /// match.
    /// </summary>
    public const string Name = "GoogleUmpScene";
    public const string Heading = "Before you play";
    public const string Body = "This game shows test ads only.\nNothing about you is collected or sent anywhere.";
    public const string Accept = "ACCEPT";

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.ClearColor = Palette.Night;

        UiObject.CreateEventSystem();
        var canvas = Parts.ScreenCanvas("Consent Canvas", sortOrder: 10);
        var root = canvas.Transform;
        // Added first, so the texts and button that follow are drawn over it.
        Parts.Stretched("Backdrop", root).AddComponent(new Image { Color = Palette.Night });
        var centre = new Vector2(0.5f, 0.5f);
        // Heading, body and button are all anchored to the screen's centre, so their offsets count
        // from there: 300 and 80 above it, and 220 below.
        UiObject.Create("Heading", root, centre, centre, new Vector2(960f, 120f), new Vector2(0f, 300f))
            .AddComponent(new Text { Content = Heading, FontSize = 80f, Bold = true, Color = Palette.Amber, RaycastTarget = false });
        UiObject.Create("Body", root, centre, centre, new Vector2(960f, 240f), new Vector2(0f, 80f))
            .AddComponent(new Text { Content = Body, FontSize = 44f, Color = Palette.White, RaycastTarget = false });

        var accept = UiObject.Create("Accept Button", root, centre, centre, new Vector2(480f, 140f), new Vector2(0f, -220f));
        var image = accept.AddComponent(new Image { Sprite = SpriteIds.RoundedRect, Color = Palette.ButtonSelected });
        var button = accept.AddComponent(new Button { TargetGraphic = image });
        Parts.Stretched("Label", accept.Transform)
            .AddComponent(new Text { Content = Accept, FontSize = 56f, Bold = true, Color = Palette.White, RaycastTarget = false });
        // Runs on the click, not during the build.
        button.OnClick.AddWiredListener(() => SceneManager.LoadScene(StringUtility.GameplayScene));
    }
}
