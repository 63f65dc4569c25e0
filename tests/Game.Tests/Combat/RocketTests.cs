/*
 * Checks a rocket from launch to its end: a hit with splash damage, the end of its lifetime, or
 * the loss of its target. Scene builds zombies with 100 health, a camera that can shake and the
 * vibration service, and Launch creates a rocket directly, with no weapon involved. A rocket's end
 * is read from the number of rockets left, one more vibration request and the zombies' health,
 * which tells a blast from an end without damage.
 */
using System.Numerics;

namespace Holdout.Game.Tests.Combat;

public class RocketTests
{
    private sealed class RocketScene
    {
        public HeadlessHost Host = null!;
        public List<ZombieParts> Zombies = new();
        public CameraController Camera = null!;
        public BloodFXPool BloodPool = null!;

        /// <summary>
        /// Searches the world again at each read, so it reflects rockets destroyed in the meantime.
        /// </summary>
        public int RocketsLeft => Objects.FindAll<ExplosiveAmmunition>().Count;
        /// <summary>
        /// A running total, which is why tests note it beforehand and expect one more.
        /// </summary>
        public int Vibrations => Host.World.Haptics.RequestCount;
    }

    /// <summary>Zombies at the given spots, a camera that can shake, and the vibration service.</summary>
    private static RocketScene Scene(params Vector3[] zombies)
    {
        var scene = new RocketScene { Host = CombatScene.Host() };
        scene.Host.Load(_ =>
        {
            scene.BloodPool = CombatScene.Pools(items: 8).Blood;
            // Blood stays out for 10 s, longer than any run here, so effects can still be counted
            // after the explosion.
            foreach (var spot in zombies) scene.Zombies.Add(CombatScene.Zombie(spot, maxHealth: 100f, bloodDelay: 10f));
            var cameraObject = new GameObject("camera");
            // The camera component is added first, as the controller's initializer takes it.
            scene.Camera = cameraObject.AddComponent(new CameraController { allowShake = true, camComp = cameraObject.AddComponent(new Camera()) });
            CombatScene.Haptics();
        });
        // One frame per pool item, so the pools are full before the first launch.
        scene.Host.Frames(8);
        return scene;
    }

    private static ExplosiveAmmunition Launch(RocketScene scene, Transform target, int damage, float speed = 4f,
        float lifetime = 3f, Vector3? from = null)
    {
        var template = Weapons.Rocket(blastRadius: 2f, lifetime: lifetime);
        // The default start is at height 1, level with the zombies' colliders. Init follows before
        // any frame runs, so the rocket never moves without a target.
        var rocket = Objects.Instantiate(template, from ?? new Vector3(0, 1, 0), template.LocalRotation);
        rocket.Init(target, damage, speed, 10f);
        return rocket;
    }

    // The target at z = -3 and a neighbour 1 unit to its side fall in the blast; a third zombie stands 6 units off.
    [Theory]
    [InlineData(7, 93f, 97f)]
    [InlineData(8, 92f, 96f)]
    [InlineData(1, 99f, 100f)]
    public void A_direct_hit_deals_full_damage_and_every_other_enemy_in_the_blast_takes_half_by_integer_division(
        int damage, float targetHealth, float neighbourHealth)
    {
        // Half of 7 is 3, so the neighbour keeps 97; half of 8 is 4, leaving 96; half of 1 is 0,
        // leaving 100. The third zombie is well outside the radius of 2.
        var scene = Scene(new Vector3(0, 0, -3), new Vector3(1, 0, -3), new Vector3(6, 0, -3));
        var bloodBefore = CombatScene.OutOfPool(scene.BloodPool);
        var vibrationsBefore = scene.Vibrations;

        Launch(scene, scene.Zombies[0].Root.Transform, damage);
        // Contact comes after about 2.4 units, 0.6 s at speed 4, so the run ends long after the
        // hit and before the 3 s lifetime.
        scene.Host.RunSeconds(1.5f);

        Assert.Equal(targetHealth, scene.Zombies[0].Health.Health);
        Assert.Equal(neighbourHealth, scene.Zombies[1].Health.Health);
        Assert.Equal(100f, scene.Zombies[2].Health.Health);
        // A splash of 0 is still a hit: it shows its own blood effect.
        Assert.Equal(bloodBefore + 2, CombatScene.OutOfPool(scene.BloodPool));
        Assert.Equal(0, scene.RocketsLeft);
        Assert.Equal(vibrationsBefore + 1, scene.Vibrations);
        Assert.Equal(20, scene.Host.World.Haptics.Last!.Value.Milliseconds);
        Assert.Empty(scene.Host.World.Errors.Recent);
    }

