namespace Holdout.Content.Scenes;

/// <summary>
/// How a run paces itself: small first waves that grow by a few each time, a boss after every third wave, and
/// zombies that start well below the player's speed of 5 and gain a tenth each wave.
/// </summary>
public static class WaveTuning
{
    public const float FirstWaveSize = 6f;
    public const int GrowthPerWave = 3;
    public const int WavesBeforeBoss = 3;
    public const float DelayBetweenWaves = 2.5f;
    public const float MinSpawnDelay = 0.45f;
    public const float MaxSpawnDelay = 1.2f;
    public const float MinZombieSpeed = 2.6f;
    public const float MaxZombieSpeed = 3.4f;
    public const int RingPoints = 10;
    public const float RingRadius = 7f;
}
