namespace Holdout.Game;

/// <summary>Panel kinds. Only <see cref="All"/> means something by itself: as a descriptor's first toggle it stands for every other panel.</summary>
public enum PanelType
{
    None = 0,
    All = 1,
    MainMenu = 2,
    Settings = 3,
    Leaderboard = 4,
    Wardrobe = 5,
    Revive = 6,
    Shop = 7,
    Victory = 8,
    GameOver = 9,
    Pause = 10,
    Exit = 11,
    WatchAd = 12,
}
