/*
 * Turns an icon kind, a rectangle, a colour and a rotation into immediate Raylib shape calls,
 * keeping no state between calls. Draw builds one IconFrame for the icon, then a switch picks the
 * shapes. The helpers take points in icon coordinates and send them through IconFrame.Map, while
 * radii and thicknesses are multiplied by IconFrame.Scale, so position, size and rotation are
 * settled in one place. Every filled polygon ends in Triangle, which also settles the corner order
 * after mapping. Shapes within a case are painted in the order written, so later ones cover
 * earlier ones.
 */
using System.Numerics;
using Holdout.Engine;
using Raylib_cs;

namespace Holdout.Desktop.Rendering;

/// <summary>
/// Draws the simple icons from triangles, thick lines and circles. Shapes are laid out in a unit square
/// (-0.5..0.5, y up) that is scaled to fit the item's rectangle and turned by its rotation.
/// </summary>
internal static class IconPainter
{
    private const int StarPoints = 5;

    /// <summary>
    /// Must run where Raylib drawing is allowed, between beginning and ending a frame or texture,
    /// because each shape is issued at once.
    /// </summary>
    public static void Draw(IconKind icon, Rectangle area, Color color, float rotationDegrees)
    {
        var frame = new IconFrame(area, rotationDegrees);
        // There is no default case, so a kind added to IconKind without a case here draws nothing
        // and raises no error.
        switch (icon)
        {
            case IconKind.Play:
                Triangle(frame, new(-0.3f, 0.38f), new(-0.3f, -0.38f), new(0.38f, 0), color);
                break;
            case IconKind.Pause:
                Quad(frame, -0.3f, -0.35f, -0.08f, 0.35f, color);
                Quad(frame, 0.08f, -0.35f, 0.3f, 0.35f, color);
                break;
            case IconKind.Close:
                Line(frame, new(-0.32f, -0.32f), new(0.32f, 0.32f), 0.14f, color);
                Line(frame, new(-0.32f, 0.32f), new(0.32f, -0.32f), 0.14f, color);
                break;
            case IconKind.Check:
                Line(frame, new(-0.36f, 0.02f), new(-0.1f, -0.26f), 0.14f, color);
                Line(frame, new(-0.1f, -0.26f), new(0.38f, 0.3f), 0.14f, color);
                // The two strokes have flat ends and would leave a notch on the outside of the
                // bend. A circle of radius 0.07, half the stroke thickness of 0.14, fills it.
                Raylib.DrawCircleV(frame.Map(new(-0.1f, -0.26f)), frame.Scale * 0.07f, color);
                break;
            case IconKind.Plus:
                Quad(frame, -0.07f, -0.38f, 0.07f, 0.38f, color);
                Quad(frame, -0.38f, -0.07f, 0.38f, 0.07f, color);
                break;
            case IconKind.Heart:
                // The lobes sit 0.19 either side of the middle with radius 0.21, so they overlap
                // and leave no gap. The triangle's upper corners lie about 0.21 from the lobe
                // centres (0.195 across, 0.08 down), which puts them on the circles' edges and
                // makes the outline run on smoothly.
                Raylib.DrawCircleV(frame.Map(new(-0.19f, 0.12f)), frame.Scale * 0.21f, color);
                Raylib.DrawCircleV(frame.Map(new(0.19f, 0.12f)), frame.Scale * 0.21f, color);
                Triangle(frame, new(-0.385f, 0.04f), new(0.385f, 0.04f), new(0, -0.42f), color);
                break;
            case IconKind.Star:
                DrawStar(frame, color);
                break;
            case IconKind.Coin:
                Raylib.DrawCircleV(frame.Map(Vector2.Zero), frame.Scale * 0.45f, color);
                // Three quarters of each channel, alpha kept. The products are computed as int, so
                // 200 * 3 / 4 gives 150 without overflowing a byte.
                var rim = new Color((byte)(color.R * 3 / 4), (byte)(color.G * 3 / 4), (byte)(color.B * 3 / 4), color.A);
                Raylib.DrawRing(frame.Map(Vector2.Zero), frame.Scale * 0.3f, frame.Scale * 0.36f, 0, 360, 36, rim);
                break;
            case IconKind.Arrow:
                Triangle(frame, new(0, 0.48f), new(-0.38f, 0.05f), new(0.38f, 0.05f), color);
                // The shaft reaches 0.06, just past the head's base at 0.05, so rounding to pixels
                // cannot open a seam between them.
                Quad(frame, -0.14f, -0.45f, 0.14f, 0.06f, color);
                break;
            case IconKind.Lock:
                Quad(frame, -0.3f, -0.42f, 0.3f, 0.06f, color);
                // The upper half of a ring centred on the body's top edge, so both ends of the
                // shackle meet the body.
                Arc(frame, new(0, 0.06f), 0.15f, 0.25f, 0, 180, color);
                break;
            case IconKind.Gear:
                Arc(frame, Vector2.Zero, 0.13f, 0.33f, 0, 360, color);
                // Eight teeth, 45 degrees apart. Each starts at 0.26, inside the ring's outer
                // radius of 0.33, so it joins the ring, yet stays clear of the hole of radius
                // 0.13.
                for (int i = 0; i < 8; i++)
                {
                    float angle = i * MathF.PI / 4;
                    var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                    Line(frame, direction * 0.26f, direction * 0.46f, 0.14f, color);
                }
                break;
            case IconKind.Home:
                Triangle(frame, new(0, 0.46f), new(-0.46f, 0.02f), new(0.46f, 0.02f), color);
                Quad(frame, -0.3f, -0.42f, 0.3f, 0.04f, color);
                break;
            case IconKind.Restart:
                DrawRestart(frame, color);
                break;
            case IconKind.Sound:
                Quad(frame, -0.42f, -0.12f, -0.24f, 0.12f, color);
                Triangle(frame, new(-0.28f, 0), new(0.02f, 0.36f), new(0.02f, -0.36f), color);
                // Both waves share a centre on the cone's wide edge and span 45 degrees either
                // side of the icon's right, so they open away from the speaker.
                Arc(frame, new(0.02f, 0), 0.16f, 0.22f, -45, 45, color);
                Arc(frame, new(0.02f, 0), 0.3f, 0.36f, -45, 45, color);
                break;
            case IconKind.Music:
                Raylib.DrawCircleV(frame.Map(new(-0.12f, -0.28f)), frame.Scale * 0.15f, color);
                Quad(frame, -0.01f, -0.28f, 0.07f, 0.4f, color);
                Line(frame, new(0.03f, 0.38f), new(0.3f, 0.18f), 0.1f, color);
                break;
            case IconKind.Vibrate:
                Quad(frame, -0.16f, -0.36f, 0.16f, 0.36f, color);
                Line(frame, new(-0.29f, -0.16f), new(-0.29f, 0.16f), 0.06f, color);
                Line(frame, new(0.29f, -0.16f), new(0.29f, 0.16f), 0.06f, color);
                Line(frame, new(-0.41f, -0.08f), new(-0.41f, 0.08f), 0.06f, color);
                Line(frame, new(0.41f, -0.08f), new(0.41f, 0.08f), 0.06f, color);
                break;
            case IconKind.Video:
                Quad(frame, -0.44f, -0.22f, 0.14f, 0.22f, color);
                Triangle(frame, new(0.1f, 0), new(0.44f, 0.24f), new(0.44f, -0.24f), color);
                break;
            case IconKind.Skull:
                Raylib.DrawCircleV(frame.Map(new(0, 0.08f)), frame.Scale * 0.34f, color);
                Quad(frame, -0.2f, -0.38f, 0.2f, -0.1f, color);
                // The eye sockets are a darker shade of the icon's colour, not holes, so they must
                // be drawn after the head.
                var hollow = Darker(color, 0.3f);
                Raylib.DrawCircleV(frame.Map(new(-0.13f, 0.06f)), frame.Scale * 0.09f, hollow);
                Raylib.DrawCircleV(frame.Map(new(0.13f, 0.06f)), frame.Scale * 0.09f, hollow);
                break;
            case IconKind.Gun:
                Quad(frame, -0.46f, 0.06f, 0.36f, 0.24f, color);
                Line(frame, new(0.22f, 0.1f), new(0.32f, -0.38f), 0.2f, color);
                Line(frame, new(0.02f, 0.06f), new(0.1f, -0.12f), 0.06f, color);
                break;
            case IconKind.Shield:
                Quad(frame, -0.36f, -0.04f, 0.36f, 0.42f, color);
                Triangle(frame, new(-0.36f, -0.04f), new(0.36f, -0.04f), new(0, -0.46f), color);
                break;
            case IconKind.Bolt:
                Triangle(frame, new(0.14f, 0.48f), new(-0.3f, -0.06f), new(0.06f, -0.06f), color);
                // The first triangle with every coordinate negated, which is a half turn about the
                // centre. Changing one triangle means changing the other to keep the bolt
                // symmetrical.
                Triangle(frame, new(-0.14f, -0.48f), new(0.3f, 0.06f), new(-0.06f, 0.06f), color);
                break;
            // The weapons, side on with the muzzle to the right.
            case IconKind.Rifle:
                Quad(frame, -0.28f, 0f, 0.14f, 0.16f, color);
                Quad(frame, 0.1f, 0.06f, 0.48f, 0.12f, color);
                Line(frame, new(-0.26f, 0.08f), new(-0.48f, -0.1f), 0.16f, color);
                Line(frame, new(0.02f, 0.02f), new(0.08f, -0.24f), 0.1f, color);
                Line(frame, new(-0.16f, 0.02f), new(-0.2f, -0.18f), 0.08f, color);
                break;
            case IconKind.Shotgun:
                Quad(frame, -0.26f, -0.02f, 0.02f, 0.18f, color);
                // The barrels are kept apart by a gap of 0.03, from 0.08 to 0.11, which is little
                // more than a pixel when the icon is 40 pixels wide.
                Quad(frame, 0f, 0.11f, 0.48f, 0.18f, color);
                Quad(frame, 0f, 0.01f, 0.48f, 0.08f, color);
                Quad(frame, 0.12f, -0.07f, 0.34f, 0.02f, color);
                Line(frame, new(-0.24f, 0.08f), new(-0.48f, -0.14f), 0.16f, color);
                break;
            case IconKind.Launcher:
                Quad(frame, -0.46f, -0.02f, 0.36f, 0.18f, color);
                Quad(frame, 0.34f, -0.06f, 0.48f, 0.22f, color);
                Quad(frame, -0.12f, 0.18f, 0.02f, 0.28f, color);
                Line(frame, new(-0.02f, 0f), new(-0.08f, -0.24f), 0.1f, color);
                Line(frame, new(0.16f, 0f), new(0.12f, -0.16f), 0.08f, color);
                break;
        }
    }

