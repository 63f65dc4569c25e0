/*
 * Builds the game-over panel as a hidden overlay and returns its GameOverPanel component. The
 * labels and buttons are made first and handed to the component as fields; only then can its
 * handlers be attached to the buttons and to the PlayerRevived event. Reviving uses two separate
 * connections: the button calls OnWatchAdButtonPressed, while OnRevive runs as the response to the
 * event.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Content.Scenes;

/// <summary>The game-over panel: the totals, the counted-up reward, the revive offer and the retry.</summary>
public static class GameOverPanelLayout
{
    public const string Title = "GAME OVER";
    public const string LoadingAd = "LOADING AD...";
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 WideButton = new(640f, MenuKit.ButtonHeight);

    public static GameOverPanel Build(Transform parent, GameAssets assets)
    {
        var (panel, card) = MenuKit.Overlay("Game Over Panel", parent, new Vector2(920f, 1280f));
        MenuKit.Label(card, "Title", Title, 140f, 108f, Palette.ChaserRed, bold: true);
        var zombies = MenuKit.Label(card, "Zombies Killed", "", 320f, 52f, Palette.White);
        var bosses = MenuKit.Label(card, "Bosses Killed", "", 410f, 52f, Palette.White);
        var waves = MenuKit.Label(card, "Waves Survived", "", 500f, 52f, Palette.White);
        var cash = MenuKit.Label(card, "Cash Earned", "", 630f, 68f, Palette.Gold, bold: true);
        var revive = MenuKit.TextButton(card, "Revive Button", "REVIVE", Top, new Vector2(0f, -820f), WideButton, MenuKit.Accept, icon: SpriteIds.Video);
        // The revive button is centred at 820 and is 168 high, so it ends at 904. This label is 64
        // high (40 x 1.6) and covers 912 to 976, and the retry button begins at 1036, so the text
        // overlaps neither.
        var loading = MenuKit.Label(card, "Loading Ad", LoadingAd, 944f, 40f, MenuKit.Muted);
        var retry = MenuKit.TextButton(card, "Retry Button", "RETRY", Top, new Vector2(0f, -1120f), WideButton, Palette.ButtonSelected, icon: SpriteIds.Restart);

        var gameOver = panel.AddComponent(new GameOverPanel
        {
            PanelType = PanelType.GameOver,
            rewardedAdLoadingText = loading.GameObject,
            watchAdToReviveButton = revive,
            zombiesKilledText = zombies,
            bossesKilledText = bosses,
            wavesSurvivedText = waves,
            cashRewardedText = cash,
            reviveEvent = assets.PlayerRevived,
            gameOverPanelInfo = assets.Panels.GameOver,
            persistentData = assets.PersistentData,
        });
        retry.OnClick.AddWiredListener(gameOver.OnRetryButtonPressed);
        revive.OnClick.AddWiredListener(gameOver.OnWatchAdButtonPressed);
        // Listens to the same event object the panel holds as reviveEvent, so change the two
        // together.
        var onRevive = panel.AddComponent(new GameEventListener { Event = assets.PlayerRevived });
        onRevive.Response.AddWired(gameOver.OnRevive);
        return gameOver;
    }
}
