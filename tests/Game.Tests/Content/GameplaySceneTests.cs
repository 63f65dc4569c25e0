/*
 * Plays the real game content in a headless host, frame by frame, and checks the start state,
 * services, screen layout, combat, scene reload and a run up to the player's death. Each test of
 * GameplaySceneTests builds its own GameplayRun, lets a few frames pass, usually taps the arena to
 * start, then steers with held keys and waits with RunUntil until a condition holds. Static entry
 * points such as Camera.Main and the services' Instance properties are read only after that run
 * exists, since building it loads the scene. The last class runs the hidden warm-up at two window
 * sizes instead, without a GameplayRun.
 */
using System.Numerics;
using Holdout.Content;
using Holdout.Content.Scenes;

namespace Holdout.Game.Tests.Content;

public class GameplaySceneTests
{
    [Fact]
    public void The_scene_builds_without_errors_and_opens_in_the_pre_game_state()
    {
        using var run = new GameplayRun();

        run.Host.Frames(3);

        Assert.Equal(0, run.Host.World.Errors.Count);
        // The pre-game size is 3; the tap that starts the run takes it to 7, so this number tells
        // the two states apart.
        Assert.Equal(3f, Camera.Main!.OrthographicSize);
        Assert.Equal(120, run.Host.World.Time.TargetFrameRate);
        Assert.False(run.Host.Find("Zombie Spawner")!.ActiveSelf);
        Assert.False(run.Host.Find("Gameplay UI")!.ActiveSelf);
        Assert.True(run.Host.Find("Pre-Game UI")!.ActiveSelf);
        // ActiveInHierarchy is also false when just a parent is switched off, so the joystick may
        // be hidden through its parent here.
        Assert.False(run.Joystick.GameObject.ActiveInHierarchy);
        Assert.Equal(StringUtility.MainMenuMusic, run.MusicPlaying);
        Assert.NotNull(run.Host.FindFirst<ZombieSpawner>());
        Assert.NotNull(run.Host.FindFirst<BloodFXPool>());
        Assert.NotNull(run.Host.FindFirst<DeathFXPool>());
        Assert.NotNull(run.Host.FindFirst<DamageNumberPool>());
        Assert.Equal(GameAssets.DefaultCash, run.Assets.Wallet.Cash);
    }

    [Fact]
    public void Every_single_instance_service_of_the_run_is_in_the_scene_and_registered()
    {
        using var run = new GameplayRun();
        run.Host.Frames(3);

        Registered(run.Host, AudioManager.Instance);
        Registered(run.Host, HapticsManager.Instance);
        Registered(run.Host, EconomyManager.Instance);
        Registered(run.Host, PlayerMovementController.Instance);
        Registered(run.Host, CameraController.Instance);
        Registered(run.Host, ZombieSpawner.Instance);
        Registered(run.Host, LevelLoadManager.Instance);
        Registered(run.Host, GameManager.Instance);
        Registered(run.Host, PanelManager.Instance);
    }

    private static void Registered<T>(HeadlessHost host, T? instance) where T : Component
    {
        // Needed before the comparison below: if the service were missing from both the static
        // property and the scene, null would equal null and Assert.Same would pass.
        Assert.True(instance.IsAlive(), $"no live {typeof(T).Name}");
        Assert.Same(host.FindFirst<T>(), instance);
    }

    [Fact]
    public void Every_obstacle_is_on_the_obstacles_layer_and_the_ring_keeps_its_points_inside_the_yard()
    {
        using var run = new GameplayRun();
        run.Host.Frames(3);

        var ring = run.Host.FindFirst<PointDistribution>()!;
        // Up to two of the ring's points may be missing at the start; the corner check further
        // down demands that at least one is.
        Assert.InRange(ring.PointPositions.Count, WaveTuning.RingPoints - 2, WaveTuning.RingPoints);
        Assert.Equal(GameLayers.Obstacles, Layers.NameToLayer("Obstacles"));

        // Walk the player to a corner: the ring drops the points whose probes land beyond the walls.
        run.Host.Tap(GameplayRun.OnArena);
        run.Host.HoldKeys(new Vector2(-1f, 1f));
        run.Host.RunSeconds(6f);
        var player = PlayerMovementController.Instance!.Transform.Position;
        // The lower bound of 1 keeps the next assertion meaningful, because Assert.All passes on
        // an empty list. The upper bound proves that the walk to the corner cost the ring at least
        // one point.
        Assert.InRange(ring.PointPositions.Count, 1, WaveTuning.RingPoints - 1);
        Assert.All(ring.PointPositions, p => Assert.True(MathF.Abs(p.X) < Arena.HalfSize && MathF.Abs(p.Z) < Arena.HalfSize, $"{p} from {player}"));
    }

