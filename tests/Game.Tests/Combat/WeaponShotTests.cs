/*
 * Checks what one call to Shoot does for ballistic and explosive weapons: damage, muzzle flash,
 * vibration and rocket flight. Scene places a zombie with 100 health four units down -Z and builds
 * the weapon that fits the given data. Each test calls Shoot directly on the zombie's target, so
 * no player, aiming or fire delay takes part.
 */
using System.Numerics;

namespace Holdout.Game.Tests.Combat;

public class WeaponShotTests
{
    /// <summary>
    /// Lies between one frame (0.0625 s) and two (0.125 s), so a flash is still on one frame after
    /// its shot and due to stop by the second.
    /// </summary>
    private const float FlashDuration = 0.1f;

    private static (HeadlessHost Host, Weapon Weapon, ParticleSystem Flash, ZombieParts Zombie) Scene(WeaponDataSO data)
    {
        var host = CombatScene.Host();
        Weapon? weapon = null;
        ParticleSystem? flash = null;
        ZombieParts? zombie = null;
        host.Load(_ =>
        {
            CombatScene.Pools(items: 8);
            zombie = CombatScene.Zombie(new Vector3(0, 0, -4), maxHealth: 100f, bloodDelay: 10f);
            var go = new GameObject("weapon");
            var firePoint = new GameObject("fire point", null, go.Transform);
            // The offset from the weapon's own position lets the rocket test tell a launch at the
            // fire point from one at the weapon.
            firePoint.Transform.LocalPosition = new Vector3(0, 1, -0.5f);
            var flashObject = new GameObject("flash", null, go.Transform);
            // Switched off before the particle system is added, so an active flash in a test can
            // only come from a shot.
            flashObject.SetActive(false);
            flash = flashObject.AddComponent(new ParticleSystem { PlayOnEnable = false });
            // The type of the data picks the weapon component, and data of another type throws.
            weapon = data switch
            {
                BallisticWeaponDataSO ballistic => go.AddComponent(new BallisticWeapon { ballisticWeaponData = ballistic, FirePoint = firePoint.Transform, muzzleFlash = flash }),
                ExplosiveWeaponDataSO explosive => go.AddComponent(new ExplosiveWeapon { explosiveWeaponData = explosive, FirePoint = firePoint.Transform, muzzleFlash = flash }),
                _ => throw new ArgumentException("unknown weapon data"),
            };
        });
        host.Frames(10);
        return (host, weapon!, flash!, zombie!);
    }

    [Fact]
    public void A_muzzle_flash_stops_on_real_time_and_an_earlier_shot_s_stop_cuts_a_later_flash_short()
    {
        var data = Weapons.Rifle(damage: 1);
        data.MuzzleFlashDuration = FlashDuration;
        var (host, weapon, flash, zombie) = Scene(data);
        // Game time stands still from here on, so a stop that waited on scaled time would never
        // come.
        host.World.Time.TimeScale = 0f;

        weapon.Shoot(zombie.Target);
        Assert.True(flash.GameObject.ActiveSelf);
        Assert.True(flash.IsPlaying);
        host.Frame();
        weapon.Shoot(zombie.Target);
        host.Frame();

        // 0.125 s after the first shot and 0.0625 s after the second: the first shot's stop has ended both.
        Assert.False(flash.GameObject.ActiveSelf);
        Assert.False(flash.IsPlaying);
        // Both shots landed, 100 - 1 - 1, although game time was stopped.
        Assert.Equal(98f, zombie.Health.Health);
    }

    [Fact]
    public void A_ballistic_shot_hits_at_once_and_vibrates_for_the_weapon_s_time()
    {
        var data = Weapons.Rifle(damage: 6);
        data.HapticsDuration = 35;
        var (host, weapon, _, zombie) = Scene(data);
        CombatScene.Haptics();

        weapon.Shoot(zombie.Target);

        // Read without running a frame after the shot: 100 - 6 is there as soon as Shoot returns.
        Assert.Equal(94f, zombie.Health.Health);
        Assert.Equal(35, host.World.Haptics.Last!.Value.Milliseconds);
    }

    [Fact]
    public void An_explosive_shot_launches_a_rocket_from_the_fire_point_that_flies_level_to_its_target()
    {
        var data = Weapons.Launcher(Weapons.Rocket(blastRadius: 1f), damage: 9, speed: 8f);
        var (host, weapon, _, zombie) = Scene(data);

        weapon.Shoot(zombie.Target);
        var rocket = Objects.FindFirst<ExplosiveAmmunition>();
        Assert.NotNull(rocket);
        Assert.Equal(weapon.FirePoint.Position, rocket.Transform.Position);
        // Without a parent the rocket does not follow the weapon's movements once it is launched.
        Assert.Null(rocket.Transform.Parent);
        // Facing the target along the level plane: straight down -Z here.
        Assert.True(Vector3.Distance(-Vector3.UnitZ, rocket.Transform.Forward) < 1e-4f);
        // From z = -0.5 to z = -4 is 3.5 units, about 0.44 s at speed 8, so a second covers the
        // flight and the removal of the rocket.
        host.RunSeconds(1f);

        Assert.Equal(91f, zombie.Health.Health);
        Assert.Null(Objects.FindFirst<ExplosiveAmmunition>());
    }
}
