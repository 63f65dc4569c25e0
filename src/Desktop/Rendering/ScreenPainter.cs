using System.Numerics;
using Raylib_cs;

namespace Holdout.Desktop.Rendering;

/// <summary>Draws <see cref="ScreenItem"/>s, turning their y-up pixel rectangles into Raylib's y-down ones.</summary>
internal sealed unsafe class ScreenPainter(FontCache fonts)
{
    private const int CornerSegments = 8;
    private const int CircleSegments = 48;

    private readonly Utf8Text utf8 = new();

    /// <summary>Draws one item; <paramref name="offset"/> moves it (y up), as world-space UI needs.</summary>
    public void Draw(in ScreenItem item, Vector2 offset, int screenHeight)
    {
        ScreenRect r = item.Rect;
        var area = new Rectangle(r.X + offset.X, screenHeight - (r.Y + offset.Y + r.Height), r.Width, r.Height);
        Color color = ColorConvert.ToRaylib(item.Color);
        switch (item.Kind)
        {
            case ScreenItemKind.Rectangle:
                if (item.Outline > 0) Raylib.DrawRectangleLinesEx(area, item.Outline, color);
                else Raylib.DrawRectangleRec(area, color);
                break;
            case ScreenItemKind.RoundedRectangle:
                DrawRounded(area, item.CornerRadius, item.Outline, color);
                break;
            case ScreenItemKind.Circle:
                DrawCircle(area, item.Outline, color);
                break;
            case ScreenItemKind.Text:
                DrawText(item, area, color);
                break;
            case ScreenItemKind.Icon:
                IconPainter.Draw(item.Icon, area, color, item.Rotation);
                break;
        }
    }

    private static void DrawRounded(Rectangle area, float cornerRadius, float outline, Color color)
    {
        float shortSide = MathF.Min(area.Width, area.Height);
        // Raylib's roundness is the corner radius as a share of half the short side.
        float roundness = shortSide > 0 ? Math.Clamp(cornerRadius * 2 / shortSide, 0, 1) : 0;
        if (outline > 0) Raylib.DrawRectangleRoundedLinesEx(area, roundness, CornerSegments, outline, color);
        else Raylib.DrawRectangleRounded(area, roundness, CornerSegments, color);
    }

    private static void DrawCircle(Rectangle area, float outline, Color color)
    {
        var centre = new Vector2(area.X + area.Width / 2, area.Y + area.Height / 2);
        float radius = MathF.Min(area.Width, area.Height) / 2;
        if (outline > 0) Raylib.DrawRing(centre, MathF.Max(0, radius - outline), radius, 0, 360, CircleSegments, color);
        else Raylib.DrawCircleSector(centre, radius, 0, 360, CircleSegments, color);
    }

    private void DrawText(in ScreenItem item, Rectangle area, Color color)
    {
        if (string.IsNullOrEmpty(item.Text)) return;
        Font font = fonts.Get(item.FontSize, item.Bold);
        float size = FontCache.PixelSize(item.FontSize);
        byte[] text = utf8.Encode(item.Text);
        fixed (byte* chars = text)
        {
            Vector2 measured = Raylib.MeasureTextEx(font, (sbyte*)chars, size, 0);
            float x = item.Align switch
            {
                TextAlign.Left => area.X,
                TextAlign.Right => area.X + area.Width - measured.X,
                _ => area.X + (area.Width - measured.X) / 2,
            };
            float y = area.Y + (area.Height - measured.Y) / 2;
            // Whole pixels keep the glyphs crisp.
            Raylib.DrawTextEx(font, (sbyte*)chars, new Vector2(MathF.Round(x), MathF.Round(y)), size, 0, color);
        }
    }
}