    /// <summary>A ring open at the top right, with an arrow head at its end turning clockwise.</summary>
    private static void DrawRestart(in IconFrame frame, Color color)
    {
        // Covers 270 degrees, leaving a 90 degree gap from 320 round to 50 for the arrow head to
        // point into.
        Arc(frame, Vector2.Zero, 0.22f, 0.34f, 50, 320, color);
        float angle = 50 * MathX.Deg2Rad;
        var radial = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        // The radial direction turned a quarter clockwise, the way the angle decreases. At 50
        // degrees radial is about (0.64, 0.77) and along about (0.77, -0.64), which leads from the
        // ring's end into the gap.
        var along = new Vector2(radial.Y, -radial.X);
        // 0.28 is midway between the ring's radii of 0.22 and 0.34, so the head is centred on the
        // band.
        Vector2 at = radial * 0.28f;
        Triangle(frame, at + along * 0.18f, at + radial * 0.16f, at - radial * 0.16f, color);
    }

    /// <summary>
    /// A ring sector between two radii, from one angle to another in degrees counter-clockwise from the icon's right
    /// (y up), turned with the icon.
    /// </summary>
    private static void Arc(in IconFrame frame, Vector2 centre, float inner, float outer, float fromDegrees, float toDegrees, Color color)
    {
        // Screen angles run clockwise (y down), so the icon's angles and rotation flip sign.
        float start = -(toDegrees + frame.Rotation);
        // The two ends trade places as well as sign, which keeps start below end. With a rotation
        // of 90, the span -45 to 45 becomes -135 to -45, centred on -90, which is straight up on
        // screen.
        float end = -(fromDegrees + frame.Rotation);
        Raylib.DrawRing(frame.Map(centre), frame.Scale * inner, frame.Scale * outer, start, end, 36, color);
    }

