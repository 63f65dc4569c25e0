/*
 * Checks how waves of zombies are paced, counted, announced and followed by a boss, and where the
 * spawn ring leaves points free. Waves builds an arena with a ring, a small HUD and a configured
 * spawner, then wakes the spawner a frame after the ring. Tests advance time through Run, which
 * also records banners as they appear, and report deaths straight to the spawner, often through
 * KillAll. The kill counter changes within the report itself, while the move to the next wave
 * follows over later frames. With testing on, the first wave starts spawning at once and without a
 * banner.
 */
using System.Numerics;
using Holdout.Game.Tests.Player;

namespace Holdout.Game.Tests.Zombies;

public class ZombieSpawnerTests
{
    internal const int ObstaclesLayer = 9;

    /// <summary>The arena with a spawn ring and a spawner configured by the case.</summary>
    internal sealed class Waves : IDisposable
    {
        public readonly Arena Arena;
        /// <summary>
        /// Filled by the Extra callback while the arena is being set up, so they are usable only
        /// after that callback has run.
        /// </summary>
        public ZombieSpawner Spawner = null!;
        public PointDistribution Ring = null!;
        public Text Banner = null!;
        public Text Counter = null!;
        public Image Bar = null!;
        public readonly List<string> Banners = new();

        /// <summary>
        /// Equal minimum and maximum waits turn the random wait into a fixed one, so spawn times
        /// can be computed. Zombies stand still unless a speed is given, which keeps them where
        /// they spawned.
        /// </summary>
        public Waves(float size = 3f, int increment = 1, int bossEvery = 0, bool testing = false, float minWait = 0.5f, float maxWait = 0.5f,
            float delayBetweenWaves = 1f, Action<Arena>? obstacles = null, bool moveStick = false, float zombieSpeed = 0f,
            Func<Arena, List<ObjectTemplate<ZombieBehaviour>>>? templates = null)
        {
            // The callback works on the arena it is handed, because the Arena field is not
            // assigned until this constructor call returns.
            Arena = new Arena(new Arena.Options
            {
                Step = 0.02f,
                Extra = arena =>
                {
                    // The layer is defined before the obstacles are placed, so they and the ring's
                    // probes meet it under the same number.
                    Layers.Define(ObstaclesLayer, "Obstacles");
                    obstacles?.Invoke(arena);
                    Ring = new GameObject("ring").AddComponent(new PointDistribution());
                    var hud = UiObject.Create("hud");
                    Banner = UiObject.Create("banner", hud.Transform).AddComponent(new Text());
                    // The counter and bar share this parent so that they can be hidden together,
                    // which the boss test checks through the bar's parent.
                    var group = UiObject.Create("counter group", hud.Transform);
                    Counter = UiObject.Create("counter", group.Transform).AddComponent(new Text());
                    Bar = UiObject.Create("bar", group.Transform).AddComponent(new Image { FillAmount = 0f });
                    var spawnerObject = new GameObject("spawner");
                    // Kept inactive while its fields are filled in, so the spawner does not start
                    // on half-set values.
                    spawnerObject.SetActive(false);
                    Spawner = spawnerObject.AddComponent(new ZombieSpawner
                    {
                        testing = testing,
                        zombiePrefabs = templates?.Invoke(arena) ?? [ZombieBehaviourTests.Template(arena, name: "zombie"), ZombieBehaviourTests.Template(arena, name: "runner")],
                        bossPrefab = ZombieBehaviourTests.Template(arena, name: "boss"),
                        waveIndicatorText = Banner,
                        zombiesInWaveText = Counter,
                        zombiesInWaveSlider = Bar,
                        pointsDistribution = Ring,
                        persistentData = arena.Stats,
                        wavesBeforeBoss = bossEvery,
                        delayBetweenWaves = delayBetweenWaves,
                        zombiesInWave = size,
                        incrementPerWave = increment,
                        minIndividualZombieSpawnDelay = minWait,
                        maxIndividualZombieSpawnDelay = maxWait,
                        minMoveSpeedForZombies = zombieSpeed,
                        maxMoveSpeedForZombies = zombieSpeed,
                    });
                },
            });
            if (moveStick) Arena.Host.HoldKeys(new Vector2(1f, 0f));
            // As in a run, the spawner wakes after the ring has been built.
            Host.Frame();
            Spawner.GameObject.SetActive(true);
            Host.Frame();
            // A banner may already show after the waking frame. Run only notes changes from
            // invisible to visible and would miss it.
            if (Banner.GameObject.ActiveSelf && Banner.Color.W > 0f) Banners.Add(Banner.Content);
        }

