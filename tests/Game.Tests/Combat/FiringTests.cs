/*
 * Checks when a player's weapon fires and what equipping, pausing and dying do to that rhythm.
 * Scene puts a zombie with 1000 health two units in front of an armed player and leaves the host
 * unstepped, so tests count frames from the very first. Frame 1 acquires the target, frame 2
 * fires, and further shots follow the fire delay. Shots are not observed directly: they are read
 * from the health the zombie has lost.
 */
using System.Numerics;

namespace Holdout.Game.Tests.Combat;

public class FiringTests
{
    private const float FireDelay = 0.25f;

    /// <summary>
    /// The extra step runs inside the load callback after the player is built, so components it
    /// adds are there from the first frame.
    /// </summary>
    private static (HeadlessHost Host, ArmedPlayer Player, ZombieParts Zombie) Scene(WeaponDataSO weapon, Action<ArmedPlayer>? extra = null)
    {
        var host = CombatScene.Host();
        ArmedPlayer? player = null;
        ZombieParts? zombie = null;
        host.Load(_ =>
        {
            CombatScene.Pools(items: 16);
            zombie = CombatScene.Zombie(new Vector3(0, 0, -2), maxHealth: 1000f);
            player = ArmedPlayer.Create(weapon);
            extra?.Invoke(player);
        });
        // The values are copied into the tuple here, so the load callback must have run by the
        // time Load returns.
        return (host, player!, zombie!);
    }

    /// <summary>
    /// Lost health equals the number of shots at 1 damage each. With a 100-damage weapon it is a
    /// sum: 101 means one light and one heavy shot.
    /// </summary>
    private static int Shots(ZombieParts zombie) => (int)(1000f - zombie.Health.Health);

    // Step 1/16 s: at time scale 1 the timer needs four frames of 1/16 to run from 0.25 down to 0.
    [Theory]
    [InlineData(1f, 1, 1)]
    [InlineData(1f, 4, 1)]
    [InlineData(1f, 5, 2)]
    [InlineData(1f, 16, 4)]
    [InlineData(2f, 7, 4)]
    [InlineData(0.5f, 8, 1)]
    [InlineData(0.5f, 9, 2)]
    [InlineData(0f, 40, 1)]
    public void The_acquiring_step_never_fires_and_the_shot_timer_runs_on_scaled_frame_time(float timeScale, int framesAfterLock, int shots)
    {
        var (host, _, zombie) = Scene(Weapons.Rifle(damage: 1, fireDelay: FireDelay));
        host.Frame();
        Assert.Equal(0, Shots(zombie));
        // The first shot comes one frame after the lock whatever the scale, even at 0. At scale 1
        // the next ones fall on frames 5, 9 and 13. At scale 2 a frame takes 1/8 s off the timer,
        // so shots fall on 1, 3, 5 and 7; at 0.5 the second waits until 9.
        host.World.Time.TimeScale = timeScale;

        host.Frames(framesAfterLock);

        Assert.Equal(shots, Shots(zombie));
        Assert.Empty(host.World.Errors.Recent);
    }

    [Fact]
    public void A_pause_holds_the_countdown_where_it_stood()
    {
        var (host, _, zombie) = Scene(Weapons.Rifle(damage: 1, fireDelay: FireDelay));
        // Frame 1 acquires, frame 2 fires and sets 0.25, and frame 3 leaves 0.1875.
        host.Frames(3);
        Assert.Equal(1, Shots(zombie));

        host.World.Time.TimeScale = 0f;
        host.Frames(50);
        Assert.Equal(1, Shots(zombie));
        host.World.Time.TimeScale = 1f;
        // These two frames bring the held 0.1875 down to 0.0625; the next one reaches 0 and fires.
        // A countdown reset by the pause would need longer.
        host.Frames(2);
        Assert.Equal(1, Shots(zombie));
        host.Frame();

        Assert.Equal(2, Shots(zombie));
    }

