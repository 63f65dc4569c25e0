/*
 * Checks what a boss adds to an enemy's health: a name, a health bar with a delayed chaser, a
 * canvas that fades in, and blood at a smaller scale. Scene builds the pools, one boss and one
 * ordinary zombie inside the host's load callback, then runs a single frame, so each test starts
 * with the fade unfinished. The tests then deal damage directly and step the host in frames of
 * 1/16 s. Time scale 0 separates what runs on real time from what waits for game time.
 */
using System.Numerics;

namespace Holdout.Game.Tests.Combat;

public class BossHealthTests
{
    /// <summary>
    /// The fields start as null and are filled inside the load callback, so read them after Scene
    /// has returned.
    /// </summary>
    private sealed class BossScene
    {
        public HeadlessHost Host = null!;
        public BossHealth Boss = null!;
        public Image Bar = null!;
        public Image Chaser = null!;
        public CanvasGroup Canvas = null!;
        public Text Name = null!;
        public BloodFXPool Blood = null!;
        public ZombieParts Zombie = null!;
    }

    private static BossScene Scene(string? bossName = "Brute", bool withBars = true, int bloodItems = 4)
    {
        var scene = new BossScene { Host = CombatScene.Host() };
        scene.Host.Load(_ =>
        {
            scene.Blood = CombatScene.Pools(4).Blood;
            // Any other count adds a second blood pool and makes it the scene's. With one item,
            // every effect reuses the same object, so a test can follow its scale from hit to hit.
            if (bloodItems != 4) scene.Blood = new GameObject("one blood").AddComponent(new BloodFXPool { objectPrefab = CombatScene.Blood, objectsToPoolInitially = bloodItems });
            // In steps of 1/16 s the chase delay is 8 frames and the move 4. The chaser starts at
            // 0.5, a ratio that no hit in these tests produces, so an untouched chaser is easy to
            // tell.
            var boss = CombatScene.Boss(new Vector3(0, 0, -4), maxHealth: 100f, chaseDelay: 0.5f, chaseDuration: 0.25f,
                bossName: bossName, chaserStart: 0.5f, withBars: withBars);
            (scene.Boss, scene.Bar, scene.Chaser, scene.Canvas, scene.Name) = (boss.Health, boss.Bar, boss.Chaser, boss.Canvas, boss.Name);
            scene.Zombie = CombatScene.Zombie(new Vector3(3, 0, -4), maxHealth: 100f, bloodDelay: 0.25f);
        });
        scene.Host.Frame();
        return scene;
    }

    [Theory]
    [InlineData("Brute", "Brute")]
    [InlineData(null, "")]
    public void The_display_starts_invisible_fills_the_bar_and_fades_in_on_scaled_time(string? bossName, string shown)
    {
        var scene = Scene(bossName);
        Assert.Equal(shown, scene.Name.Content);
        Assert.Equal(1f, scene.Bar.FillAmount);
        // The chaser keeps the fill it was authored with.
        Assert.Equal(0.5f, scene.Chaser.FillAmount);
        Assert.True(scene.Canvas.Alpha < 1f);

        // A full second at scale 0 must not finish the fade, while 0.2 s at scale 1 does.
        scene.Host.World.Time.TimeScale = 0f;
        scene.Host.RunSeconds(1f);
        Assert.True(scene.Canvas.Alpha < 1f);
        scene.Host.World.Time.TimeScale = 1f;
        scene.Host.RunSeconds(0.2f);

        Assert.Equal(1f, scene.Canvas.Alpha);
    }