    [Fact]
    public void The_off_screen_arrows_ride_clear_of_the_top_row_and_the_weapon_row()
    {
        using var run = new GameplayRun();
        run.Host.Frames(3);
        run.Host.Tap(GameplayRun.OnArena);
        run.Host.RunSeconds(1f);
        var indicator = run.Host.FindFirst<OffScreenIndicator>()!;
        var area = indicator.Area!.ScreenRect;
        // An arrow's centre comes no nearer the area's edge than the margin; its icon reaches half of that.
        var reach = new Rect(area.X + indicator.EdgeMargin / 2, area.Y + indicator.EdgeMargin / 2,
            area.Width - indicator.EdgeMargin, area.Height - indicator.EdgeMargin);

        // An area that had collapsed to nothing would overlap no HUD element and pass the loop
        // below, so it has to fill more than half of the screen's height first.
        Assert.True(area.Height > Screen.Height / 2f, $"{area}");
        foreach (var name in new[] { "Pause Button", "Kill Counter", "Weapon Buttons" })
        {
            var hud = run.Host.Find(name)!.GetRectTransform().ScreenRect;
            // Two rectangles overlap when their ranges cross on both axes. The comparisons are
            // strict, so edges that merely touch do not count.
            var overlaps = hud.XMax > reach.XMin && hud.XMin < reach.XMax && hud.YMax > reach.YMin && hud.YMin < reach.YMax;
            Assert.False(overlaps, $"{name} {hud} under the arrows' band {reach}");
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 700)]
    [InlineData(1280, 720)]
    public void The_wave_banner_stays_clear_of_the_players_bar_while_the_player_runs_up_the_screen(int width, int height)
    {
        using var run = new GameplayRun();
        // The size is set before the three frames and the tap, so the run starts at the size under
        // test. OnArena lies inside all three screens.
        run.Host.SetScreen(width, height);
        run.Host.Frames(3);
        run.Host.Tap(GameplayRun.OnArena);
        // Running up, the camera trails behind and the player's bar rides highest on the screen.
        run.Host.HoldKeys(new Vector2(0f, 1f));
        var banner = run.Banner;
        var bar = run.Player.HealthBar!.GameObject.GetRectTransform();
        var shown = 0;

        // 240 frames are four seconds at GameplayRun.Step, which has to take in the time the
        // banner is up.
        foreach (var _ in Enumerable.Range(0, 240))
        {
            run.Host.Frame();
            // Frames without a visible, non-empty banner prove nothing and are skipped; the count
            // checked at the end makes sure that enough frames were really compared.
            if (!banner.GameObject.ActiveInHierarchy || banner.Content.Length == 0) continue;
            shown++;
            var box = banner.RectTransform.ScreenRect;
            // Half the letters' height in screen units: the font size is in the banner's own
            // units, and the ratio of drawn height to own height converts it. A font size of 60 in
            // a banner 100 high, drawn 50 high, gives 30 * 0.5 = 15. The banner's box may be
            // taller than its text, so the bar is compared with the letters alone.
            var lettersHalf = banner.FontSize / 2f * box.Height / banner.RectTransform.Height;
            var letters = new Rect(box.X, box.Center.Y - lettersHalf, box.Width, 2f * lettersHalf);
            var barRect = bar.ScreenRect;
            Assert.True(barRect.YMax < letters.YMin, $"bar {barRect} under \"{banner.Content}\" {letters}");
        }
        // More than 60 compared frames, over a second of banner, are required, so the test cannot
        // pass because the banner never came up.
        Assert.True(shown > 60, $"banner shown {shown} frames");
    }

