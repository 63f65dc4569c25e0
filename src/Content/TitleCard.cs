using System.Numerics;

namespace Holdout.Content;

/// <summary>
/// The game's one name and tag line, and where the title card puts them: the title clip ends on them and the splash
/// holds them in the same place, so the hand-over shows no gap. Heights are pixels above the screen's centre.
/// </summary>
public static class TitleCard
{
    public const string Title = "HOLDOUT";
    public const string Tagline = "survive the night";

    public const float TitleSize = 72f;
    public const float TitleLift = 60f;
    public const float TaglineSize = 26f;
    public const float TaglineLift = -4f;

    /// <summary>Line boxes are this much taller than their text.</summary>
    public const float LineHeight = 1.4f;

    public static readonly Vector4 TitleColour = new(1f, 0.92f, 0.8f, 1f);
    public static readonly Vector4 TaglineColour = new(1f, 1f, 1f, 0.85f);

    /// <summary>The dusk the clip fades into and the splash starts on.</summary>
    public static readonly Vector4 Backdrop = new(0.24f, 0.1f, 0.08f, 1f);
}
