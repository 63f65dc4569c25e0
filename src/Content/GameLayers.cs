using Holdout.Engine;

namespace Holdout.Content;

/// <summary>The physics layers the game's content uses, named in one place.</summary>
public static class GameLayers
{
    public const int Enemy = 8;
    public const int Obstacles = 9;
    public const int Ground = 10;
    public const int Player = 11;
    public const int Projectile = 12;
    public const int EnemyHitbox = 13;

    /// <summary>The spawn-point ring probes for this name.</summary>
    public const string ObstaclesName = "Obstacles";
    public const string GroundName = "Ground";
    public const string EnemyName = "Enemy";
    public const string PlayerName = "Player";
    public const string ProjectileName = "Projectile";
    public const string EnemyHitboxName = "Enemy Hitbox";

    public static int EnemyMask => 1 << Enemy;
    public static int WalkableMask => (1 << Ground) | (1 << Obstacles);

    /// <summary>Names the layers and says which pair; safe to call again.</summary>
    public static void Define()
    {
        // A zombie's blow only ever lands on the player, so its hitbox never pairs with the crowd around it.
        Physics.LayerCollisions.PairOnlyWith(EnemyHitbox, 1 << Player);
        Layers.Define(Ground, GroundName);
        Layers.Define(Obstacles, ObstaclesName);
        Layers.Define(Enemy, EnemyName);
        Layers.Define(Player, PlayerName);
        Layers.Define(Projectile, ProjectileName);
        Layers.Define(EnemyHitbox, EnemyHitboxName);
    }
}