    [Fact]
    public void Equipping_replaces_the_weapon_object_and_keeps_the_target_and_the_countdown()
    {
        var rifle = Weapons.Rifle(damage: 1, fireDelay: FireDelay, name: "Rifle");
        var heavy = Weapons.Rifle(damage: 100, fireDelay: 1f, name: "Heavy");
        // Differs from the position that Rifle sets, so the last assertion can tell whose grip the
        // hand took.
        heavy.LeftHandGrabPos = new Vector3(1, 2, 3);
        var (host, player, zombie) = Scene(rifle);
        host.Frames(3);
        var first = player.EquippedWeapon;
        Assert.IsType<BallisticWeapon>(first);
        Assert.Same(rifle, ((BallisticWeapon)first!).ballisticWeaponData);
        var target = player.Manager.CurrentTarget;
        Assert.NotNull(target);

        // The old weapon object lasts until the frame ends, so one frame is run before looking at
        // what is held.
        player.Manager.EquipWeapon(heavy);
        host.Frame();

        Assert.False(first.IsAlive());
        var second = Assert.IsType<BallisticWeapon>(player.EquippedWeapon);
        Assert.Same(heavy, second.ballisticWeaponData);
        Assert.Same(player.Holder.Transform, second.Transform.Parent);
        Assert.True(player.Holder.GameObject.ActiveSelf);
        Assert.Same(target, player.Manager.CurrentTarget);
        // The shot of frame 2 set the timer to 0.25; frame 3, the restarted routine's own first step and frames 4
        // and 5 bring it to 0, and the new weapon fires.
        Assert.Equal(1, Shots(zombie));
        host.Frame();
        Assert.Equal(101, Shots(zombie));
        // From then on the timer runs from the new weapon's delay.
        host.Frames(15);
        // 15 frames are 0.9375 s of the heavy weapon's 1 s delay; the sixteenth completes it.
        Assert.Equal(101, Shots(zombie));
        host.Frame();
        Assert.Equal(201, Shots(zombie));
        host.RunSeconds(0.2f);
        Assert.Equal(heavy.LeftHandGrabPos, player.Grab.LocalPosition);
    }

    [Fact]
    public void Equipping_the_weapon_already_held_changes_nothing()
    {
        var rifle = Weapons.Rifle(damage: 1, fireDelay: FireDelay);
        var (host, player, zombie) = Scene(rifle);
        host.Frames(3);
        var held = player.EquippedWeapon;

        player.Manager.EquipWeapon(rifle);
        host.Frames(3);

        Assert.Same(held, player.EquippedWeapon);
        Assert.True(held.IsAlive());
        // Six frames in all, with shots on frames 2 and 6, as if nothing had been equipped.
        Assert.Equal(2, Shots(zombie));
    }

    [Fact]
    public void A_dead_player_holds_its_fire_and_its_weapon_until_a_revive()
    {
        var rifle = Weapons.Rifle(damage: 1, fireDelay: FireDelay);
        PlayerHealth health = null!;
        var (host, player, zombie) = Scene(rifle, armed =>
        {
            // The death poses the body through the player's animator and rig.
            armed.Root.AddComponent<Animator>();
            armed.Root.AddComponent<Rig>();
            health = armed.Root.AddComponent(new PlayerHealth { maxHealth = 5f, persistentData = new PersistentDataSO() });
        });
        host.Frames(3);
        Assert.Equal(1, Shots(zombie));
        var held = player.EquippedWeapon;

        // 5 damage equals the player's full health and kills. The 40 frames after it are 2.5 s,
        // ten fire delays, in which no shot may fall.
        health.TakeDamage(5);
        host.Frames(40);
        // A different weapon, so a refusal here comes from the death and not from the weapon being
        // held already.
        player.Manager.EquipWeapon(Weapons.Rifle(name: "Other"));
        host.Frame();

        Assert.Equal(1, Shots(zombie));
        Assert.Same(held, player.EquippedWeapon);
        Assert.True(held!.GameObject.ActiveInHierarchy);

        health.Revive();
        // Shots are four frames apart, so these four have room for just one more.
        host.Frames(4);
        Assert.Equal(2, Shots(zombie));
    }
}
