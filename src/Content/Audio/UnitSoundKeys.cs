using Holdout.Game;

namespace Holdout.Content;

/// <summary>Keys the units' own sound players look up: the health family's hit, death and disintegration sounds.</summary>
public static class UnitSoundKeys
{
    public const string Hit = BaseHealth.HitFXKey;
    public const string Death = BaseHealth.DeathFXKey;
    public const string Disintegrate = "disintegrate";
}
