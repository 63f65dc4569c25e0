/*
 * Runs whole fights between a zombie spawner, its enemies and an armed player, and checks the wave
 * and kill counters. Scene wires the spawner to templates, a ring of spawn points, a banner and a
 * statistics object, and hands them back in a Fight. One test lets the player shoot through the
 * waves; the other turns the weapon off and kills the zombies by hand to control the frame in
 * which they die. Progress is awaited with RunUntil, whose frame limit turns a stuck fight into a
 * failed assertion.
 */
using System.Numerics;

namespace Holdout.Game.Tests.Combat;

public class WaveFightTests
{
    private sealed class Fight
    {
        public HeadlessHost Host = null!;
        public ZombieSpawner Spawner = null!;
        /// <summary>
        /// The same object is given to the spawner as its persistent data, so the tests read the
        /// counters straight from here.
        /// </summary>
        public PersistentDataSO Stats = new();
        public ArmedPlayer Player = null!;
        public Text Banner = null!;

        /// <summary>
        /// Dead enemies are filtered out by health, since their objects stay in the scene for the
        /// destroy delay of 0.5 s after they die.
        /// </summary>
        public List<EnemyHealth> Living()
        {
            var list = new List<EnemyHealth>();
            foreach (var health in Objects.FindAll<EnemyHealth>())
                if (health.Health > 0f) list.Add(health);
            return list;
        }
    }

    /// <summary>
    /// The health component is made inside the callback, so every run of it gives the new zombie
    /// its own health.
    /// </summary>
    private static ObjectTemplate<ZombieBehaviour> ZombieTemplate() => new("zombie", root =>
        CombatScene.BuildInto(root, new EnemyHealth { maxHealth = 10f, destroyDelay = 0.5f, bloodFXDestroyDelay = 0.25f, deathFXDestroyDelay = 0.25f }));

    /// <summary>
    /// The canvas and its children are built under the boss's root first, because the health
    /// component takes references to them when it is made.
    /// </summary>
    private static ObjectTemplate<ZombieBehaviour> BossTemplate() => new("boss", root =>
    {
        var canvasObject = UiObject.Create("boss canvas", root.Transform);
        var canvas = canvasObject.AddComponent(new CanvasGroup());
        CombatScene.BuildInto(root, new BossHealth
        {
            maxHealth = 30f,
            destroyDelay = 0.5f,
            bloodFXDestroyDelay = 0.25f,
            deathFXDestroyDelay = 0.25f,
            bossHealthCanvas = canvas,
            healthBar = UiObject.Create("bar", canvasObject.Transform).AddComponent(new Image()),
            healthBarChaser = UiObject.Create("chaser", canvasObject.Transform).AddComponent(new Image()),
            bossNameText = UiObject.Create("name", canvasObject.Transform).AddComponent(new Text()),
            chaseDelay = 0.2f,
            chaseDuration = 0.2f,
            bossName = "Brute",
        });
    });

