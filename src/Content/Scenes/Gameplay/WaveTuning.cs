namespace Holdout.Content.Scenes;

/// <summary>
/// How a run paces itself: small first waves that grow by a few each time, a boss after every third wave, and
/// zombies a little slower than the player (5 units a second) that gain a tenth each wave. They come from out of
/// sight, a few seconds' walk away.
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
    public const int RingPoints = 12;

    /// <summary>
    /// Far enough that a zombie (even a brute, head and all) appears beyond the edge of a portrait view at the run's
    /// zoom, whichever way the camera trails the player; wider windows see the zombies climb out of the ground.
    /// </summary>
    public const float RingRadius = 17f;
}
