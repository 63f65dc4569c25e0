/*
 * Builds the quit prompt as a hidden overlay under the given parent and connects its YES and NO
 * buttons to the ExitPanel component it returns.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Content.Scenes;

/// <summary>Asks before the game closes.</summary>
public static class ExitPanelLayout
{
    public const string Question = "QUIT THE GAME?";
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 HalfButton = new(360f, MenuKit.ButtonHeight);

    public static ExitPanel Build(Transform parent, GameAssets assets)
    {
        var (panel, card) = MenuKit.Overlay("Exit Panel", parent, new Vector2(920f, 600f));
        MenuKit.Label(card, "Question", Question, 180f, 84f, Palette.White, bold: true);
        // Both button centres hang 420 pixels below the card's top edge. On the 920-wide card they
        // fall at 260 and 660, so the 360-wide buttons span 80 to 440 and 480 to 840, with 40
        // pixels between them.
        var yes = MenuKit.TextButton(card, "Yes Button", "YES", Top, new Vector2(-200f, -420f), HalfButton, MenuKit.Decline);
        var no = MenuKit.TextButton(card, "No Button", "NO", Top, new Vector2(200f, -420f), HalfButton, Palette.Button);
        var exit = panel.AddComponent(new ExitPanel { PanelType = PanelType.Exit, exitPanelInfo = assets.Panels.Exit });
        yes.OnClick.AddWiredListener(exit.OnYesButtonPressed);
        no.OnClick.AddWiredListener(exit.OnNoButtonPressed);
        return exit;
    }
}