    [Fact]
    public void A_zombie_hitbox_pairs_with_the_player_alone_and_its_blows_still_land()
    {
        using var run = new GameplayRun();
        run.Host.Frames(3);
        run.Host.Tap(GameplayRun.OnArena);
        // Waits up to a simulated minute for the first loss of health. That proves blows still
        // land under the narrow layer mask, and that a zombie exists for the hitbox lookup below.
        Assert.True(run.Host.RunUntil(() => run.PlayerHealth.Health < run.PlayerHealth.maxHealth, 60 * 60));

        var hitboxes = run.Host.World.Physics.LayerCollisions.MaskOf(GameLayers.EnemyHitbox);
        // Equality with a single bit rejects a second layer in the mask as well as a missing
        // player layer. The layer checks that follow tie these numbers to the real player and a
        // real hitbox.
        Assert.Equal(1 << GameLayers.Player, hitboxes);
        Assert.Equal(GameLayers.Player, run.Player.GameObject.Layer);
        var hitbox = run.Host.FindFirst<Hitbox>()!;
        Assert.Equal(GameLayers.EnemyHitbox, hitbox.GameObject.Layer);
        Assert.Equal(0, run.Host.World.Errors.Count);
    }

    [Fact]
    public void A_tap_on_the_arena_starts_the_run_with_the_owned_weapons_in_the_row()
    {
        using var run = new GameplayRun();
        run.Host.Frames(3);

        run.Host.Tap(GameplayRun.OnArena);
        run.Host.RunSeconds(0.5f);

        // Compared to three decimals, half a simulated second after the tap.
        Assert.Equal(7f, Camera.Main!.OrthographicSize, 3);
        Assert.False(run.Host.Find("Pre-Game UI")!.ActiveSelf);
        var buttons = run.Host.Find("Weapon Buttons")!.GetComponentsInChildren<WeaponSwitchButton>();
        var only = Assert.Single(buttons);
        Assert.Equal("Pistol", only.weaponName.Content);
        Assert.Equal(Palette.ButtonSelected, only.buttonImg.Color);
        Assert.NotNull(run.Player.WeaponHolder.GetComponentInChildren<BallisticWeapon>());
        Assert.True(run.Host.Find("Zombie Spawner")!.ActiveSelf);
        Assert.Equal(0, run.Host.World.Errors.Count);
    }

    [Fact]
    public void A_tap_on_a_weapon_button_equips_that_weapon_and_lights_only_its_button()
    {
        using var run = new GameplayRun();
        // Unlocked before the tap that starts the run; the row read afterwards must then hold two
        // buttons, the pistol first.
        run.Assets.Weapons.Rifle.IsUnlocked = true;
        run.Host.Frames(3);
        run.Host.Tap(GameplayRun.OnArena);
        run.Host.RunSeconds(0.5f);
        var buttons = run.Host.Find("Weapon Buttons")!.GetComponentsInChildren<WeaponSwitchButton>();
        Assert.Equal(["Pistol", "Rifle"], buttons.Select(b => b.weaponName.Content));

        var rifle = buttons[1].GameObject.GetRectTransform().ScreenRect;
        // The tap goes to the button's place on the screen, so the whole input path is tested and
        // not just the handler.
        run.Host.Tap(rifle.Center);
        run.Host.RunSeconds(0.2f);

        Assert.Equal([Palette.Button, Palette.ButtonSelected], buttons.Select(b => b.buttonImg.Color));
        // Single also proves that the pistol is no longer found under the holder after the switch.
        Assert.Equal("Rifle", Assert.Single(run.Player.WeaponHolder.GameObject.GetComponentsInChildren<BallisticWeapon>()).GameObject.Name);
        Assert.Equal(0, run.Host.World.Errors.Count);
    }

    [Fact]
    public void Rockets_from_the_launcher_blow_zombies_up()
    {
        using var run = new GameplayRun();
        run.Host.Frames(3);
        run.Host.Tap(GameplayRun.OnArena);
        run.Host.Frames(2);
        // Equips through the weapon manager directly, because the launcher has no button to tap in
        // this run's row.
        run.Player.WeaponManager!.EquipWeapon(run.Assets.Weapons.RocketLauncher);

        var rocketSeen = false;
        Assert.True(run.Host.RunUntil(() =>
        {
            // Rockets can be gone again before the wait ends, so each step looks for one and the
            // flag stays true once it has been set.
            rocketSeen |= run.Host.FindFirst<ExplosiveAmmunition>() is not null;
            return run.Assets.PersistentData.TotalZombiesKilled >= 2;
        }, 60 * 60));

        Assert.True(rocketSeen);
        Assert.NotNull(run.Player.WeaponHolder.GetComponentInChildren<ExplosiveWeapon>());
        Assert.Equal(0, run.Host.World.Errors.Count);
    }