        public HeadlessHost Host => Arena.Host;

        /// <summary>Frames for this long, noting each banner text as it appears.</summary>
        public void Run(float seconds)
        {
            // Rounds up to whole frames, and the small subtraction stops float error from adding
            // one: 0.48 s must give 24 frames, not 25, while 0.35 s gives 18.
            var frames = (int)MathF.Ceiling(seconds / Host.Step - 1e-4f);
            for (var i = 0; i < frames; i++)
            {
                // A banner is noted when its alpha leaves zero during a frame. The same text
                // fading in twice is noted twice, and a text swapped while visible is not noted.
                var alphaBefore = Banner.Color.W;
                Host.Frame();
                if (Banner.GameObject.ActiveSelf && alphaBefore == 0f && Banner.Color.W > 0f) Banners.Add(Banner.Content);
            }
        }

        public int Count(string name) => Objects.FindAll<ZombieBehaviour>().Count(z => z.Name.StartsWith(name, StringComparison.Ordinal));

        public void KillAll()
        {
            // Walks a copy, because reporting a kill takes the zombie out of ActiveZombies. No
            // frame passes between the reports, so the deaths land together.
            foreach (var zombie in Spawner.ActiveZombies.ToList())
            {
                Spawner.OnZombieKilled(zombie);
                Objects.Destroy(zombie.GameObject);
            }
        }

        public void Dispose() => Arena.Dispose();
    }

    private static void Obstacle(Vector3 at, int layer = ObstaclesLayer)
    {
        var go = new GameObject("obstacle") { Layer = layer };
        go.Transform.Position = at;
        go.AddComponent(new BoxCollider { Size = new Vector3(0.4f) });
    }

    /// <summary>Where the probe of ring point i of 8 at radius 5 lands around the origin, at ground height.</summary>
    private static Vector3 Probe(int i)
    {
        // Probes lie at 10, twice the ring's radius, on the same bearing as their point: probe 2
        // is at (0, 0, -10) and its ring point at (0, 0, -5).
        var angle = 45f * i * MathX.Deg2Rad;
        return new Vector3(10f * MathF.Cos(angle), 0f, -10f * MathF.Sin(angle));
    }

    /// <summary>
    /// Each case names a layout and the ring points that survive it. The last three place an
    /// obstacle that must not count: on another layer, at the point rather than its probe, or 2
    /// units above the probe.
    /// </summary>
    public static TheoryData<string, int[]> RingCases => new()
    {
        { "none", [0, 1, 2, 3, 4, 5, 6, 7] },
        { "probe 0", [1, 2, 3, 4, 5, 6, 7] },
        { "probe 2 and 5", [0, 1, 3, 4, 6, 7] },
        { "all probes", [] },
        { "probe 0 on another layer", [0, 1, 2, 3, 4, 5, 6, 7] },
        { "on point 0 itself", [0, 1, 2, 3, 4, 5, 6, 7] },
        { "above probe 0", [0, 1, 2, 3, 4, 5, 6, 7] },
    };

    [Theory]
    [MemberData(nameof(RingCases))]
    public void Ring_points_are_dropped_only_by_obstacles_at_their_probe(string layout, int[] kept)
    {
        Action<Arena> place = layout switch
        {
            "probe 0" => _ => Obstacle(Probe(0)),
            "probe 2 and 5" => _ => { Obstacle(Probe(2)); Obstacle(Probe(5)); },
            "all probes" => _ => { for (var i = 0; i < 8; i++) Obstacle(Probe(i)); },
            "probe 0 on another layer" => _ => Obstacle(Probe(0), layer: 0),
            "on point 0 itself" => _ => Obstacle(new Vector3(5f, 0f, 0f)),
            "above probe 0" => _ => Obstacle(Probe(0) + new Vector3(0f, 2f, 0f)),
            _ => _ => { },
        };
        using var waves = new Waves(obstacles: place);
        // The player stands at height 1 while the expected points have height 0, so the ring must
        // stay on the ground.
        waves.Arena.Player.Position = new Vector3(0f, 1f, 0f);
        waves.Host.Frames(2);

        // Survivors keep their order and close the gaps: with point 0 dropped, the first entry is
        // point 1, near (3.54, 0, -3.54).
        var expected = kept.Select(i => new Vector3(5f * MathF.Cos(45f * i * MathX.Deg2Rad), 0f, -5f * MathF.Sin(45f * i * MathX.Deg2Rad))).ToList();
        Assert.Equal(expected.Count, waves.Ring.PointPositions.Count);
        for (var i = 0; i < expected.Count; i++) Assert.True(Vector3.Distance(expected[i], waves.Ring.PointPositions[i]) < 1e-4f);
    }