    /// <summary>An armed player (or one whose weapon manager is off) and a spawner bringing a boss every few waves.</summary>
    private static Fight Scene(int firstWave, int wavesBeforeBoss, bool firing)
    {
        // With 32 frames to the simulated second, the limits in the tests read as 32 times a
        // number of seconds.
        var fight = new Fight { Host = CombatScene.Host(step: 1f / 32f) };
        fight.Host.Load(_ =>
        {
            CombatScene.Pools(items: 16);
            // The boss zooms the camera out and its death zooms back in.
            var cameraObject = new GameObject("camera") { Tag = Camera.MainCameraTag };
            cameraObject.AddComponent(new CameraController { camComp = cameraObject.AddComponent(new Camera()) });
            // At 5 damage a shot, a zombie with 10 health takes two hits and the boss with 30
            // takes six. The range of 7 is larger than the spawn ring's radius of 5.
            fight.Player = ArmedPlayer.Create(Weapons.Rifle(damage: 5, fireDelay: 0.1f, range: 7f), aimSpeed: 20f);
            // Switching off just the manager leaves the player in the scene for the enemies but
            // stops the shooting.
            if (!firing) fight.Player.Manager.Enabled = false;
            var ring = new GameObject("ring").AddComponent(new PointDistribution { numberOfPoints = 8, radius = 5f });
            fight.Banner = UiObject.Create("banner").AddComponent(new Text());
            var counter = UiObject.Create("counter");
            var bar = UiObject.Create("bar", counter.Transform).AddComponent(new Image());
            var count = UiObject.Create("count", counter.Transform).AddComponent(new Text());
            fight.Spawner = new GameObject("spawner").AddComponent(new ZombieSpawner
            {
                zombiePrefabs = [ZombieTemplate()],
                bossPrefab = BossTemplate(),
                waveIndicatorText = fight.Banner,
                zombiesInWaveText = count,
                zombiesInWaveSlider = bar,
                pointsDistribution = ring,
                persistentData = fight.Stats,
                wavesBeforeBoss = wavesBeforeBoss,
                delayBetweenWaves = 0.5f,
                zombiesInWave = firstWave,
                incrementPerWave = 1,
                minIndividualZombieSpawnDelay = 0.1f,
                maxIndividualZombieSpawnDelay = 0.2f,
                minMoveSpeedForZombies = 0.8f,
                maxMoveSpeedForZombies = 1f,
            });
        });
        return fight;
    }

    [Fact]
    public void The_player_fights_through_two_waves_and_a_boss_and_the_next_wave_comes()
    {
        // With an increment of 1 the order is 3 zombies, 4 zombies, the boss, then 5 zombies.
        var fight = Scene(firstWave: 3, wavesBeforeBoss: 2, firing: true);

        Assert.True(fight.Host.RunUntil(() => fight.Stats.TotalBossesKilled == 1, maxFrames: 32 * 120));

        Assert.Equal(3 + 4, fight.Stats.TotalZombiesKilled);
        // The boss counts as a wave of its own: two zombie waves and the boss make 3. The count
        // must already be up to date when the boss kill is recorded, as no frame runs in between.
        Assert.Equal(3, fight.Stats.WavesSurvived);
        // Reaching 12 kills needs the whole wave of 5 that follows the boss, so the spawner must
        // have gone on by itself.
        Assert.True(fight.Host.RunUntil(() => fight.Stats.TotalZombiesKilled == 3 + 4 + 5, maxFrames: 32 * 60));
        Assert.Equal(1, fight.Stats.TotalBossesKilled);
        Assert.Empty(fight.Host.World.Errors.Recent);
    }

    [Fact]
    public void Two_kills_in_one_frame_end_the_wave_once_and_bring_one_boss()
    {
        var fight = Scene(firstWave: 2, wavesBeforeBoss: 1, firing: false);
        // Zombies come one by one with 0.1 to 0.2 s between them, so the test waits until both are
        // alive at once.
        Assert.True(fight.Host.RunUntil(() => fight.Living().Count == 2, maxFrames: 32 * 10));

        // No frame runs between the two blows, so both deaths fall in the same frame; 100 damage
        // is far above the 10 health of each.
        foreach (var zombie in fight.Living()) zombie.TakeDamage(100);
        // Leaves time for the delay between waves and the boss's arrival, and for a second boss to
        // show up if the wave had ended twice. Nothing shoots the boss, so it is still there to be
        // counted.
        fight.Host.RunSeconds(6f);

        Assert.Equal(2, fight.Stats.TotalZombiesKilled);
        Assert.Single(Objects.FindAll<BossHealth>());
        Assert.Equal(1, fight.Stats.WavesSurvived);
        Assert.Equal("BOSS INCOMING!", fight.Banner.Content);
        Assert.Empty(fight.Host.World.Errors.Recent);
    }
}
