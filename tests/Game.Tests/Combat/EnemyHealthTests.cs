/*
 * Checks how an ordinary zombie takes damage and dies: its effects, what the kill switches off at
 * once, and the timed steps that follow. Scene loads three pools and one zombie and steps the host
 * until the pools are full. Most tests then call TakeDamage and look at the pools' active children
 * and the zombie's components. For the timed part, DeathTimeline steps frame by frame and notes
 * when each stage is first seen, so that real and scaled time can be compared.
 */
using System.Numerics;

namespace Holdout.Game.Tests.Combat;

public class EnemyHealthTests
{
    private sealed class ZombieScene
    {
        public HeadlessHost Host = null!;
        public ZombieParts Zombie = null!;
        public BloodFXPool Blood = null!;
        public DeathFXPool Death = null!;
        public DamageNumberPool Numbers = null!;
    }

    private static ZombieScene Scene(float maxHealth = 10f, float bloodDelay = 0.25f, float deathFXDelay = 0.25f, int poolItems = 4)
    {
        var scene = new ZombieScene { Host = CombatScene.Host() };
        scene.Host.Load(_ =>
        {
            (scene.Blood, scene.Death, scene.Numbers) = CombatScene.Pools(poolItems);
            scene.Zombie = CombatScene.Zombie(new Vector3(2, 0, -3), maxHealth, destroyDelay: 0.5f, bloodDelay: bloodDelay, deathFXDelay: deathFXDelay);
        });
        // The pools gain one item per frame; the two extra frames leave room for start-up. With 0
        // items just those two run.
        scene.Host.Frames(poolItems + 2);
        return scene;
    }

    [Theory]
    [InlineData(10f, 3, 7f)]
    [InlineData(10f, 10, 0f)]
    [InlineData(10f, 25, 0f)]
    [InlineData(10f, 0, 10f)]
    public void Every_hit_shows_a_blood_effect_and_a_damage_number_and_health_stops_at_zero(float maxHealth, int damage, float health)
    {
        // 25 damage on 10 health ends at 0, not -15. A hit of 0 leaves the health alone yet still
        // shows blood and the number "0".
        var scene = Scene(maxHealth);

        scene.Zombie.Health.TakeDamage(damage);

        Assert.Equal(health, scene.Zombie.Health.Health);
        // The collider is off exactly when the health has reached 0.
        Assert.Equal(health <= 0f, !scene.Zombie.Collider.Enabled);
        Assert.Equal(1, CombatScene.OutOfPool(scene.Blood));
        Assert.Equal(1, CombatScene.OutOfPool(scene.Numbers));
        // Single also fails when more than one number is showing.
        var number = scene.Numbers.Transform.Children.Single(c => c.GameObject.ActiveSelf).GameObject.GetComponent<DamageNumber>()!;
        Assert.Equal(damage.ToString(System.Globalization.CultureInfo.InvariantCulture), number.textComp.Content);
    }

    [Fact]
    public void Effects_are_placed_with_world_axes_around_their_points()
    {
        var scene = Scene();

        scene.Zombie.Health.TakeDamage(1);

        var blood = scene.Blood.Transform.Children.Single(c => c.GameObject.ActiveSelf);
        var point = scene.Zombie.Health.damagePoint.Position;
        // The effect is scattered by up to 0.1 in X and 0.2 in Y and not at all in Z, so Z must
        // match exactly.
        Assert.InRange(blood.Position.X, point.X - 0.1f, point.X + 0.1f);
        Assert.InRange(blood.Position.Y, point.Y - 0.2f, point.Y + 0.2f);
        Assert.Equal(point.Z, blood.Position.Z);
        Assert.Equal(Quaternion.Identity, blood.Rotation);
        var number = scene.Numbers.Transform.Children.Single(c => c.GameObject.ActiveSelf);
        // The zombie stands at height 0 and its text point is 2 above it.
        Assert.InRange(number.Position.Y, 2f - 0.2f, 2f + 0.2f);
    }

    [Fact]
    public void The_death_switches_the_zombie_off_at_once_and_the_handle_goes_at_the_end_of_the_frame()
    {
        var scene = Scene();
        var zombie = scene.Zombie;
        // The marker is switched on and the animator sped up first, so that the death has
        // something to undo.
        zombie.Target.ToggleTargetGizmo(true);
        zombie.Health.animator.Speed = 1.7f;

        zombie.Health.TakeDamage(10);

        Assert.Equal(1f, zombie.Health.animator.Speed);
        Assert.True(zombie.Health.animator.IsTriggerSet(StringUtility.ZombieDeathTriggerHash));
        Assert.False(zombie.Health.zombieBehaviourComp.Enabled);
        Assert.False(zombie.Collider.Enabled);
        Assert.True(zombie.Health.RB.IsKinematic);
        Assert.False(zombie.Target.targetGizmo.ActiveSelf);
        Assert.False(zombie.Health.offScreenTargetComp.Enabled);
        // The handle is still alive right after the kill because its destruction waits for the end
        // of the frame. Code that runs later in the same frame can still meet it.
        Assert.True(zombie.Target.IsAlive());
        scene.Host.Frame();
        Assert.False(zombie.Target.IsAlive());
        // The root outlives its handle, since the body stays for the rest of the death sequence.
        Assert.True(zombie.Root.IsAlive());
    }

    [Fact]
    public void A_hit_on_a_dead_zombie_is_ignored()
    {
        var scene = Scene();
        scene.Zombie.Health.TakeDamage(10);

        // The health would read 0 either way, so the counts below are the real check: a second
        // accepted hit would bring them to 2.
        scene.Zombie.Health.TakeDamage(4);

        Assert.Equal(0f, scene.Zombie.Health.Health);
        Assert.Equal(1, CombatScene.OutOfPool(scene.Blood));
        Assert.Equal(1, CombatScene.OutOfPool(scene.Numbers));
    }