    [Fact]
    public void The_ring_follows_the_player_each_physics_step()
    {
        using var waves = new Waves(moveStick: true);
        waves.Host.Frames(20);

        var player = waves.Arena.Player.Position;
        // Point 0 lies 5 units along X from the player, and the tolerance leaves room for movement
        // since the ring was last placed.
        Assert.True(Vector3.Distance(new Vector3(player.X + 5f, 0f, player.Z), waves.Ring.PointPositions[0]) < 0.2f);
    }

    [Fact]
    public void A_spawn_that_throws_is_reported_and_tried_again_without_counting()
    {
        var broken = new ObjectTemplate<ZombieBehaviour>("broken", _ => throw new InvalidOperationException("broken template"));
        using var waves = new Waves(size: 2f, testing: true, minWait: 0.5f, maxWait: 0.5f, templates: _ => [broken]);
        waves.Host.World.Errors.Output = TextWriter.Null;

        // Attempts fall at 0, 0.5 and 1 s, which gives the three errors expected below. The first
        // happened while Waves was being constructed.
        waves.Run(1.1f);

        Assert.Equal(0f, waves.Spawner.ZombiesSpawned);
        Assert.True(waves.Host.World.Errors.Count >= 3);
    }

    [Fact]
    public void A_wave_spawns_one_zombie_per_real_time_wait_even_at_time_scale_zero()
    {
        using var waves = new Waves(size: 4f, testing: true, minWait: 0.5f, maxWait: 0.5f);
        Assert.Equal(1, waves.Count("zombie") + waves.Count("runner"));
        Time.TimeScale = 0f;

        // 24 frames stop just short of the 0.5 s wait and two more pass it. Time scale is zero
        // throughout, so the wait must run on real time.
        waves.Run(0.48f);
        Assert.Equal(1f, waves.Spawner.ZombiesSpawned);
        waves.Run(0.04f);
        Assert.Equal(2f, waves.Spawner.ZombiesSpawned);
        waves.Run(3f);

        Assert.Equal(4f, waves.Spawner.ZombiesSpawned);
        Assert.Equal(4, waves.Spawner.ActiveZombies.Count);
        // Height is left out, as the ring radius of 5 is measured on the ground. It holds after
        // three seconds because neither side moves.
        Assert.All(waves.Spawner.ActiveZombies, z => Assert.Equal(5f, Vector3.Distance(z.Transform.Position with { Y = 0 }, waves.Arena.Player.Position with { Y = 0 }), 3));
    }

    [Fact]
    public void A_spawn_with_no_free_ring_point_is_retried_after_its_wait()
    {
        using var waves = new Waves(size: 2f, testing: true, obstacles: _ => { for (var i = 0; i < 8; i++) Obstacle(Probe(i)); });
        waves.Run(1.5f);
        Assert.Equal(0f, waves.Spawner.ZombiesSpawned);

        foreach (var obstacle in Objects.FindAll<BoxCollider>().Where(b => b.Name == "obstacle")) Objects.Destroy(obstacle.GameObject);

        // 27 frames are 0.54 s, just over one wait, so the first retry after the obstacles go must
        // succeed.
        Assert.True(waves.Host.RunUntil(() => waves.Spawner.ZombiesSpawned > 0f, maxFrames: 27));
        Assert.Equal(1f, waves.Spawner.ZombiesSpawned);
    }

    [Fact]
    public void A_fractional_wave_size_spawns_the_next_whole_number_and_the_counter_shows_it()
    {
        using var waves = new Waves(size: 2.5f, testing: true, minWait: 0.1f, maxWait: 0.1f);
        waves.Run(1f);
        // Spawning goes on while the count is below 2.5, so a third zombie comes at 2. The counter
        // still shows the size unrounded.
        Assert.Equal(3f, waves.Spawner.ZombiesSpawned);

        waves.Spawner.OnZombieKilled(waves.Spawner.ActiveZombies[0]);

        Assert.Equal("1/2.5", waves.Counter.Content);
    }