    [Fact]
    public void The_bar_drops_at_each_hit_and_the_chaser_follows_after_its_real_time_delay_to_the_ratio_of_that_moment()
    {
        var scene = Scene();
        // Stopping scaled time shows that the bar and the chaser run on real time.
        scene.Host.World.Time.TimeScale = 0f;

        scene.Boss.TakeDamage(10);
        Assert.Equal(0.9f, scene.Bar.FillAmount);
        scene.Host.Frames(2);
        scene.Boss.TakeDamage(20);
        Assert.Equal(0.7f, scene.Bar.FillAmount, 5);
        // 2 + 5 frames are 0.4375 s after the first hit, still short of the 0.5 s delay.
        scene.Host.Frames(5);
        Assert.Equal(0.5f, scene.Chaser.FillAmount);

        // The first move starts at 0.5 s and heads for the ratio of that moment, 0.7; it ends 0.25 s later.
        scene.Host.Frames(7);
        // 14 frames are 0.875 s, past the 0.75 s at which the first move ends. Had it aimed for
        // the ratio at the time of its own hit, it would have headed for 0.9.
        Assert.Equal(0.7f, scene.Chaser.FillAmount, 5);
        scene.Host.RunSeconds(1f);
        Assert.Equal(0.7f, scene.Chaser.FillAmount, 5);
        Assert.Empty(scene.Host.World.Errors.Recent);
    }

    [Fact]
    public void Without_bars_hits_and_the_death_run_as_usual()
    {
        var scene = Scene(withBars: false);

        // Damage equal to the full health kills. The bar and chaser images exist but are not
        // linked to the boss, so they must keep 1 and 0.5.
        scene.Boss.TakeDamage(100);
        scene.Host.RunSeconds(1f);

        Assert.Equal(0f, scene.Boss.Health);
        Assert.Equal(1f, scene.Bar.FillAmount);
        Assert.Equal(0.5f, scene.Chaser.FillAmount);
        Assert.False(scene.Canvas.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_boss_death_switches_its_display_off_at_once_and_runs_the_zombie_death()
    {
        var scene = Scene();

        // 150 against 100 health stops at 0, so the bar shows 0 and not -0.5.
        scene.Boss.TakeDamage(150);

        Assert.Equal(0f, scene.Boss.Health);
        Assert.Equal(0f, scene.Bar.FillAmount);
        Assert.False(scene.Canvas.GameObject.ActiveSelf);
        Assert.False(scene.Boss.ownCollider.Enabled);
        // Longer than the 0.5 s to the disintegration plus the 1 s after it, so the object is
        // gone.
        scene.Host.RunSeconds(2f);
        Assert.False(scene.Boss.IsAlive());
    }

    [Fact]
    public void Boss_blood_shows_at_a_fifth_goes_back_at_0_2_and_a_zombie_never_changes_its_scale()
    {
        var scene = Scene(bloodItems: 1);
        // The pool gains one item per frame, so its single item exists by now.
        scene.Host.Frames(3);
        var blood = scene.Blood.Transform.GetChild(0);
        Assert.Equal(Vector3.One, blood.LocalScale);

        // Taking the item multiplies its scale by a fifth, 1 to 0.2, and its return sets 0.2. The
        // second hit therefore shows 0.2 * 0.2 = 0.04, and the return brings it back to 0.2.
        scene.Boss.TakeDamage(1);
        AssertScale(0.2f, blood);
        // Twice the blood delay of 0.25 s, so the item is back in the pool and inactive.
        scene.Host.RunSeconds(0.5f);
        Assert.False(blood.GameObject.ActiveSelf);
        AssertScale(0.2f, blood);

        scene.Boss.TakeDamage(1);
        AssertScale(0.04f, blood);
        scene.Host.RunSeconds(0.5f);
        AssertScale(0.2f, blood);

        // The zombie draws the same item and leaves its scale as the boss's last return set it.
        scene.Zombie.Health.TakeDamage(1);
        Assert.True(blood.GameObject.ActiveSelf);
        AssertScale(0.2f, blood);
        scene.Host.RunSeconds(0.5f);
        AssertScale(0.2f, blood);
    }

    /// <summary>
    /// Compares to five decimals because 0.2 * 0.2 in floats need not equal the literal 0.04.
    /// </summary>
    private static void AssertScale(float expected, Transform item)
    {
        Assert.Equal(expected, item.LocalScale.X, 5);
        Assert.Equal(expected, item.LocalScale.Y, 5);
        Assert.Equal(expected, item.LocalScale.Z, 5);
    }
}
