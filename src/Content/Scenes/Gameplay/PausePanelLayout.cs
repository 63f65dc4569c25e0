using System.Numerics;
using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Content.Scenes;

/// <summary>The pause panel with resume and retry, and the pause button in the run's top-left corner that opens it.</summary>
public static class PausePanelLayout
{
    public const string Title = "PAUSED";
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 WideButton = new(640f, MenuKit.ButtonHeight);

    public static PausePanel Build(Transform parent, GameAssets assets)
    {
        var (panel, card) = MenuKit.Overlay("Pause Panel", parent, new Vector2(920f, 860f));
        MenuKit.Label(card, "Title", Title, 150f, 108f, Palette.Amber, bold: true);
        var resume = MenuKit.TextButton(card, "Resume Button", "RESUME", Top, new Vector2(0f, -400f), WideButton, MenuKit.Accept, icon: SpriteIds.Play);
        var retry = MenuKit.TextButton(card, "Retry Button", "RETRY", Top, new Vector2(0f, -640f), WideButton, Palette.ButtonSelected, icon: SpriteIds.Restart);
        var pause = panel.AddComponent(new PausePanel
        {
            PanelType = PanelType.Pause,
            pausePanelInfo = assets.Panels.Pause,
            pauseEvent = assets.Pause,
            resumeEvent = assets.Resume,
        });
        resume.OnClick.AddWiredListener(pause.OnResumeButtonPressed);
        retry.OnClick.AddWiredListener(pause.OnRetryButtonPressed);
        return pause;
    }

    /// <summary>
    /// The pause button, level with the kill counter. It goes with the player's death and comes back with the revive,
    /// so the run cannot be frozen under the game-over panel, which would hide the pause panel without resuming.
    /// </summary>
    public static Button AddButton(Transform hud, GameObject listenerHost, GameAssets assets)
    {
        var button = MenuKit.IconButton(hud, "Pause Button", SpriteIds.Pause, new Vector2(0f, 1f), new Vector2(100f, -140f), 128f, Palette.Button);
        button.GameObject.AddComponent(new BannerClearance());
        MenuKit.Requests(button, assets.Panels.Pause, assets.OpenPanel);
        var onDeath = listenerHost.AddComponent(new GameEventListener { Event = assets.PlayerDeath });
        onDeath.Response.AddWired(() => button.GameObject.SetActive(false));
        var onRevive = listenerHost.AddComponent(new GameEventListener { Event = assets.PlayerRevived });
        onRevive.Response.AddWired(() => button.GameObject.SetActive(true));
        return button;
    }
}