    /// <summary>
    /// Expects a share from 0 to 1 so that the products fit a byte; fractions are cut off and alpha
    /// is kept.
    /// </summary>
    private static Color Darker(Color color, float share) =>
        new((byte)(color.R * share), (byte)(color.G * share), (byte)(color.B * share), color.A);

    /// <summary>
    /// The outline bends inwards at every other corner, so it is filled as ten triangles that share
    /// the centre.
    /// </summary>
    private static void DrawStar(in IconFrame frame, Color color)
    {
        Vector2 centre = Vector2.Zero;
        for (int i = 0; i < StarPoints * 2; i++)
        {
            Vector2 a = StarCorner(i);
            // On the last pass this asks for corner 10, which is a full turn on from corner 0 and
            // also even, so it lands on the same point and closes the star.
            Vector2 b = StarCorner(i + 1);
            Triangle(frame, centre, a, b, color);
        }
    }

    private static Vector2 StarCorner(int index)
    {
        // Even corners are the tips and odd ones the notches. Corner 0 points straight up at (0,
        // 0.5); corner 1 is 36 degrees further counter-clockwise at radius 0.2, about (-0.12,
        // 0.16).
        float radius = index % 2 == 0 ? 0.5f : 0.2f;
        float angle = MathF.PI / 2 + index * MathF.PI / StarPoints;
        return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
    }

