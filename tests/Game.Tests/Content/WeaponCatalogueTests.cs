/*
 * Checks the weapon catalogue's order, prices and unlock states, that the weapons differ from one
 * another, and that each can be built and heard. Tests that only read numbers use plain
 * GameAssets; the one that instantiates weapons needs ArmedAssets, where building the templates
 * supplies the prefabs.
 */
using Holdout.Content;

namespace Holdout.Game.Tests.Content;

public class WeaponCatalogueTests
{
    private static GameAssets ArmedAssets()
    {
        var assets = new GameAssets();
        // The templates object itself is not needed. It is built for what its constructor does to
        // the assets: the weapons' prefabs are there afterwards.
        _ = new GameTemplates(assets);
        return assets;
    }

    [Fact]
    public void The_catalogue_lists_the_weapons_cheapest_first_and_only_the_free_pistol_is_owned()
    {
        var weapons = new GameAssets().WeaponCatalogue.AvailableWeapons;

        Assert.Equal(["Pistol", "Rifle", "Shotgun", "Bazooka"], weapons.Select(w => w.ItemName));
        Assert.Equal(0f, weapons[0].ItemPrice);
        Assert.True(weapons[0].IsUnlocked);
        Assert.All(weapons.Skip(1), w => Assert.False(w.IsUnlocked, w.ItemName));
        // Prices must equal their sorted copy, so a new weapon has to be inserted at its place by
        // price.
        Assert.Equal(weapons.Select(w => w.ItemPrice).Order(), weapons.Select(w => w.ItemPrice));
        Assert.IsType<ExplosiveWeaponDataSO>(weapons[^1]);
    }

    /// <summary>
    /// Readers return object so that numbers, strings and sprites share one test; boxed numbers
    /// still compare by value. A missing sprite is replaced by one shared value, so two weapons
    /// without a sprite count as duplicates.
    /// </summary>
    public static TheoryData<string, Func<WeaponDataSO, object>> DistinctFields => new()
    {
        { "damage", w => w.Damage },
        { "fire delay", w => w.FireDelay },
        { "fire range", w => w.FireRange },
        { "price", w => w.ItemPrice },
        { "shot sound", w => w.WeaponSFXKey },
        { "sprite", w => w.ItemSprite ?? "" },
        { "name", w => w.ItemName },
    };

    [Theory]
    [MemberData(nameof(DistinctFields))]
    public void Each_weapon_has_its_own_numbers(string field, Func<WeaponDataSO, object> read)
    {
        var weapons = new GameAssets().WeaponCatalogue.AvailableWeapons;

        // Equal values collapse in Distinct: with four weapons, one shared value leaves three and
        // the test fails.
        Assert.True(weapons.Select(read).Distinct().Count() == weapons.Count, $"two weapons share their {field}");
    }

    [Fact]
    public void Every_weapon_fires_a_template_with_a_fire_point_and_a_shot_sound_the_audio_manager_knows()
    {
        var assets = ArmedAssets();

        foreach (var weapon in assets.WeaponCatalogue.AvailableWeapons)
        {
            Assert.NotNull(weapon.WeaponPrefab);
            Assert.True(SoundBank.Global.TryGet(weapon.WeaponSFXKey, out _), $"{weapon.ItemName}: no \"{weapon.WeaponSFXKey}\"");
            // Both bounds are inclusive, so a chance of exactly 2 or 100 passes.
            Assert.InRange(weapon.CriticalHitChance, 2, 100);
            Assert.True(weapon.criticalHitDamageMultiplier >= 2, weapon.ItemName);
            Assert.True(weapon.FireDelay > 0f && weapon.FireRange > 1f, weapon.ItemName);
        }

        var host = new HeadlessHost();
        host.Load(_ =>
        {
            foreach (var weapon in assets.WeaponCatalogue.AvailableWeapons)
            {
                var built = Objects.Instantiate(weapon.WeaponPrefab!);
                Assert.NotNull(built.FirePoint);
                Assert.NotNull(built.muzzleFlash);
                // The flash must be off on a newly built weapon, or it would show before the first
                // shot.
                Assert.False(built.muzzleFlash!.GameObject.ActiveSelf);
            }
            // The rocket is built on its own because the loop above instantiates launchers, not
            // what they fire.
            var rocket = Objects.Instantiate(assets.Weapons.RocketLauncher.ProjectilePrefab!);
            var trigger = rocket.GameObject.GetComponent<SphereCollider>()!;
            Assert.True(trigger.IsTrigger);
            Assert.NotNull(rocket.GameObject.GetComponent<Rigidbody>());
        });
        Assert.Equal(0, host.World.Errors.Count);
    }
}
