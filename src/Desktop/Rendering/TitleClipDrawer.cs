using System.Numerics;

namespace Holdout.Desktop.Rendering;

/// <summary>
/// The title clip: night sky fading up, a row of figures rising on the horizon, the name growing in and a tag line,
/// then a fade to black over the last half second.
/// </summary>
public sealed class TitleClipDrawer : IVideoFrameDrawer
{
    public const string Id = Holdout.Content.FrameDrawerIds.Title;
    private const int Figures = 7;

    public void Draw(DrawBuffer<ScreenItem> output, ScreenRect screen, double time, double length)
    {
        float t = (float)time;
        float end = (float)Math.Max(length, 0.01);
        float shortSide = MathF.Min(screen.Width, screen.Height);

        float dawn = Smooth(t / end);
        var sky = Vector4.Lerp(new Vector4(0.04f, 0.05f, 0.1f, 1), new Vector4(0.35f, 0.16f, 0.12f, 1), dawn);
        output.Add(ScreenItem.Rectangle(screen, sky));

        float groundTop = screen.Y + screen.Height * 0.3f;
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
            var figure = new ScreenRect(x, y, width, height);
            output.Add(ScreenItem.RoundedRectangle(figure, width / 2, new Vector4(0.02f, 0.02f, 0.03f, 1)));
        }

        float grow = Smooth((t - 0.5f) / 1.2f);
        if (grow > 0)
        {
            float size = shortSide * (0.1f + 0.06f * grow);
            var title = new ScreenRect(screen.X, screen.Y + screen.Height * 0.62f, screen.Width, size * 1.4f);
            output.Add(ScreenItem.Label(title with { X = title.X + 4, Y = title.Y - 4 }, "HOLDOUT", size, new Vector4(0, 0, 0, 0.6f * grow), bold: true));
            output.Add(ScreenItem.Label(title, "HOLDOUT", size, new Vector4(1, 0.92f, 0.8f, grow), bold: true));
        }
        float tag = Smooth((t - 1.6f) / 0.6f);
        if (tag > 0)
        {
            var line = new ScreenRect(screen.X, screen.Y + screen.Height * 0.56f, screen.Width, shortSide * 0.07f);
            output.Add(ScreenItem.Label(line, "survive the night", shortSide * 0.05f, new Vector4(1, 1, 1, 0.8f * tag)));
        }

        float fade = Smooth((t - (end - 0.5f)) / 0.5f);
        if (fade > 0) output.Add(ScreenItem.Rectangle(screen, new Vector4(0, 0, 0, fade)));
    }

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3 - 2 * t);
    }
}
