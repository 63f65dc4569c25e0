/*
 * Groups the tints a character's body parts are built with into one immutable value, and supplies
 * a ready-made opaque set, built once, as the default.
 */
using System.Numerics;

namespace Holdout.Engine;

/// <summary>The flat colours of a character's parts, RGBA 0..1.</summary>
public readonly record struct CharacterColors(Vector4 Body, Vector4 Head, Vector4 Arms, Vector4 Legs, Vector4 Accent)
{
    public static CharacterColors Default { get; } = new(
        new Vector4(0.25f, 0.5f, 0.9f, 1),
        new Vector4(0.95f, 0.8f, 0.65f, 1),
        new Vector4(0.22f, 0.44f, 0.8f, 1),
        new Vector4(0.2f, 0.22f, 0.3f, 1),
        new Vector4(0.1f, 0.1f, 0.12f, 1));
}
