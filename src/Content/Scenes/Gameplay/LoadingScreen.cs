/*
 * Builds the loading overlay from a backdrop, a label, a progress bar and a spinner, and returns
 * the canvas with the bar's fill image. GameplayScene passes both to the LevelLoadManager.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Content.Scenes;

/// <summary>The gameplay scene's own loading screen, shown while a retry reloads the scene.</summary>
public static class LoadingScreen
{
    public static (Canvas Canvas, Image Bar) Build()
    {
        var canvas = Parts.ScreenCanvas("Loading Canvas", sortOrder: 50);
        // Disables just the canvas component; the objects beneath it are still created, so the
        // screen is complete before it is needed.
        canvas.Enabled = false;
        var root = canvas.Transform;
        Parts.Stretched("Backdrop", root).AddComponent(new Image { Color = Palette.Night });
        // Offsets are measured from the screen's centre: the spinner covers 60 to 180 above it,
        // this label 40 to 120 below, and the bar 156 to 204 below, so the three never overlap.
        UiObject.Create("Label", root, new Vector2(0.5f), new Vector2(0.5f), new Vector2(800f, 80f), new Vector2(0f, -80f))
            .AddComponent(new Text { Content = "LOADING", FontSize = 56f, Bold = true, Color = Palette.White, RaycastTarget = false });
        var back = UiObject.Create("Bar Back", root, new Vector2(0.5f), new Vector2(0.5f), new Vector2(720f, 48f), new Vector2(0f, -180f));
        back.AddComponent(new Image { Sprite = SpriteIds.RoundedRect, Color = Palette.Button, RaycastTarget = false });
        var bar = Parts.Stretched("Bar Fill", back.Transform).AddComponent(Parts.Filled(Palette.Amber, amount: 0f));
        var spinner = UiObject.Create("Spinner", root, new Vector2(0.5f), new Vector2(0.5f), new Vector2(120f, 120f), new Vector2(0f, 120f));
        spinner.AddComponent(new Image { Sprite = SpriteIds.Ring, Color = Palette.Amber, RaycastTarget = false });
        spinner.AddComponent(new Loader { speed = -240f });
        return (canvas, bar);
    }
}