    [Fact]
    public void The_first_wave_is_announced_then_spawns_and_its_end_announces_the_grown_next_wave()
    {
        using var waves = new Waves(size: 2f, increment: 2, minWait: 0.1f, maxWait: 0.1f, delayBetweenWaves: 1f);
        Assert.Equal("0/2", waves.Counter.Content);
        // The first wave is held back by its announcement: nothing has spawned after 1.9 s, and
        // both zombies are out a second later.
        waves.Run(1.9f);
        Assert.Equal(0f, waves.Spawner.ZombiesSpawned);
        waves.Run(1f);
        Assert.Equal(2f, waves.Spawner.ZombiesSpawned);
        Assert.Equal(["WAVE 1!"], waves.Banners);

        waves.KillAll();
        // Read before any frame runs, so the counter and the kill total must change inside the
        // reports.
        Assert.Equal("2/2", waves.Counter.Content);
        Assert.Equal(2, waves.Arena.Stats.TotalZombiesKilled);
        waves.Run(0.35f);
        Assert.Equal(2, waves.Arena.Stats.WavesSurvived);
        // The size grows from 2 by the increment of 2 and the minimum speed from 0 to 0.1, both
        // before the next banner. The counter shows 0/4 only once that banner is up.
        Assert.Equal(4f, waves.Spawner.zombiesInWave);
        Assert.Equal(0.1f, waves.Spawner.minMoveSpeedForZombies, 5);

        waves.Run(1.1f);
        Assert.Equal(["WAVE 1!", "WAVE 2!"], waves.Banners);
        Assert.Equal("0/4", waves.Counter.Content);
    }

    [Fact]
    public void Kills_landing_together_end_a_normal_wave_once()
    {
        using var waves = new Waves(size: 2f, testing: true, minWait: 0.1f, maxWait: 0.1f, delayBetweenWaves: 1f);
        waves.Run(0.5f);

        waves.KillAll();
        waves.Run(0.4f);

        // Two deaths in one frame must close the wave once: the number goes from 1 to 2, and the
        // size from 2 to 3 rather than 4.
        Assert.Equal(2, waves.Arena.Stats.WavesSurvived);
        Assert.Equal(3f, waves.Spawner.zombiesInWave);
    }

    [Fact]
    public void Reports_of_unlisted_zombies_change_no_counter()
    {
        using var waves = new Waves(size: 2f, testing: true, minWait: 0.1f, maxWait: 0.1f);
        waves.Run(0.5f);
        var first = waves.Spawner.ActiveZombies[0];
        var stray = Objects.Instantiate(ZombieBehaviourTests.Template(waves.Arena), Vector3.Zero, Quaternion.Identity);

        waves.Spawner.OnZombieKilled(first);
        // The first report removed this zombie from the list, so the repeat counts no more than
        // the stray, which was never on it.
        waves.Spawner.OnZombieKilled(first);
        waves.Spawner.OnZombieKilled(stray);

        Assert.Equal(1f, waves.Spawner.ZombiesInWaveKilled);
        Assert.Equal(1, waves.Arena.Stats.TotalZombiesKilled);
    }

