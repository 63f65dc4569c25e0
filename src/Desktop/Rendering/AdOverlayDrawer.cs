/*
 * Turns the ad network's current state into screen items, added back to front because the painter
 * draws them in the order they arrive. Draw asks AdLayout for a scale and hands it down, so every
 * offset and font size here is a design size times that scale. Y grows upwards: a larger Y is
 * higher on the screen, and rows of text step down by subtracting. The only state kept between
 * frames is the text caches, which gain one entry per distinct value and are not emptied.
 */
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Desktop.Rendering;

/// <summary>
/// Draws the stand-in network's test ads over everything else: loaded banners as labelled strips, the full-screen
/// ad on screen with its format, countdown and close button, and the inspector's list of live ads. Places come
/// from <see cref="AdLayout"/>, the same rectangles the network's taps are tested against. Reads state only.
/// </summary>
internal sealed class AdOverlayDrawer
{
    private const string TestAdLabel = "Test ad";

    private static readonly Vector4 BannerBack = new(0.96f, 0.95f, 0.9f, 1f);
    private static readonly Vector4 BannerEdge = new(0.55f, 0.5f, 0.4f, 1f);
    private static readonly Vector4 Ink = new(0.15f, 0.15f, 0.18f, 1f);
    private static readonly Vector4 Badge = new(0.98f, 0.75f, 0.2f, 1f);
    private static readonly Vector4 Cover = new(0.08f, 0.1f, 0.16f, 0.97f);
    private static readonly Vector4 Card = new(0.16f, 0.19f, 0.28f, 1f);
    private static readonly Vector4 Light = new(1f, 1f, 1f, 1f);
    private static readonly Vector4 Dim = new(1f, 1f, 1f, 0.6f);
    private static readonly Vector4 CloseReady = new(1f, 1f, 1f, 0.95f);
    private static readonly Vector4 CloseWaiting = new(0.5f, 0.52f, 0.58f, 0.9f);

    // Texts made once per value, so a countdown allocates nothing while it runs.
    private readonly Dictionary<int, string> _rewardIn = new();
    private readonly Dictionary<int, string> _seconds = new();
    /// <summary>
    /// The key is a tuple, compared by value, so the key built afresh each frame still finds the
    /// text made earlier.
    /// </summary>
    private readonly Dictionary<(AdFormat, string, string), string> _rows = new();

    public void Draw(World world, DrawBuffer<ScreenItem> output)
    {
        if (world.AdsInUse is not { } ads) return;
        var screen = world.Input;
        var scale = AdLayout.Scale(screen);
        var banners = ads.Banners;
        for (var i = 0; i < banners.Count; i++)
            if (banners[i].IsLoaded) DrawBanner(output, AdLayout.Banner(banners[i], screen), scale);
        // A showing ad wins over an open inspector; the inspector is drawn again once the ad has
        // gone, if it is still open.
        if (ads.Showing is { } showing) DrawFullScreen(output, showing, world.Time.RealTimeExact, screen, scale);
        else if (ads.InspectorOpen) DrawInspector(output, ads, screen, scale);
    }

    private static void DrawBanner(DrawBuffer<ScreenItem> output, Rect strip, float scale)
    {
        var box = ToScreen(strip);
        output.Add(ScreenItem.Rectangle(box, BannerBack));
        // The outline never gets thinner than 1: at scale 0.3 the scaled width would be 0.6, so 1
        // is used.
        output.Add(ScreenItem.Rectangle(box, BannerEdge, outline: MathF.Max(1f, 2f * scale)));
        // Half the leftover height goes below the badge, which centres it: in a strip 100 high at
        // scale 1 it starts 39 up and is 22 high.
        var badge = new Rect(box.X + 8 * scale, box.Y + (box.Height - 22 * scale) / 2, 30 * scale, 22 * scale);
        output.Add(ScreenItem.RoundedRectangle(badge, 4 * scale, Badge));
        output.Add(ScreenItem.Label(badge, "AD", 14 * scale, Ink, bold: true));
        output.Add(ScreenItem.Label(box, TestAdLabel, 22 * scale, Ink, bold: true));
    }

    private void DrawFullScreen(DrawBuffer<ScreenItem> output, AdShowing showing, double now, in InputState screen, float scale)
    {
        var full = ToScreen(AdLayout.FullScreen(screen));
        output.Add(ScreenItem.Rectangle(full, Cover));
        var centre = full.Center;
        var card = new Rect(centre.X - 220 * scale, centre.Y - 160 * scale, 440 * scale, 320 * scale);
        output.Add(ScreenItem.RoundedRectangle(card, 18 * scale, Card));
        output.Add(ScreenItem.Label(Line(card, 0.72f, 70 * scale), TestAdLabel, 56 * scale, Light, bold: true));
        output.Add(ScreenItem.Label(Line(card, 0.48f, 40 * scale), FormatName(showing.Ad.Format), 30 * scale, Badge, bold: true));

        // Rounded up, so the number shown reaches 0 only when no time is left: 4.2 seconds reads
        // 5, and 0.3 still reads 1.
        var remaining = (int)Math.Ceiling(showing.Remaining(now));
        // The countdown decides the wording, not the ad's format: an ad with a countdown of zero
        // gets the plain closing note.
        var rewarded = showing.Countdown > 0;
        var note = !rewarded ? "Close it whenever you like." : remaining > 0 ? Cached(_rewardIn, remaining, s => $"Reward in {s} s") : "Reward earned. You can close it.";
        output.Add(ScreenItem.Label(Line(card, 0.26f, 36 * scale), note, 22 * scale, Dim));

        var close = ToScreen(AdLayout.CloseButton(screen));
        // Whether it can close is asked of the showing itself, not worked out from the rounded
        // seconds. The answer picks both the button's colour and whether it holds a cross or the
        // number.
        var ready = showing.CanClose(now);
        output.Add(ScreenItem.Circle(close.Center, close.Width / 2, ready ? CloseReady : CloseWaiting));
        if (ready) output.Add(ScreenItem.Glyph(Shrink(close, 0.5f), IconKind.Close, Ink));
        else output.Add(ScreenItem.Label(close, Cached(_seconds, remaining, s => s.ToString(System.Globalization.CultureInfo.InvariantCulture)), 24 * scale, Light, bold: true));
    }

