/*
 * Gathers the scene's templates in one place: the constructor builds those that need assets, while
 * the three effect templates need none and come from property initialisers, which run before the
 * constructor body.
 */
using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Content;

/// <summary>Every object template of the gameplay scene, made once with the assets they link to.</summary>
public sealed class GameTemplates
{
    public GameTemplates(GameAssets assets)
    {
        // Writes the weapon prefabs into the shared lineup before the player's template is made,
        // whose default weapon is that lineup's pistol.
        WeaponTemplates.Attach(assets.Weapons);
        Player = PlayerTemplate.Build(assets, SoundBank.Player);
        Zombies =
        [
            ZombieTemplates.Zombie(ZombieKind.Walker, assets, SoundBank.Zombie),
            ZombieTemplates.Zombie(ZombieKind.Runt, assets, SoundBank.Zombie),
            ZombieTemplates.Zombie(ZombieKind.Brute, assets, SoundBank.Zombie),
        ];
        Boss = ZombieTemplates.Boss(ZombieKind.Boss, assets, SoundBank.Zombie);
        WeaponButton = WeaponButtonTemplate.Build(assets);
    }

    public ObjectTemplate<PlayerMovementController> Player { get; }

    /// <summary>The zombie kinds; walkers come twice as often as the others.</summary>
    public IReadOnlyList<ObjectTemplate<ZombieBehaviour>> Zombies { get; }

    /// <summary>
    /// Indexes follow the constructor's list, so reordering it changes the odds; an even draw gives
    /// walkers 2 in 4, runts and brutes 1 in 4.
    /// </summary>
    public IEnumerable<ObjectTemplate<ZombieBehaviour>> SpawnTable => [Zombies[0], Zombies[0], Zombies[1], Zombies[2]];

    public ObjectTemplate<ZombieBehaviour> Boss { get; }
    public ObjectTemplate<BloodFX> Blood { get; } = EffectTemplates.Blood();
    public ObjectTemplate<DeathFX> Death { get; } = EffectTemplates.Death();
    public ObjectTemplate<DamageNumber> DamageNumber { get; } = EffectTemplates.DamageNumber();
    public ObjectTemplate<WeaponSwitchButton> WeaponButton { get; }
}
