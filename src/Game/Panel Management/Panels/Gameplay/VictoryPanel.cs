using Holdout.Engine;

namespace Holdout.Game;

/// <summary>Shown by the player's victory sequence; offers a new run.</summary>
public sealed class VictoryPanel : Panel
{
    /// <summary>Leaves the revive flag alone: only the game-over retry offers the revive again.</summary>
    public void OnRetryButtonPressed() => LevelLoadManager.Instance?.LoadSceneAsync(SceneManager.ActiveScene.Name);
}
