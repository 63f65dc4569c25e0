using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Content.Scenes;

/// <summary>The run is won when its third boss dies: then the victory event goes out, once.</summary>
public sealed class VictoryGoal : Behaviour
{
    public const int BossesToWin = 3;

    private int _bossesBefore;
    private bool _won;

    public PersistentDataSO persistentData { private get; init; } = null!;
    public GameEvent victory { private get; init; } = null!;

    /// <summary>The boss total counts every run since the app started; this run's share starts here.</summary>
    protected override void Start() => _bossesBefore = persistentData.TotalBossesKilled;

    protected override void Update()
    {
        if (_won || persistentData.TotalBossesKilled - _bossesBefore < BossesToWin) return;
        _won = true;
        victory.Raise();
    }
}
