/*
 * Holds the fixed figures for the three common zombies and the boss as shared, read-only
 * instances, which ZombieTemplates turns into components. BodyScale multiplies the drawn body,
 * collider, hitbox and marker there, but AttackRange and RotateSpeed are passed on unscaled, so a
 * change of size calls for a look at the range too.
 */
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Content;

/// <summary>The numbers and look that tell one kind of zombie from another. Speeds come from the spawner.</summary>
public sealed record ZombieKind(
    string Name,
    float MaxHealth,
    int Damage,
    float AttackRange,
    float RotateSpeed,
    float BodyScale,
    CharacterColors Colours)
{
    /// <summary>Seconds of real time from the death to the disintegration.</summary>
    public float DestroyDelay { get; init; } = 1.2f;

    /// <summary>
    /// The unscaled reference: its hitbox ends 1.25 in front of the root, the same as its attack
    /// range.
    /// </summary>
    public static ZombieKind Walker { get; } = new("Walker", MaxHealth: 40f, Damage: 6, AttackRange: 1.25f, RotateSpeed: 5f, BodyScale: 1f,
        new CharacterColors(
            Body: new Vector4(0.36f, 0.4f, 0.3f, 1f),
            Head: new Vector4(0.55f, 0.72f, 0.45f, 1f),
            Arms: new Vector4(0.5f, 0.66f, 0.42f, 1f),
            Legs: new Vector4(0.3f, 0.26f, 0.22f, 1f),
            Accent: new Vector4(0.7f, 0.1f, 0.1f, 1f)));

    /// <summary>
    /// At scale 0.8 the collider is 1.68 tall and the hitbox reaches 1.0.
    /// </summary>
    public static ZombieKind Runt { get; } = new("Runt", MaxHealth: 24f, Damage: 4, AttackRange: 1.1f, RotateSpeed: 7f, BodyScale: 0.8f,
        new CharacterColors(
            Body: new Vector4(0.55f, 0.3f, 0.25f, 1f),
            Head: new Vector4(0.62f, 0.75f, 0.5f, 1f),
            Arms: new Vector4(0.58f, 0.7f, 0.47f, 1f),
            Legs: new Vector4(0.25f, 0.22f, 0.3f, 1f),
            Accent: new Vector4(0.9f, 0.8f, 0.2f, 1f)));

    /// <summary>
    /// At scale 1.3 the hitbox reaches 1.625, beyond the attack range of 1.45.
    /// </summary>
    public static ZombieKind Brute { get; } = new("Brute", MaxHealth: 110f, Damage: 12, AttackRange: 1.45f, RotateSpeed: 3.5f, BodyScale: 1.3f,
        new CharacterColors(
            Body: new Vector4(0.25f, 0.25f, 0.32f, 1f),
            Head: new Vector4(0.45f, 0.6f, 0.4f, 1f),
            Arms: new Vector4(0.42f, 0.56f, 0.38f, 1f),
            Legs: new Vector4(0.18f, 0.16f, 0.16f, 1f),
            Accent: new Vector4(0.85f, 0.15f, 0.1f, 1f)))
    { DestroyDelay = 1.5f };

    /// <summary>
    /// The name is also shown to the player, upper-cased after "THE". Scale 1.9 makes the collider
    /// 3.99 tall.
    /// </summary>
    public static ZombieKind Boss { get; } = new("Butcher", MaxHealth: 650f, Damage: 22, AttackRange: 2.1f, RotateSpeed: 2.5f, BodyScale: 1.9f,
        new CharacterColors(
            Body: new Vector4(0.5f, 0.12f, 0.12f, 1f),
            Head: new Vector4(0.5f, 0.62f, 0.42f, 1f),
            Arms: new Vector4(0.48f, 0.58f, 0.4f, 1f),
            Legs: new Vector4(0.15f, 0.12f, 0.12f, 1f),
            Accent: new Vector4(1f, 0.85f, 0.2f, 1f)))
    { DestroyDelay = 2f };
}
