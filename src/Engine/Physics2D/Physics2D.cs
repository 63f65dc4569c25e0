/*
 * Forwards each static call to the 2D physics of whichever world is current at that moment and
 * keeps no state itself, so a gravity or trigger setting belongs to that one world.
 */
using System.Numerics;

namespace Holdout.Engine;

/// <summary>Game-facing 2D physics of the current world.</summary>
public static class Physics2D
{
    private static Physics2DWorld World => Engine.World.Current.Physics2D;

    public static Vector2 Gravity { get => World.Gravity; set => World.Gravity = value; }
    public static bool QueriesHitTriggers { get => World.QueriesHitTriggers; set => World.QueriesHitTriggers = value; }

    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = Layers.AllMask) => World.OverlapPoint(point, layerMask);
    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = Layers.AllMask) => World.OverlapCircle(point, radius, layerMask);
    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = Layers.AllMask) => World.OverlapCircleAll(point, radius, layerMask);

    /// <summary>
    /// Fills the caller's array from the start and returns how many entries were written; entries
    /// after that keep their old contents.
    /// </summary>
    public static int OverlapCircleNonAlloc(Vector2 point, float radius, Collider2D[] results, int layerMask = Layers.AllMask) =>
        World.OverlapCircleNonAlloc(point, radius, results, layerMask);
}
