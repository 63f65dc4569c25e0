namespace Holdout.Content.Scenes;

/// <summary>
/// How a run paces itself: small first waves that grow by a few each time, a boss after every third wave, and
/// zombies a little slower than the player (5 units a second) that gain a tenth each wave. A bot circling the yard
/// reaches waves 5 to 10 and two or three bosses; standing still falls in wave 1 or 2.
/// </summary>
public static class WaveTuning
{
    public const float FirstWaveSize = 6f;
    public const int GrowthPerWave = 3;
    public const int WavesBeforeBoss = 3;
    public const float DelayBetweenWaves = 2.5f;
    public const float MinSpawnDelay = 0.45f;
    public const float MaxSpawnDelay = 1.2f;
    public const float MinZombieSpeed = 3.0f;
    public const float MaxZombieSpeed = 3.8f;
    public const int RingPoints = 10;
    public const float RingRadius = 7f;
}
