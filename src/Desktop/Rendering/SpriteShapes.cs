/*
 * Maps procedural sprite ids to drawable shapes in two forms that must agree. Resolve turns an id
 * straight into a shape, which UiCollector uses for canvas images, while IndexOf turns it into a
 * position in KnownIds, the number a WorldSprite carries in place of the string. Both fall back to
 * the square, so an id missing from one of them draws differently by route instead of failing.
 */
using Holdout.Engine;

namespace Holdout.Desktop.Rendering;

/// <summary>The drawing of each procedural sprite id; unknown ids and null draw as a plain square.</summary>
public static class SpriteShapes
{
    /// <summary>
    /// Order matters: a position here is the shape number, so Square must stay first because
    /// IndexOf returns 0 as its fallback. A new id needs an entry here and an arm in Resolve.
    /// </summary>
    public static readonly string[] KnownIds =
    [
        SpriteIds.Square, SpriteIds.RoundedRect, SpriteIds.Circle, SpriteIds.Ring, SpriteIds.SoftDot,
        SpriteIds.Play, SpriteIds.Pause, SpriteIds.Close, SpriteIds.Check, SpriteIds.Plus,
        SpriteIds.Heart, SpriteIds.Star, SpriteIds.Coin, SpriteIds.Arrow,
        SpriteIds.Lock, SpriteIds.Gear, SpriteIds.Home, SpriteIds.Restart, SpriteIds.Sound, SpriteIds.Music,
        SpriteIds.Vibrate, SpriteIds.Video, SpriteIds.Skull, SpriteIds.Gun, SpriteIds.Shield, SpriteIds.Bolt,
        SpriteIds.Rifle, SpriteIds.Shotgun, SpriteIds.Launcher,
    ];

    /// <summary>
    /// Square has no arm of its own and reaches the default, as null does. Ring shares the Circle
    /// kind and differs only by its flag.
    /// </summary>
    public static SpriteShape Resolve(string? id) => id switch
    {
        SpriteIds.RoundedRect => new(ScreenItemKind.RoundedRectangle),
        SpriteIds.Circle => new(ScreenItemKind.Circle),
        SpriteIds.Ring => new(ScreenItemKind.Circle, Ring: true),
        SpriteIds.SoftDot => new(ScreenItemKind.SoftDot),
        SpriteIds.Play => new(ScreenItemKind.Icon, IconKind.Play),
        SpriteIds.Pause => new(ScreenItemKind.Icon, IconKind.Pause),
        SpriteIds.Close => new(ScreenItemKind.Icon, IconKind.Close),
        SpriteIds.Check => new(ScreenItemKind.Icon, IconKind.Check),
        SpriteIds.Plus => new(ScreenItemKind.Icon, IconKind.Plus),
        SpriteIds.Heart => new(ScreenItemKind.Icon, IconKind.Heart),
        SpriteIds.Star => new(ScreenItemKind.Icon, IconKind.Star),
        SpriteIds.Coin => new(ScreenItemKind.Icon, IconKind.Coin),
        SpriteIds.Arrow => new(ScreenItemKind.Icon, IconKind.Arrow),
        SpriteIds.Lock => new(ScreenItemKind.Icon, IconKind.Lock),
        SpriteIds.Gear => new(ScreenItemKind.Icon, IconKind.Gear),
        SpriteIds.Home => new(ScreenItemKind.Icon, IconKind.Home),
        SpriteIds.Restart => new(ScreenItemKind.Icon, IconKind.Restart),
        SpriteIds.Sound => new(ScreenItemKind.Icon, IconKind.Sound),
        SpriteIds.Music => new(ScreenItemKind.Icon, IconKind.Music),
        SpriteIds.Vibrate => new(ScreenItemKind.Icon, IconKind.Vibrate),
        SpriteIds.Video => new(ScreenItemKind.Icon, IconKind.Video),
        SpriteIds.Skull => new(ScreenItemKind.Icon, IconKind.Skull),
        SpriteIds.Gun => new(ScreenItemKind.Icon, IconKind.Gun),
        SpriteIds.Shield => new(ScreenItemKind.Icon, IconKind.Shield),
        SpriteIds.Bolt => new(ScreenItemKind.Icon, IconKind.Bolt),
        SpriteIds.Rifle => new(ScreenItemKind.Icon, IconKind.Rifle),
        SpriteIds.Shotgun => new(ScreenItemKind.Icon, IconKind.Shotgun),
        SpriteIds.Launcher => new(ScreenItemKind.Icon, IconKind.Launcher),
        _ => new(ScreenItemKind.Rectangle),
    };

    /// <summary>Index of the id in <see cref="KnownIds"/>; unknown ids give the square's index, 0.</summary>
    public static int IndexOf(string? id)
    {
        if (id is null) return 0;
        // Linear scan by ordinal string equality; for example, SpriteIds.Ring matches at i = 3.
        for (int i = 0; i < KnownIds.Length; i++)
            if (KnownIds[i] == id) return i;
        // Same result as a real match on Square, so callers cannot tell an unknown id from it.
        return 0;
    }
}
