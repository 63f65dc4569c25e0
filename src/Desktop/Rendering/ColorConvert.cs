/*
 * Turns float colours into Raylib's byte colours, clamping each channel to 0..1 after brightness
 * is applied and leaving alpha out of the brightness.
 */
using System.Numerics;
using Raylib_cs;

namespace Holdout.Desktop.Rendering;

internal static class ColorConvert
{
    public static Color ToRaylib(Vector4 color) => new(
        ToByte(color.X), ToByte(color.Y), ToByte(color.Z), ToByte(color.W));

    public static Color Scaled(Vector4 color, float brightness) =>
        ToRaylib(new Vector4(color.X * brightness, color.Y * brightness, color.Z * brightness, color.W));

    /// <summary>
    /// Adding 0.5 makes the cast round to nearest: 0.5 becomes 127.5, then 128.
    /// </summary>
    private static byte ToByte(float value) => (byte)(Math.Clamp(value, 0f, 1f) * 255f + 0.5f);
}
