using Holdout.Engine;

namespace Holdout.Game;

/// <summary>Applies the global settings when the gameplay scene is created: no log output, normal speed, the frame rate.</summary>
public sealed class GameManager : Singleton<GameManager>
{
    public int targetFrameRate { private get; init; }

    protected override void Awake()
    {
        base.Awake();
        Log.Enabled = false;
        Time.TimeScale = 1f;
        Application.TargetFrameRate = targetFrameRate;
    }
}
