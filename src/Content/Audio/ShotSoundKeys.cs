namespace Holdout.Content;

/// <summary>The shot sound keys that weapon data names in <c>WeaponSFXKey</c>; each has a clip in the global sounds.</summary>
public static class ShotSoundKeys
{
    public const string Pistol = "pistol_shot";
    public const string Rifle = "rifle_shot";
    public const string Shotgun = "shotgun_shot";
    public const string Rocket = "rocket_launch";

    public static readonly IReadOnlyList<string> All = [Pistol, Rifle, Shotgun, Rocket];
}
