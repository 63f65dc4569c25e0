using System.Numerics;

namespace Holdout.Engine;

/// <summary>Game-facing view of the world's one seedable random source.</summary>
public static class GameRandom
{
    private static RandomService Source => World.Current.Random;

    public static float Value => Source.Value;

    /// <summary>Both bounds included.</summary>
    public static float Range(float min, float max) => Source.Range(min, max);

    /// <summary>Top excluded.</summary>
    public static int Range(int min, int maxExclusive) => Source.Range(min, maxExclusive);

    public static Vector3 InsideUnitSphere => Source.InsideUnitSphere;
    public static Vector2 InsideUnitCircle => Source.InsideUnitCircle;
}
