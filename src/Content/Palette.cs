/*
 * Holds the colours that the scenes share, each as red, green, blue and opacity from 0 to 1. Scene
 * code reads them by name, so changing one value recolours whatever uses it.
 */
using System.Numerics;

namespace Holdout.Content;

/// <summary>The flat colours of the game's look.</summary>
public static class Palette
{
    public static readonly Vector4 White = new(1f, 1f, 1f, 1f);
    /// <summary>
    /// White with no opacity rather than all zeros, so a blend between this and White changes only
    /// the opacity.
    /// </summary>
    public static readonly Vector4 Clear = new(1f, 1f, 1f, 0f);
    public static readonly Vector4 Night = new(0.09f, 0.1f, 0.14f, 1f);
    public static readonly Vector4 Ground = new(0.34f, 0.38f, 0.3f, 1f);
    /// <summary>
    /// Roughly a tenth darker than Ground in each channel; the arena lays these tiles over that
    /// floor, so change the two together to keep the contrast.
    /// </summary>
    public static readonly Vector4 GroundTile = new(0.3f, 0.34f, 0.27f, 1f);
    public static readonly Vector4 Wall = new(0.42f, 0.38f, 0.35f, 1f);
    public static readonly Vector4 Crate = new(0.6f, 0.44f, 0.26f, 1f);
    public static readonly Vector4 Barrel = new(0.55f, 0.2f, 0.16f, 1f);
    public static readonly Vector4 Rock = new(0.46f, 0.46f, 0.48f, 1f);
    public static readonly Vector4 Amber = new(0.95f, 0.62f, 0.16f, 1f);
    public static readonly Vector4 Gold = new(1f, 0.82f, 0.2f, 1f);
    public static readonly Vector4 Blood = new(0.62f, 0.04f, 0.05f, 1f);
    public static readonly Vector4 HealthGreen = new(0.35f, 0.88f, 0.35f, 1f);
    public static readonly Vector4 ChaserRed = new(0.9f, 0.25f, 0.2f, 1f);
    public static readonly Vector4 BarBack = new(0f, 0f, 0f, 0.6f);
    public static readonly Vector4 Panel = new(0.12f, 0.13f, 0.18f, 0.85f);
    public static readonly Vector4 Button = new(0.2f, 0.22f, 0.3f, 0.95f);
    /// <summary>
    /// The consent page's accept button is filled with this too.
    /// </summary>
    public static readonly Vector4 ButtonSelected = new(0.95f, 0.55f, 0.15f, 1f);
    public static readonly Vector4 Metal = new(0.22f, 0.23f, 0.26f, 1f);
    public static readonly Vector4 MuzzleFire = new(1f, 0.85f, 0.35f, 1f);
}
