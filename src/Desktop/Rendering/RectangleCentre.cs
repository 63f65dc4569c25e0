/*
 * Finds a rectangle's midpoint by adding half its size to its corner.
 */
using System.Numerics;
using Raylib_cs;

namespace Holdout.Desktop.Rendering;

internal static class RectangleCentre
{
    public static Vector2 Centre(this Rectangle area) => new(area.X + area.Width / 2, area.Y + area.Height / 2);
}