    [Fact]
    public void A_boss_follows_the_configured_wave_once_and_the_wave_number_moves_only_at_its_death()
    {
        // Wave 1 is no multiple of 2 and leads to an ordinary wave 2, whose end brings the boss.
        // An increment of zero keeps both waves at two zombies.
        using var waves = new Waves(size: 2f, increment: 0, bossEvery: 2, testing: true, minWait: 0.1f, maxWait: 0.1f, delayBetweenWaves: 1f);
        waves.Run(0.5f);
        waves.KillAll();
        waves.Run(1.4f);
        Assert.Equal(2, waves.Arena.Stats.WavesSurvived);
        waves.Run(2.5f);
        Assert.Equal(["WAVE 2!"], waves.Banners);

        waves.KillAll();
        waves.Run(2.5f);

        Assert.Equal(["WAVE 2!", "BOSS INCOMING!"], waves.Banners);
        Assert.Equal(1, waves.Count("boss"));
        // The number stays at 2 while the boss lives. Meanwhile the counter group is hidden and
        // the camera is widened to 10.
        Assert.Equal(2, waves.Arena.Stats.WavesSurvived);
        Assert.False(waves.Bar.Transform.Parent!.GameObject.ActiveSelf);
        Assert.Equal(10f, waves.Arena.Camera.OrthographicSize, 3);
        Assert.Empty(waves.Spawner.ActiveZombies);

        // The boss is not in ActiveZombies, so KillAll cannot reach it and its death is reported
        // here. The wave number moves within this call, while the counter, the camera size of 7
        // and the next banner follow by 1.1 s.
        waves.Spawner.OnBossKilled();
        Assert.Equal(3, waves.Arena.Stats.WavesSurvived);
        Assert.Equal(1, waves.Arena.Stats.TotalBossesKilled);
        waves.Run(1.1f);
        Assert.True(waves.Bar.Transform.Parent!.GameObject.ActiveSelf);
        Assert.Equal(7f, waves.Arena.Camera.OrthographicSize, 3);
        Assert.Equal(["WAVE 2!", "BOSS INCOMING!", "WAVE 3!"], waves.Banners);
    }

    [Fact]
    public void The_last_two_kills_of_a_boss_wave_together_bring_one_banner_and_one_boss()
    {
        using var waves = new Waves(size: 2f, bossEvery: 1, testing: true, minWait: 0.1f, maxWait: 0.1f);
        waves.Run(0.5f);

        waves.Spawner.OnZombieKilled(waves.Spawner.ActiveZombies[0]);
        waves.Run(0.1f);
        // The first report shortened the list, so index 0 is now the other zombie. It is reported
        // five frames after the first, and the later KillAll finds nothing left to report.
        waves.Spawner.OnZombieKilled(waves.Spawner.ActiveZombies[0]);
        waves.Run(0.1f);
        waves.KillAll();
        waves.Run(3f);

        Assert.Equal(["BOSS INCOMING!"], waves.Banners);
        Assert.Equal(1, waves.Count("boss"));
    }

    /// <summary>
    /// The reload comes 0.5 or 1.3 s after the kill for a boss banner, and at 1.8 s for a wave
    /// banner, which appears only after the one-second delay between waves.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, "BOSS INCOMING!")]
    [InlineData(1, 1.3f, "BOSS INCOMING!")]
    [InlineData(0, 1.8f, "WAVE 2!")]
    public void A_reload_during_a_banner_brings_nothing_of_the_old_run_into_the_new_scene(int bossEvery, float runAfterKill, string banner)
    {
        using var waves = new Waves(size: 1f, bossEvery: bossEvery, testing: true, minWait: 0.1f, maxWait: 0.1f, delayBetweenWaves: 1f);
        waves.Run(0.3f);
        waves.KillAll();
        waves.Run(runAfterKill);
        Assert.Equal([banner], waves.Banners);

        // Paused mid-banner, then the pause panel's retry: a fresh scene whose camera starts at the pre-game size.
        waves.Spawner.StopSpawningZombies();
        Time.TimeScale = 0f;
        waves.Run(0.5f);
        Camera camera = null!;
        // The new scene has a camera and panels but no spawner, so a zombie or a changed camera
        // size could only come from work the old run left pending.
        waves.Host.Load(_ =>
        {
            var cameraObject = new GameObject("camera") { Tag = Camera.MainCameraTag };
            camera = cameraObject.AddComponent(new Camera { OrthographicSize = 3f });
            cameraObject.AddComponent(new CameraController { camComp = camera });
            new GameObject("panels").AddComponent(new PanelManager());
        }, "Reloaded");
        waves.Host.RunSeconds(3f);

        Assert.Empty(Objects.FindAll<ZombieBehaviour>());
        // The boss sequence would have widened the camera to 10, so an untouched 3 shows that it
        // did not carry over.
        Assert.Equal(3f, camera.OrthographicSize);
        Assert.Equal(0, waves.Host.World.Errors.Count);
    }

    /// <summary>
    /// Wave 1 is a multiple of both 1 and -1, so a boss is due after the very first wave.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void An_interval_of_one_either_sign_brings_a_boss_after_every_wave(int bossEvery)
    {
        using var waves = new Waves(size: 1f, bossEvery: bossEvery, testing: true, minWait: 0.1f, maxWait: 0.1f);
        waves.Run(0.3f);
        waves.KillAll();
        waves.Run(2.5f);

        Assert.Equal(["BOSS INCOMING!"], waves.Banners);
        Assert.Equal(1, waves.Count("boss"));
    }

