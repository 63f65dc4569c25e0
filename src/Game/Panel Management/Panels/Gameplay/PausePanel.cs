using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// Freezes the run for as long as it is shown: whatever opens it pauses, and only its resume button undoes that.
/// Its retry reloads at time scale 0; the new scene sets 1 again.
/// </summary>
public sealed class PausePanel : Panel
{
    public PanelInfoSO? pausePanelInfo { private get; init; }
    public GameEvent? pauseEvent { private get; init; }
    public GameEvent? resumeEvent { private get; init; }

    protected override void OnEnable()
    {
        pauseEvent?.Raise();
        ZombieSpawner.Instance?.StopSpawningZombies();
        Time.TimeScale = 0f;
    }

    /// <summary>Spawning restarts whatever the wave is doing, between waves too.</summary>
    public void OnResumeButtonPressed()
    {
        Time.TimeScale = 1f;
        resumeEvent?.Raise();
        ZombieSpawner.Instance?.StartSpawningZombies();
        if (pausePanelInfo is not null) PanelManager.Instance?.CloseSpecifiedPanel(pausePanelInfo);
    }

    /// <summary>Leaves the revive flag alone: only the game-over retry offers the revive again.</summary>
    public void OnRetryButtonPressed() => LevelLoadManager.Instance?.LoadSceneAsync(SceneManager.ActiveScene.Name);
}