    [Fact]
    public void While_paused_a_rocket_stands_still_and_its_real_time_lifetime_ends_it_without_damage()
    {
        var scene = Scene(new Vector3(0, 0, -6));
        scene.Host.World.Time.TimeScale = 0f;
        var rocket = Launch(scene, scene.Zombies[0].Root.Transform, damage: 9, lifetime: 1f);
        var start = rocket.Transform.Position;

        scene.Host.RunSeconds(0.9f);
        Assert.Equal(1, scene.RocketsLeft);
        Assert.Equal(start, rocket.Transform.Position);
        var vibrationsBefore = scene.Vibrations;
        // 0.9 s and 0.2 s pass the 1 s lifetime, although no scaled time has gone by.
        scene.Host.RunSeconds(0.2f);

        Assert.Equal(0, scene.RocketsLeft);
        Assert.Equal(100f, scene.Zombies[0].Health.Health);
        Assert.Equal(vibrationsBefore + 1, scene.Vibrations);
        // With scaled time stopped, the shake still has its full 0.2 s left.
        Assert.Equal(0.2f, scene.Camera.ShakeTimeLeft);
    }

    [Fact]
    public void A_rocket_whose_target_object_is_gone_ends_at_its_next_frame_with_shake_and_vibration_only()
    {
        var scene = Scene(new Vector3(0, 0, -6), new Vector3(0, 0, -20));
        // At speed 1 the rocket covers 1/8 unit in two frames, so it is nowhere near either zombie
        // when its target goes.
        Launch(scene, scene.Zombies[0].Root.Transform, damage: 9, speed: 1f);
        scene.Host.Frames(2);
        var vibrationsBefore = scene.Vibrations;

        // Removes the object outright, without a death. It goes at the end of a frame, so a second
        // frame lets the rocket notice.
        Objects.Destroy(scene.Zombies[0].Root);
        scene.Host.Frames(2);

        Assert.Equal(0, scene.RocketsLeft);
        Assert.Equal(vibrationsBefore + 1, scene.Vibrations);
        Assert.Equal(100f, scene.Zombies[1].Health.Health);
    }

    [Fact]
    public void A_rocket_flies_through_colliders_without_enemy_health_and_keeps_its_height()
    {
        var scene = Scene(new Vector3(0, 0, -6));
        var wall = new GameObject("wall");
        wall.Transform.Position = new Vector3(0, 1, -3);
        wall.AddComponent(new BoxCollider { Size = new Vector3(4, 4, 0.5f) });
        var rocket = Launch(scene, scene.Zombies[0].Root.Transform, damage: 5);

        // 0.5 s takes the rocket about 2 units, to just before the wall, whose near face is at z =
        // -2.75. The next 1.5 s lead through it to the zombie, still within the 3 s lifetime.
        scene.Host.RunSeconds(0.5f);
        Assert.Equal(1, scene.RocketsLeft);
        Assert.Equal(1f, rocket.Transform.Position.Y);
        scene.Host.RunSeconds(1.5f);

        Assert.Equal(0, scene.RocketsLeft);
        // The damage proves that the rocket got past the wall and did not simply run out of time.
        Assert.Equal(95f, scene.Zombies[0].Health.Health);
    }
    [Fact]
    public void A_rocket_touching_two_enemies_in_one_step_explodes_once()
    {
        // Overlapping zombies: the rocket reaches both in the same physics step.
        var scene = Scene(new Vector3(0, 0, -3), new Vector3(0.3f, 0, -3));
        var vibrationsBefore = scene.Vibrations;

        Launch(scene, scene.Zombies[0].Root.Transform, damage: 8);
        scene.Host.RunSeconds(1.5f);

        var healths = scene.Zombies.Select(z => z.Health.Health).OrderBy(h => h).ToArray();
        // Sorted because either zombie may count as the direct hit. One takes 8 and the other 4; a
        // second explosion would lower both further.
        Assert.Equal([92f, 96f], healths);
        Assert.Equal(vibrationsBefore + 1, scene.Vibrations);
    }

    [Fact]
    public void A_rocket_whose_target_dies_in_flight_causes_no_blast_and_ends_when_the_body_is_removed()
    {
        var scene = Scene(new Vector3(0, 0, -3), new Vector3(1, 0, -3));
        // The lifetime of 5 s is longer than the whole test, so it cannot be what ends the rocket.
        Launch(scene, scene.Zombies[0].Root.Transform, damage: 8, lifetime: 5f);
        // Kills the target at once, which switches its collider off, so the rocket arrives with
        // nothing to hit.
        scene.Zombies[0].Health.TakeDamage(100);
        var vibrationsBefore = scene.Vibrations;

        // The body goes 0.5 s (real) + 1 s (scaled) after the death; the rocket waits over the corpse until then.
        scene.Host.RunSeconds(1.25f);
        Assert.Equal(1, scene.RocketsLeft);
        // 1.25 s falls short of the body's 1.5 s, and 1.75 s is past it.
        scene.Host.RunSeconds(0.5f);

        Assert.Equal(0, scene.RocketsLeft);
        // The neighbour is 1 unit away, inside the blast radius of 2, so its full health shows
        // there was no blast.
        Assert.Equal(100f, scene.Zombies[1].Health.Health);
        Assert.Equal(vibrationsBefore + 1, scene.Vibrations);
    }
}