    [Fact]
    public void An_empty_pool_skips_its_effect_and_the_death_still_runs()
    {
        var scene = Scene(poolItems: 0);

        scene.Zombie.Health.TakeDamage(10);
        // Covers the 0.5 s to the disintegration and the 1 s to the destruction.
        scene.Host.RunSeconds(2f);

        Assert.False(scene.Zombie.Root.IsAlive());
        // Each request left unserved grows its pool by one.
        Assert.Equal(1, scene.Blood.Transform.ChildCount);
        Assert.Equal(1, scene.Numbers.Transform.ChildCount);
        Assert.Equal(1, scene.Death.Transform.ChildCount);
    }

    /// <summary>The first frame after the kill at which each step of the death is seen.</summary>
    private static Dictionary<string, int> DeathTimeline(ZombieScene scene, float timeScale, int frames)
    {
        var seen = new Dictionary<string, int>();
        // Keeps the first frame at which a step is seen; later sightings do not overwrite it.
        void Mark(string step, bool happened, int frame)
        {
            if (happened && !seen.ContainsKey(step)) seen[step] = frame;
        }

        scene.Host.World.Time.TimeScale = timeScale;
        // The kill comes before frame 1, so a frame number is the count of whole steps since the
        // kill.
        scene.Zombie.Health.TakeDamage(10);
        for (var frame = 1; frame <= frames; frame++)
        {
            scene.Host.Frame();
            Mark("blood back", CombatScene.OutOfPool(scene.Blood) == 0, frame);
            Mark("disintegrated", CombatScene.OutOfPool(scene.Death) > 0, frame);
            // The death pool also has nothing out before the disintegration, so that step must
            // have been seen first. It is marked just above, which makes the order of these calls
            // matter.
            Mark("death effect back", seen.ContainsKey("disintegrated") && CombatScene.OutOfPool(scene.Death) == 0, frame);
            Mark("renderers off", !scene.Zombie.Body.Enabled, frame);
            Mark("destroyed", !scene.Zombie.Root.IsAlive(), frame);
        }
        return seen;
    }

    // Step 1/16 s: destroyDelay 0.5 s is 8 frames, the 0.2 s to the renderers 3.2 frames, the 1 s to the destruction 16.
    [Fact]
    public void The_death_sequence_runs_on_real_time_and_the_object_goes_one_scaled_second_after_the_disintegration()
    {
        var scene = Scene();
        var timeline = DeathTimeline(scene, timeScale: 1f, frames: 40);

        // The delay of 0.25 s is 4 frames. The ranges leave one frame of play for where in a frame
        // a wait begins and ends.
        Assert.InRange(timeline["blood back"], 4, 5);
        Assert.InRange(timeline["disintegrated"], 8, 9);
        // Later steps are measured from the disintegration, so its own frame of play does not add
        // to theirs.
        Assert.InRange(timeline["renderers off"] - timeline["disintegrated"], 3, 4);
        Assert.InRange(timeline["death effect back"] - timeline["disintegrated"], 4, 5);
        Assert.InRange(timeline["destroyed"] - timeline["disintegrated"], 16, 17);
        Assert.Empty(scene.Host.World.Errors.Recent);
    }

    [Fact]
    public void While_paused_the_real_time_steps_go_on_and_the_destruction_waits_for_scaled_time()
    {
        var scene = Scene();
        // 80 frames are 5 s of real time, far beyond the whole sequence, so a destruction on real
        // time would show up here.
        var timeline = DeathTimeline(scene, timeScale: 0f, frames: 80);

        Assert.InRange(timeline["blood back"], 4, 5);
        Assert.InRange(timeline["disintegrated"], 8, 9);
        Assert.InRange(timeline["renderers off"] - timeline["disintegrated"], 3, 4);
        Assert.InRange(timeline["death effect back"] - timeline["disintegrated"], 4, 5);
        Assert.False(timeline.ContainsKey("destroyed"));

        scene.Host.World.Time.TimeScale = 1f;
        // 15 frames are 0.9375 s of scaled time, just short of the 1 s wait; two more make 1.0625
        // s.
        scene.Host.Frames(15);
        Assert.True(scene.Zombie.Root.IsAlive());
        scene.Host.Frames(2);
        Assert.False(scene.Zombie.Root.IsAlive());
    }

    [Fact]
    public void Effects_still_out_when_the_zombie_is_gone_return_to_their_pool_later()
    {
        // Delays of 3 s outlast the zombie, which is gone after about 1.5 s. The blood is due back
        // at 3 s and the death effect at 3.5 s, so both are out at 2 s and back at 4 s.
        var scene = Scene(bloodDelay: 3f, deathFXDelay: 3f);
        scene.Zombie.Health.TakeDamage(10);

        scene.Host.RunSeconds(2f);
        Assert.False(scene.Zombie.Root.IsAlive());
        Assert.Equal(1, CombatScene.OutOfPool(scene.Blood));
        Assert.Equal(1, CombatScene.OutOfPool(scene.Death));
        scene.Host.RunSeconds(2f);

        Assert.Equal(0, CombatScene.OutOfPool(scene.Blood));
        Assert.Equal(0, CombatScene.OutOfPool(scene.Death));
        // Still 4 children: the effects came back and were not destroyed with the zombie, and the
        // pool did not grow.
        Assert.Equal(4, scene.Blood.Transform.ChildCount);
        Assert.Equal(4, scene.Death.Transform.ChildCount);
    }
}
