using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// Run statistics and flags held in memory for the life of the process: never saved, kept across scene loads,
/// zeroed at quit. Kill totals and deaths therefore count every run since the app started.
/// </summary>
public sealed class PersistentDataSO : DataAsset
{
    public bool RevivedOnce;
    public int Deaths;
    public int TotalZombiesKilled;
    public int TotalBossesKilled;
    public int WavesSurvived;
    public bool hapticsOn;

    public void ResetValues()
    {
        RevivedOnce = false;
        hapticsOn = false;
        Deaths = 0;
        TotalZombiesKilled = 0;
        TotalBossesKilled = 0;
        WavesSurvived = 0;
    }
}