    private void DrawInspector(DrawBuffer<ScreenItem> output, AdNetwork ads, in InputState screen, float scale)
    {
        var panel = ToScreen(AdLayout.InspectorPanel(screen));
        // The same cover colour with its alpha lowered from 0.97 to 0.6, so the game stays visible
        // behind the panel.
        output.Add(ScreenItem.Rectangle(ToScreen(AdLayout.FullScreen(screen)), Cover with { W = 0.6f }));
        output.Add(ScreenItem.RoundedRectangle(panel, 14 * scale, Card));
        var rowHeight = 34 * scale;
        // The lower edge of the next row, not its upper one, hence the row height taken off too.
        // At scale 1 with the panel's top at 600 this gives 542, and the wider step after the
        // title brings the first row to 494.4.
        var top = panel.YMax - 24 * scale - rowHeight;
        // The title stops 80 scaled units short of the panel's right edge, where the rows stop
        // only 20 short.
        output.Add(ScreenItem.Label(new Rect(panel.X + 20 * scale, top, panel.Width - 100 * scale, rowHeight), "Ad inspector", 28 * scale, Light, TextAlign.Left, bold: true));
        top -= rowHeight * 1.4f;

        // Tracks rows asked for rather than list lengths, because banners that are not loaded are
        // skipped and must not hide the "No live ads." line.
        var any = false;
        for (var i = 0; i < ads.Banners.Count; i++)
        {
            var banner = ads.Banners[i];
            if (!banner.IsLoaded) continue;
            AddRow(output, panel, ref top, rowHeight, scale, Row(banner.Format, banner.AdUnitId, "on screen"));
            any = true;
        }
        for (var i = 0; i < ads.HeldAds.Count; i++)
        {
            var ad = ads.HeldAds[i];
            AddRow(output, panel, ref top, rowHeight, scale, Row(ad.Format, ad.AdUnitId, "ready"));
            any = true;
        }
        if (!any) AddRow(output, panel, ref top, rowHeight, scale, "No live ads.");

        var close = ToScreen(AdLayout.InspectorClose(screen));
        output.Add(ScreenItem.Circle(close.Center, close.Width / 2, CloseReady));
        output.Add(ScreenItem.Glyph(Shrink(close, 0.5f), IconKind.Close, Ink));
    }

    /// <summary>
    /// Moves top down by one row after each label. A row whose lower edge would come within 8
    /// scaled units of the panel's bottom is dropped, and as top then stays put, the rows after it
    /// are dropped as well.
    /// </summary>
    private static void AddRow(DrawBuffer<ScreenItem> output, Rect panel, ref float top, float height, float scale, string text)
    {
        if (top < panel.Y + 8 * scale) return;
        output.Add(ScreenItem.Label(new Rect(panel.X + 20 * scale, top, panel.Width - 40 * scale, height), text, 18 * scale, Dim, TextAlign.Left));
        top -= height;
    }

    private string Row(AdFormat format, string unit, string state)
    {
        if (!_rows.TryGetValue((format, unit, state), out var text))
            _rows[(format, unit, state)] = text = $"{FormatName(format)}  ·  {unit}  ·  {state}";
        return text;
    }

    /// <summary>
    /// The key is the number alone, so each dictionary must be used with one make function; sharing
    /// one would show "Reward in 5 s" on the close button. The lambdas passed in capture nothing,
    /// which spares a new delegate per call.
    /// </summary>
    private static string Cached(Dictionary<int, string> cache, int value, Func<int, string> make)
    {
        if (!cache.TryGetValue(value, out var text)) cache[value] = text = make(value);
        return text;
    }

    /// <summary>
    /// App open is also the name given to a value not listed above it.
    /// </summary>
    private static string FormatName(AdFormat format) => format switch
    {
        AdFormat.Banner => "Banner",
        AdFormat.Interstitial => "Interstitial",
        AdFormat.Rewarded => "Rewarded",
        AdFormat.RewardedInterstitial => "Rewarded interstitial",
        _ => "App open",
    };

    /// <summary>
    /// Centres a line of text on a fraction of the card's height, measured from its bottom. For a
    /// card at Y 100 and 320 high, 0.72 with a line height of 70 gives 100 + 230.4 - 35 = 295.4.
    /// </summary>
    private static Rect Line(Rect card, float height, float lineHeight) =>
        new(card.X, card.Y + card.Height * height - lineHeight / 2, card.Width, lineHeight);

    /// <summary>
    /// Scales about the centre: a box 40 wide at X 100 with factor 0.5 becomes 20 wide at X 110.
    /// </summary>
    private static Rect Shrink(Rect box, float factor)
    {
        var centre = box.Center;
        return new Rect(centre.X - box.Width * factor / 2, centre.Y - box.Height * factor / 2, box.Width * factor, box.Height * factor);
    }

    /// <summary>
    /// Copies the four numbers unchanged, so what is drawn covers exactly the rectangle the layout
    /// gave.
    /// </summary>
    private static Rect ToScreen(Rect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);
}