    [Fact]
    public void With_no_boss_interval_waves_go_on_without_a_boss()
    {
        using var waves = new Waves(size: 1f, bossEvery: 0, testing: true, minWait: 0.1f, maxWait: 0.1f, delayBetweenWaves: 0.5f);
        // Each round lets the current wave spawn, kills it, and waits long enough for the next one
        // to be announced and spawned. Sizes grow from 1 to 2 to 3.
        for (var wave = 0; wave < 3; wave++)
        {
            waves.Run(0.3f);
            waves.KillAll();
            waves.Run(3.5f);
        }

        Assert.Equal(0, waves.Count("boss"));
        Assert.Equal(["WAVE 2!", "WAVE 3!", "WAVE 4!"], waves.Banners);
    }

    [Fact]
    public void Pause_stops_spawning_and_resume_spawns_the_next_zombie_at_once()
    {
        using var waves = new Waves(size: 5f, testing: true, minWait: 0.5f, maxWait: 0.5f);
        waves.Run(0.6f);
        Assert.Equal(2f, waves.Spawner.ZombiesSpawned);

        waves.Spawner.StopSpawningZombies();
        Time.TimeScale = 0f;
        // Waits run on real time, so the zero time scale alone would not hold spawning back. The
        // stop call has to do it.
        waves.Run(2f);
        Assert.Equal(2f, waves.Spawner.ZombiesSpawned);

        Time.TimeScale = 1f;
        waves.Spawner.StartSpawningZombies();
        // The third zombie appears inside the resume call, and the fourth only after a full wait
        // of 0.5 s.
        Assert.Equal(3f, waves.Spawner.ZombiesSpawned);
        waves.Run(0.52f);
        Assert.Equal(4f, waves.Spawner.ZombiesSpawned);
    }

    [Fact]
    public void A_resume_between_waves_starts_the_next_wave_early_and_its_end_still_counts()
    {
        using var waves = new Waves(size: 1f, increment: 0, testing: true, minWait: 0.1f, maxWait: 0.1f, delayBetweenWaves: 1f);
        waves.Run(0.2f);
        waves.KillAll();
        waves.Run(0.4f);
        Assert.Equal(2, waves.Arena.Stats.WavesSurvived);

        // Only 0.4 s of the one-second delay has passed, so this call starts wave 2 ahead of time.
        // A count of 1 rather than 2 shows that the spawn counter began again from zero.
        waves.Spawner.StartSpawningZombies();
        Assert.Equal(1f, waves.Spawner.ZombiesSpawned);
        waves.KillAll();
        waves.Run(0.4f);

        Assert.Equal(3, waves.Arena.Stats.WavesSurvived);
    }

    [Fact]
    public void Zombies_spawn_around_a_moving_player_chase_it_down_and_kill_it()
    {
        using var waves = new Waves(size: 3f, testing: true, minWait: 0.3f, maxWait: 0.6f, moveStick: true, zombieSpeed: 3f);
        var screams = 0;
        waves.Arena.DeathEvent.Register(() => screams++);
        // Two waits of at most 0.6 s follow the immediate first spawn, so the third zombie is out
        // by about 1.2 s.
        waves.Run(1.5f);
        Assert.Equal(3f, waves.Spawner.ZombiesSpawned);
        Assert.True(waves.Arena.Player.Position.X > 4f);

        // Letting go of the stick stops the player so the zombies can close in. The limit below
        // allows 30 s for that.
        waves.Host.HoldKeys(Vector2.Zero);
        Assert.True(waves.Host.RunUntil(() => waves.Arena.Health.Health <= 0f, maxFrames: 1500));

        // Several zombies may be striking at once, yet the death event and the death count must
        // each register one death.
        Assert.Equal(1, screams);
        Assert.Equal(1, waves.Arena.Stats.Deaths);
        Assert.All(waves.Spawner.ActiveZombies, z => Assert.Equal(ZombieStates.Screaming, z.State));
        waves.Run(2.1f);
        Assert.True(waves.Arena.GameOverPanel.ActiveSelf);
    }
}
