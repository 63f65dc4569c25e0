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
        Assert.Equal(3f, Camera.Main!.OrthographicSize);
        Assert.False(run.Host.Find("Zombie Spawner")!.ActiveSelf);
        Assert.False(run.Host.Find("Gameplay UI")!.ActiveSelf);
        Assert.True(run.Host.Find("Pre-Game UI")!.ActiveSelf);
        Assert.False(run.Joystick.GameObject.ActiveInHierarchy);
        Assert.Equal(StringUtility.MainMenuMusic, run.MusicPlaying);
        Assert.NotNull(run.Host.FindFirst<ZombieSpawner>());
        Assert.NotNull(run.Host.FindFirst<BloodFXPool>());
        Assert.NotNull(run.Host.FindFirst<DeathFXPool>());
        Assert.NotNull(run.Host.FindFirst<DamageNumberPool>());
        Assert.Equal(GameAssets.DefaultCash, run.Assets.Wallet.Cash);
    }

    [Fact]
    public void Every_obstacle_is_on_the_obstacles_layer_and_the_ring_keeps_its_points_inside_the_yard()
    {
        using var run = new GameplayRun();
        run.Host.Frames(3);

        var ring = run.Host.FindFirst<PointDistribution>()!;
        Assert.InRange(ring.PointPositions.Count, WaveTuning.RingPoints - 2, WaveTuning.RingPoints);
        Assert.Equal(GameLayers.Obstacles, Layers.NameToLayer("Obstacles"));

        // Walk the player to a corner: the ring drops the points whose probes land beyond the walls.
        run.Host.Tap(GameplayRun.OnArena);
        run.Host.HoldKeys(new Vector2(-1f, 1f));
        run.Host.RunSeconds(6f);
        var player = PlayerMovementController.Instance!.Transform.Position;
        Assert.InRange(ring.PointPositions.Count, 1, WaveTuning.RingPoints - 1);
        Assert.All(ring.PointPositions, p => Assert.True(MathF.Abs(p.X) < Arena.HalfSize && MathF.Abs(p.Z) < Arena.HalfSize, $"{p} from {player}"));
    }

    [Fact]
    public void A_whole_run_announces_waves_shoots_zombies_and_ends_with_the_players_death()
    {
        using var run = new GameplayRun();
        run.Host.Frames(3);

        // Tap the arena: the run starts.
        run.Host.Tap(GameplayRun.OnArena);
        run.Host.Frames(2);
        Assert.True(run.Joystick.GameObject.ActiveInHierarchy);
        Assert.Equal(StringUtility.GameplayMusic, run.MusicPlaying);

        // Wave 1 announced.
        Assert.True(run.Host.RunUntil(() => run.Banner.Content == "WAVE 1!", 60));
        Assert.Equal(1, run.Assets.PersistentData.WavesSurvived);

        // Zombies come and get shot.
        Assert.True(run.Host.RunUntil(() => Objects.FindAll<ZombieBehaviour>().Count > 0, 10 * 60));
        Assert.True(run.Host.RunUntil(() => run.Assets.PersistentData.TotalZombiesKilled > 0, 20 * 60));

        // The first wave ends and the second is announced.
        Assert.True(run.Host.RunUntil(() => run.Banner.Content == "WAVE 2!", 90 * 60));
        Assert.Equal(2, run.Assets.PersistentData.WavesSurvived);
        Assert.True(run.Assets.PersistentData.TotalZombiesKilled >= (int)WaveTuning.FirstWaveSize);

        // Standing still, the player is worn down in the end.
        Assert.True(run.Host.RunUntil(() => run.PlayerHealth.Health <= 0f, 600 * 60));
        var stats = run.Assets.PersistentData;
        Assert.Equal(1, stats.Deaths);
        Assert.True(run.Player.Animator.GetBool(StringUtility.IsDeadHash));
        Assert.True(stats.WavesSurvived >= 2);
        Assert.True(stats.TotalZombiesKilled >= (int)WaveTuning.FirstWaveSize, $"{stats.TotalZombiesKilled} kills");
        Assert.Equal(0, run.Host.World.Errors.Count);
    }
}

/// <summary>The real catalogue, loaded straight into "Gameplay" with a fixed step and seed.</summary>
file sealed class GameplayRun : IDisposable
{
    public const float Step = 1f / 60f;
    public static readonly Vector2 OnArena = new(270f, 480f);

    private readonly TempDataDirectory _data = new();

    public GameplayRun(int seed = 7)
    {
        Assets = new GameAssets();
        Host = new HeadlessHost(GameContent.BuildCatalogue(Assets), seed: seed, step: Step, dataDirectory: _data.Path);
        Host.Load(StringUtility.GameplayScene);
        Host.Frame();
    }

    public GameAssets Assets { get; }
    public HeadlessHost Host { get; }
    public FloatingJoystick Joystick => Host.FindFirst<FloatingJoystick>()!;
    public Text Banner => Host.Find("Wave Banner")!.GetComponent<Text>()!;
    public PlayerMovementController Player => PlayerMovementController.Instance!;
    public PlayerHealth PlayerHealth => Host.FindFirst<PlayerHealth>()!;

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
        Host.Quit();
        _data.Dispose();
    }
}
