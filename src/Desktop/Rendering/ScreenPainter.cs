using System.Numerics;
using Holdout.Engine;
using Raylib_cs;

namespace Holdout.Desktop.Rendering;

/// <summary>
/// Draws <see cref="ScreenItem"/>s, turning their y-up pixel rectangles into Raylib's y-down ones. Partly filled
/// items are clipped: straight fills by a scissor box, radial fills by drawing a pie of the shape.
/// </summary>
internal sealed unsafe class ScreenPainter(FontCache fonts)
{
    private const int CornerSegments = 8;
    private const int CircleSegments = 48;
    private const int RadialSegments = 96;

    private readonly Utf8Text utf8 = new();

    /// <summary>Draws one item; <paramref name="offset"/> moves it (y up), as world-space UI needs.</summary>
    public void Draw(in ScreenItem item, Vector2 offset, int screenHeight)
    {
        Rect r = item.Rect;
        var area = new Rectangle(r.X + offset.X, screenHeight - (r.Y + offset.Y + r.Height), r.Width, r.Height);
        Color color = ColorConvert.ToRaylib(item.Color);
        if (color.A == 0 || area.Width <= 0 || area.Height <= 0) return;

        if (!item.IsPartlyFilled)
        {
            DrawShape(item, area, color);
            return;
        }
        if (item.FillAmount <= 0) return;
        if (item.FillMethod == ImageFillMethod.Radial360)
        {
            DrawRadial(item, area, color);
            return;
        }

        Rectangle clip = StraightFillClip(item, area);
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginScissorMode((int)MathF.Floor(clip.X), (int)MathF.Floor(clip.Y),
            (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
        DrawShape(item, area, color);
        Raylib.EndScissorMode();
    }

    private void DrawShape(in ScreenItem item, Rectangle area, Color color)
    {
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
            case ScreenItemKind.SoftDot:
                var centre = area.Centre();
                Raylib.DrawCircleGradient((int)centre.X, (int)centre.Y, MathF.Min(area.Width, area.Height) / 2, color,
                    new Color(color.R, color.G, color.B, (byte)0));
                break;
            case ScreenItemKind.Text:
                DrawText(item, area, color);
                break;
            case ScreenItemKind.Icon:
                IconPainter.Draw(item.Icon, area, color, item.Rotation);
                break;
        }
    }

    /// <summary>The part of the area a horizontal or vertical fill shows, in Raylib's y-down pixels.</summary>
    private static Rectangle StraightFillClip(in ScreenItem item, Rectangle area)
    {
        float amount = item.FillAmount;
        if (item.FillMethod == ImageFillMethod.Horizontal)
        {
            float width = area.Width * amount;
            float x = item.FillOrigin == 1 ? area.X + area.Width - width : area.X;
            return new Rectangle(x, area.Y, width, area.Height);
        }
        float height = area.Height * amount;
        // Origin 0 is the bottom, which is the larger y on screen.
        float y = item.FillOrigin == 1 ? area.Y : area.Y + area.Height - height;
        return new Rectangle(area.X, y, area.Width, height);
    }

    /// <summary>A pie of the item's shape from its origin side, turning clockwise or not, as far as the fill goes.</summary>
    private static void DrawRadial(in ScreenItem item, Rectangle area, Color color)
    {
        var centre = area.Centre();
        // Screen angles (y down): 0 right, 90 bottom; clockwise on screen is increasing angle.
        float start = (item.FillOrigin & 3) switch { 1 => 0f, 2 => 270f, 3 => 180f, _ => 90f };
        float sweep = 360f * item.FillAmount * (item.FillClockwise ? 1 : -1);
        bool round = item.Kind is ScreenItemKind.Circle or ScreenItemKind.SoftDot;
        float radius = MathF.Min(area.Width, area.Height) / 2;

        if (round && item.Outline > 0)
        {
            float from = MathF.Min(start, start + sweep), to = MathF.Max(start, start + sweep);
            Raylib.DrawRing(centre, MathF.Max(0, radius - item.Outline), radius, from, to, CircleSegments, color);
            return;
        }

        int segments = Math.Max(2, (int)MathF.Ceiling(RadialSegments * item.FillAmount));
        Vector2 previous = Edge(centre, area, start, round, radius);
        for (int i = 1; i <= segments; i++)
        {
            float angle = start + sweep * i / segments;
            Vector2 next = Edge(centre, area, angle, round, radius);
            Triangle(centre, previous, next, color);
            previous = next;
        }
    }

    /// <summary>Where a ray from the centre at this angle leaves the shape (circle, or the rectangle's border).</summary>
    private static Vector2 Edge(Vector2 centre, Rectangle area, float degrees, bool round, float radius)
    {
        float radians = degrees * MathX.Deg2Rad;
        var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        if (round) return centre + direction * radius;
        float halfWidth = area.Width / 2, halfHeight = area.Height / 2;
        float tx = MathF.Abs(direction.X) > 1e-6f ? halfWidth / MathF.Abs(direction.X) : float.MaxValue;
        float ty = MathF.Abs(direction.Y) > 1e-6f ? halfHeight / MathF.Abs(direction.Y) : float.MaxValue;
        return centre + direction * MathF.Min(tx, ty);
    }

    /// <summary>Raylib draws only counter-clockwise triangles, so put the corners in the order it wants.</summary>
    private static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        float turn = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (turn > 0) (b, c) = (c, b);
        Raylib.DrawTriangle(a, b, c, color);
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
        var centre = area.Centre();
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
            float y = item.VerticalAlign switch
            {
                TextVerticalAlign.Top => area.Y,
                TextVerticalAlign.Bottom => area.Y + area.Height - measured.Y,
                _ => area.Y + (area.Height - measured.Y) / 2,
            };
            // Whole pixels keep the glyphs crisp.
            Raylib.DrawTextEx(font, (sbyte*)chars, new Vector2(MathF.Round(x), MathF.Round(y)), size, 0, color);
        }
    }
}
