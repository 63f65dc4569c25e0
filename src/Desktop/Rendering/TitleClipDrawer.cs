using Holdout.Engine;
using System.Numerics;
using Holdout.Content;

namespace Holdout.Desktop.Rendering;

/// <summary>
/// The title clip: night sky fading up, a row of figures rising on the horizon, the name growing in and the tag line,
/// then the scene settling into the title card's backdrop under the words over the last half second.
/// </summary>
public sealed class TitleClipDrawer : IVideoFrameDrawer
{
    public const string Id = Holdout.Content.FrameDrawerIds.Title;
    private const int Figures = 7;
    private const int Stars = 18;

    public void Draw(DrawBuffer<ScreenItem> output, Rect screen, double time, double length)
    {
        float t = (float)time;
        float end = (float)Math.Max(length, 0.01);
        float shortSide = MathF.Min(screen.Width, screen.Height);

        float dawn = Smooth(t / end);
        var sky = Vector4.Lerp(new Vector4(0.04f, 0.05f, 0.1f, 1), new Vector4(0.35f, 0.16f, 0.12f, 1), dawn);
        output.Add(ScreenItem.Rectangle(screen, sky));

        float groundTop = screen.Y + screen.Height * 0.3f;
        // Stars from the first frame, so the clip never opens on an empty sky; dawn washes them out.
        for (int i = 0; i < Stars; i++)
        {
            float x = screen.X + screen.Width * Fraction(i * 0.5698403f + 0.13f);
            float y = groundTop + (screen.Y + screen.Height - groundTop) * (0.15f + 0.8f * Fraction(i * 0.7548777f + 0.71f));
            float twinkle = 0.6f + 0.4f * MathF.Sin(t * 5f + i * 1.7f);
            output.Add(ScreenItem.Circle(new Vector2(x, y), 1.5f + (i % 3), new Vector4(1, 0.95f, 0.85f, twinkle * (1 - dawn * 0.85f))));
        }
        float sunRadius = shortSide * 0.18f;
        float sunY = groundTop - sunRadius + dawn * sunRadius * 1.4f;
        output.Add(ScreenItem.Circle(new Vector2(screen.X + screen.Width / 2, sunY), sunRadius, new Vector4(0.95f, 0.45f, 0.2f, 0.9f)));
        output.Add(ScreenItem.Rectangle(screen with { Height = groundTop - screen.Y }, new Vector4(0.08f, 0.07f, 0.07f, 1)));

        // Silhouettes climb over the horizon one after another.
        float step = screen.Width / (Figures + 1);
        for (int i = 0; i < Figures; i++)
        {
            float rise = Smooth((t - 0.3f - i * 0.15f) / 0.6f);
            if (rise <= 0) continue;
            float height = shortSide * (0.16f + 0.03f * (i % 3));
            float width = height * 0.38f;
            float x = screen.X + step * (i + 1) - width / 2;
            float y = groundTop - height + rise * height * 0.85f;
            var figure = new Rect(x, y, width, height);
            output.Add(ScreenItem.RoundedRectangle(figure, width / 2, new Vector4(0.02f, 0.02f, 0.03f, 1)));
        }

        // The last half second settles the scene into the title card's backdrop, where the splash takes over.
        float settle = Smooth((t - (end - 0.5f)) / 0.5f);
        if (settle > 0) output.Add(ScreenItem.Rectangle(screen, TitleCard.Backdrop with { W = settle }));

        float grow = Smooth((t - 0.5f) / 1.2f);
        if (grow > 0)
        {
            float size = TitleCard.TitleSize * (0.6f + 0.4f * grow);
            var title = Line(screen, TitleCard.TitleLift, size);
            output.Add(ScreenItem.Label(title with { X = title.X + 4, Y = title.Y - 4 }, TitleCard.Title, size, new Vector4(0, 0, 0, 0.6f * grow * (1 - settle)), bold: true));
            output.Add(ScreenItem.Label(title, TitleCard.Title, size, TitleCard.TitleColour with { W = grow }, bold: true));
        }
        float tag = Smooth((t - 1.6f) / 0.6f);
        if (tag > 0)
        {
            var line = Line(screen, TitleCard.TaglineLift, TitleCard.TaglineSize);
            output.Add(ScreenItem.Label(line, TitleCard.Tagline, TitleCard.TaglineSize, TitleCard.TaglineColour with { W = TitleCard.TaglineColour.W * tag }));
        }
    }

    /// <summary>A full-width line box centred <paramref name="lift"/> pixels above the screen's centre, as the splash lays its words.</summary>
    private static Rect Line(Rect screen, float lift, float size)
    {
        float height = size * TitleCard.LineHeight;
        return new Rect(screen.X, screen.Y + screen.Height / 2 + lift - height / 2, screen.Width, height);
    }

    private static float Fraction(float value) => value - MathF.Floor(value);

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3 - 2 * t);
    }
}