    /// <summary>
    /// Takes edges, not a size, in the order left, bottom, right, top. The corners are mapped one
    /// by one, so the rectangle turns with the icon.
    /// </summary>
    private static void Quad(in IconFrame frame, float left, float bottom, float right, float top, Color color)
    {
        Triangle(frame, new(left, bottom), new(right, bottom), new(right, top), color);
        Triangle(frame, new(left, bottom), new(right, top), new(left, top), color);
    }

    private static void Line(in IconFrame frame, Vector2 from, Vector2 to, float thickness, Color color) =>
        Raylib.DrawLineEx(frame.Map(from), frame.Map(to), frame.Scale * thickness, color);

    /// <summary>Raylib culls clockwise triangles, so put any three corners in the order it draws.</summary>
    private static void Triangle(in IconFrame frame, Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        Vector2 sa = frame.Map(a), sb = frame.Map(b), sc = frame.Map(c);
        // Twice the signed area, taken after mapping because the flip of y reverses the turning
        // direction. With y down, (0,0), (10,0), (0,10) gives 100, which is clockwise on screen,
        // so the last two corners are swapped.
        float turn = (sb.X - sa.X) * (sc.Y - sa.Y) - (sb.Y - sa.Y) * (sc.X - sa.X);
        if (turn > 0) (sb, sc) = (sc, sb);
        Raylib.DrawTriangle(sa, sb, sc, color);
    }

    /// <summary>Maps unit-square icon coordinates (y up) to screen pixels (y down).</summary>
    private readonly struct IconFrame(Rectangle area, float rotationDegrees)
    {
        private readonly Vector2 centre = area.Centre();
        private readonly float cos = MathF.Cos(rotationDegrees * MathX.Deg2Rad);
        private readonly float sin = MathF.Sin(rotationDegrees * MathX.Deg2Rad);

        public float Rotation { get; } = rotationDegrees;

        /// <summary>
        /// The shorter side, so the icon keeps its proportions: in an 80 by 40 area it fills the
        /// middle 40 by 40 pixels.
        /// </summary>
        public float Scale { get; } = MathF.Min(area.Width, area.Height);

        public Vector2 Map(Vector2 local)
        {
            // Rotates counter-clockwise about the icon's centre while y still points up; only the
            // return flips y. At 90 degrees the arrow's tip (0, 0.48) becomes (-0.48, 0), so it
            // points left.
            float x = local.X * cos - local.Y * sin;
            float y = local.X * sin + local.Y * cos;
            return new Vector2(centre.X + x * Scale, centre.Y - y * Scale);
        }
    }
}
