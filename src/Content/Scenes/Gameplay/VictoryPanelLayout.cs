/*
 * Builds the victory card and a VictoryPanel whose retry handler is wired to the card's only
 * button; no close button is added.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Content.Scenes;

/// <summary>The victory panel: the goal reached and a retry.</summary>
public static class VictoryPanelLayout
{
    public const string Title = "VICTORY!";
    /// <summary>
    /// Fixed wording that does not follow VictoryGoal.BossesToWin, so change both together.
    /// </summary>
    public const string Goal = "THE THIRD BOSS IS DOWN";

    public static VictoryPanel Build(Transform parent)
    {
        var (panel, card) = MenuKit.Overlay("Victory Panel", parent, new Vector2(920f, 760f));
        MenuKit.Label(card, "Title", Title, 150f, 116f, Palette.Gold, bold: true);
        MenuKit.Label(card, "Goal", Goal, 300f, 52f, Palette.White);
        var retry = MenuKit.TextButton(card, "Retry Button", "RETRY", new Vector2(0.5f, 1f), new Vector2(0f, -540f), new Vector2(640f, MenuKit.ButtonHeight),
            Palette.ButtonSelected, icon: SpriteIds.Restart);
        var victory = panel.AddComponent(new VictoryPanel { PanelType = PanelType.Victory });
        // Wired last, since the handler is a method of the component made just above.
        retry.OnClick.AddWiredListener(victory.OnRetryButtonPressed);
        return victory;
    }
}