    [Fact]
    public void A_retry_through_the_level_loader_brings_the_pre_game_state_back_and_keeps_the_statistics()
    {
        using var run = new GameplayRun();
        run.Host.Frames(3);
        run.Host.Tap(GameplayRun.OnArena);
        // At least one kill is needed, or the later check that the statistics survive the reload
        // would compare zero with zero.
        Assert.True(run.Host.RunUntil(() => run.Assets.PersistentData.TotalZombiesKilled > 0, 60 * 60));

        // Asked from inside a frame, as a retry button's click is.
        var oldSpawner = run.Host.Find("Zombie Spawner")!;
        // Real time keeps the delayed call independent of the game's time scale.
        Tweens.DelayedCall(0f, () => LevelLoadManager.Instance!.LoadSceneAsync(StringUtility.GameplayScene), realTime: true);
        // The run goes on behind the loading screen until the switch, so count the kills there.
        Assert.True(run.Host.RunUntil(() => oldSpawner.IsDestroyed, 10 * 60));
        // Read only once the old spawner is destroyed, that is after the switch, so kills made
        // during loading are included and the equality below can be exact.
        var kills = run.Assets.PersistentData.TotalZombiesKilled;
        Assert.True(kills > 0);
        run.Host.Frames(3);

        Assert.Equal(3f, Camera.Main!.OrthographicSize);
        Assert.True(run.Host.Find("Pre-Game UI")!.ActiveSelf);
        Assert.Equal(StringUtility.MainMenuMusic, run.MusicPlaying);
        Assert.Equal(kills, run.Assets.PersistentData.TotalZombiesKilled);
        Assert.Empty(Objects.FindAll<ZombieBehaviour>());
        Assert.Equal(0, run.Host.World.Errors.Count);
    }

    [Fact]
    public void Standing_still_the_body_turns_its_weapon_onto_the_locked_zombie_and_the_root_keeps_its_facing()
    {
        using var run = new GameplayRun();
        run.Host.Frames(3);
        run.Host.Tap(GameplayRun.OnArena);
        // Taken before any zombie is locked, as the value the root must still have after the body
        // has turned.
        var rootFacing = run.Player.Transform.Rotation;

        var weapons = run.Player.WeaponManager!;
        var body = run.Player.Transform.Find("Body")!;
        Assert.True(run.Host.RunUntil(() => weapons.CurrentTarget.IsAlive(), 30 * 60));
        // The angle is measured on the ground plane: both directions lose their height, so a
        // taller or shorter target does not matter. A target that is gone counts as not faced,
        // which lets the wait go on until another is locked.
        bool FacesTarget()
        {
            if (!weapons.CurrentTarget.IsAlive()) return false;
            var toTarget = weapons.CurrentTarget!.Transform.Position - body.Position;
            toTarget.Y = 0f;
            return MathX.Angle(body.Forward with { Y = 0f }, toTarget) < 10f;
        }

        // The body must not face the zombie at the moment of the lock; otherwise the wait below
        // would succeed without any turning. It then has 60 frames, one second, to come within 10
        // degrees.
        Assert.False(FacesTarget());
        Assert.True(run.Host.RunUntil(FacesTarget, 60));
        Assert.Equal(rootFacing, run.Player.Transform.Rotation);
        Assert.Equal(0, run.Host.World.Errors.Count);
    }

