namespace Holdout.Engine;

/// <summary>
/// The procedural sprites the backend can draw, by id, for images and sprite renderers. An unknown id draws as
/// <see cref="Square"/>, so a typo shows up as a plain block instead of nothing.
/// </summary>
public static class SpriteIds
{
    public const string Square = "square";
    public const string RoundedRect = "rounded";
    public const string Circle = "circle";
    public const string Ring = "ring";
    /// <summary>A round spot that fades out toward its edge.</summary>
    public const string SoftDot = "dot";
    public const string Play = "icon-play";
    public const string Pause = "icon-pause";
    public const string Close = "icon-close";
    public const string Check = "icon-check";
    public const string Plus = "icon-plus";
    public const string Heart = "icon-heart";
    public const string Star = "icon-star";
    public const string Coin = "icon-coin";
    /// <summary>Points up; the object's rotation turns it.</summary>
    public const string Arrow = "icon-arrow";
    public const string Lock = "icon-lock";
    public const string Gear = "icon-gear";
    public const string Home = "icon-home";
    public const string Restart = "icon-restart";
    public const string Sound = "icon-sound";
    public const string Music = "icon-music";
    public const string Vibrate = "icon-vibrate";
    public const string Video = "icon-video";
    public const string Skull = "icon-skull";
    public const string Gun = "icon-gun";
    public const string Rifle = "icon-rifle";
    public const string Shotgun = "icon-shotgun";
    public const string Launcher = "icon-launcher";
    public const string Shield = "icon-shield";
    public const string Bolt = "icon-bolt";
}