    [Fact]
    public void A_whole_run_from_the_intro_announces_waves_shoots_zombies_and_ends_with_the_players_death()
    {
        using var run = new GameplayRun(fromIntro: true);
        Assert.True(run.Host.RunUntil(() => run.Host.World.Scenes.Active.Name == StringUtility.GameplayScene, 20 * 60));
        run.Host.Frames(3);

        // Tap the arena: the run starts.
        run.Host.Tap(GameplayRun.OnArena);
        run.Host.Frames(2);
        Assert.True(run.Joystick.GameObject.ActiveInHierarchy);
        Assert.Equal(StringUtility.GameplayMusic, run.MusicPlaying);

        // Wave 1 announced.
        Assert.True(run.Host.RunUntil(() => run.Banner.Content == "WAVE 1!", 60));
        // The counter already stands at 1 when wave 1 is announced and at 2 with wave 2, so it
        // goes up with the announcement and not with the end of a wave.
        Assert.Equal(1, run.Assets.PersistentData.WavesSurvived);

        // Zombies come and get shot while the player circles round them.
        Assert.True(run.Host.RunUntil(() => Objects.FindAll<ZombieBehaviour>().Count > 0, 10 * 60));
        // Shared by both calls of Circle, so the second one carries on from the direction in which
        // the first one stopped.
        var circling = 0;
        bool Circle(Func<bool> until)
        {
            return run.Host.RunUntil(() =>
            {
                // The direction turns by 0.7 radians per simulated second, so a full circle takes
                // about 9 seconds, or some 539 steps. The condition passed to RunUntil does the
                // steering as a side effect and then asks the caller's question.
                var angle = circling++ * GameplayRun.Step * 0.7f;
                run.Host.HoldKeys(new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
                return until();
            }, 120 * 60);
        }
        Assert.True(Circle(() => run.Assets.PersistentData.TotalZombiesKilled > 0));
        // Read in the very step in which the kill total leaves zero, so the counter has to keep up
        // with the statistics without a delay.
        Assert.Equal("1/6", run.Host.Find("Kill Count")!.GetComponent<Text>()!.Content);

        // The first wave ends and the second is announced.
        Assert.True(Circle(() => run.Banner.Content == "WAVE 2!"));
        // Held keys stay down until they are replaced, so a zero vector is needed to make the
        // player stand still.
        run.Host.HoldKeys(Vector2.Zero);
        Assert.Equal(2, run.Assets.PersistentData.WavesSurvived);
        Assert.True(run.Assets.PersistentData.TotalZombiesKilled >= (int)WaveTuning.FirstWaveSize);

        // Standing still, the player is worn down in the end; the zombies that saw it die scream.
        Assert.True(run.Host.RunUntil(() => run.PlayerHealth.Health <= 0f, 600 * 60));
        var stats = run.Assets.PersistentData;
        Assert.Equal(1, stats.Deaths);
        Assert.True(run.Player.Animator.GetBool(StringUtility.IsDeadHash));
        Assert.Equal(PlayerAnimator.Death, run.Player.Animator.CurrentStateName());
        Assert.All(Objects.FindAll<ZombieBehaviour>(), z => Assert.Equal(ZombieStates.Screaming, z.State));
        Assert.Null(run.MusicPlaying);
        Assert.True(stats.WavesSurvived >= 2);
        Assert.True(stats.TotalZombiesKilled >= (int)WaveTuning.FirstWaveSize, $"{stats.TotalZombiesKilled} kills");
        Assert.Equal(0, run.Host.World.Errors.Count);
    }

    [Theory]
    [InlineData(1, 540, 960)]
    [InlineData(2, 400, 700)]
    [InlineData(3, 720, 1280)]
    public void While_the_player_circles_every_zombie_appears_outside_the_portrait_view(int seed, int width, int height)
    {
        using var run = new GameplayRun(seed);
        run.Host.SetScreen(width, height);
        run.Host.Frames(3);
        run.Host.Tap(GameplayRun.OnArena);
        var camera = Camera.Main!;

        // Remembers the zombies already judged. Only the first step in which one is found counts,
        // since zombies may walk into view later.
        var seen = new HashSet<ZombieBehaviour>();
        var spawns = 0;
        var inView = new List<string>();
        var frame = 0;
        // The result is ignored on purpose: both the player's death and the limit of 80 seconds
        // are valid ends. The minimum of 20 spawns below makes sure that the run lasted long
        // enough to mean something.
        run.Host.RunUntil(() =>
        {
            var angle = frame++ * GameplayRun.Step * 0.7f;
            run.Host.HoldKeys(new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
            foreach (var zombie in Objects.FindAll<ZombieBehaviour>())
            {
                if (!seen.Add(zombie)) continue;
                spawns++;
                var scale = zombie.GetComponentInChildren<CharacterVisual>()!.Transform.LocalScale.X;
                if (BodyOverlapsView(camera, zombie.Transform.Position, scale, width, height))
                    inView.Add($"{zombie.Transform.Position} at frame {frame}, camera size {camera.OrthographicSize}");
            }
            return run.PlayerHealth.Health <= 0f;
        }, 80 * 60);

        Assert.True(spawns >= 20, $"{spawns} spawns in {frame} frames, health {run.PlayerHealth.Health}, waves {run.Assets.PersistentData.WavesSurvived}");
        Assert.Empty(inView);
    }

    /// <summary>Whether a standing body of this scale at these feet would show any part of itself in a screen of this size.</summary>
    private static bool BodyOverlapsView(Camera camera, Vector3 feet, float scale, int width, int height)
    {
        // The body is taken as an upright box around the feet, grown with its scale: at scale 1 it
        // reaches 0.55 to each side, at scale 2 it reaches 1.1. All eight corners are projected
        // and their bounding rectangle on the screen is compared with the view. That rectangle can
        // be larger than the body, so the test leans towards reporting an overlap.
        var radius = 0.55f * scale;
        var top = (CharacterPoser.HeadHeight + 0.25f) * scale;
        // Starting from the opposite extremes lets the first projected corner replace all four
        // values.
        float left = float.MaxValue, right = float.MinValue, bottom = float.MaxValue, up = float.MinValue;
        foreach (var corner in new[] { new Vector3(-1, 0, -1), new Vector3(1, 0, -1), new Vector3(-1, 0, 1), new Vector3(1, 0, 1) })
        {
            foreach (var y in new[] { 0f, top })
            {
                var onScreen = camera.WorldToScreenPoint(feet with { Y = 0f } + new Vector3(corner.X * radius, y, corner.Z * radius));
                left = MathF.Min(left, onScreen.X);
                right = MathF.Max(right, onScreen.X);
                bottom = MathF.Min(bottom, onScreen.Y);
                up = MathF.Max(up, onScreen.Y);
            }
        }
        // Strict comparisons: a box that ends exactly on the screen's edge counts as outside.
        return right > 0 && left < width && up > 0 && bottom < height;
    }
}

/// <summary>The real catalogue, loaded straight into "Gameplay" with a fixed step and seed.</summary>
file sealed class GameplayRun : IDisposable
{
    public const float Step = 1f / 60f;
    /// <summary>
    /// The middle of a 540 by 960 screen. It also lies inside the other sizes these tests set, such
    /// as 400 by 700 and 1280 by 720, so one point serves them all.
    /// </summary>
    public static readonly Vector2 OnArena = new(270f, 480f);

    /// <summary>
    /// A field initializer runs before the constructor's body, so the path exists when the host is
    /// given it.
    /// </summary>
    private readonly TempDataDirectory _data = new();

    public GameplayRun(int seed = 7, bool fromIntro = false)
    {
        // The same assets go into the catalogue and stay readable here, which is how tests unlock
        // weapons beforehand and read the wallet and statistics of the running game.
        Assets = new GameAssets();
        var catalogue = GameContent.BuildCatalogue(Assets);
        Host = new HeadlessHost(catalogue, seed: seed, step: Step, dataDirectory: _data.Path);
        Host.Load(fromIntro ? catalogue.First! : StringUtility.GameplayScene);
        // One frame has already passed when a test receives the run, so the frames it asks for
        // come on top of that.
        Host.Frame();
    }

    public GameAssets Assets { get; }
    public HeadlessHost Host { get; }
    /// <summary>
    /// This lookup and the ones below run again at each read, so after a reload they give the new
    /// scene's objects. A reference kept in a local variable stays with the old scene.
    /// </summary>
    public FloatingJoystick Joystick => Host.FindFirst<FloatingJoystick>()!;
    public Text Banner => Host.Find("Wave Banner")!.GetComponent<Text>()!;
    public PlayerMovementController Player => PlayerMovementController.Instance!;
    public PlayerHealth PlayerHealth => Host.FindFirst<PlayerHealth>()!;

    /// <summary>
    /// Null when the source is silent or has no clip, so a single comparison covers both what plays
    /// and whether it plays.
    /// </summary>
    public string? MusicPlaying
    {
        get
        {
            var music = Host.Find("Audio Manager")!.GetComponent<AudioManager>()!.musicSource;
            return music is { IsPlaying: true, Clip: { } clip } ? clip.Name : null;
        }
    }

    public void Dispose()
    {
        // The host uses the data directory, so it quits before the directory is disposed of.
        Host.Quit();
        _data.Dispose();
    }
}

public class GameplayWarmUpTests
{
    [Fact]
    public async Task The_warm_up_plays_a_hidden_run_without_faults_at_any_window_size()
    {
        var seen = 0;

        var errors = await GameplayWarmUp.Start(540, 960, _ => seen++);
        // No callback is passed here, so the frame count below comes from the 540 by 960 run
        // alone.
        var narrow = await GameplayWarmUp.Start(400, 700);

        Assert.Equal(0, errors);
        Assert.Equal(0, narrow);
        Assert.True(seen > 600, $"{seen} hidden frames");
    }
}
