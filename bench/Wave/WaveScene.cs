using System.Numerics;
using Holdout.Content;
using Holdout.Content.Scenes;
using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Bench.Wave;

/// <summary>
/// The real gameplay scene in a run, with the content's own zombies kept at a fixed number. The run is started with a
/// tap as a player starts it; the spawner is given an empty wave so the count stays the bench's, and the player is
/// given health enough never to fall. Each zombie that dies is replaced at once from the content's spawn table on a
/// ring around the player, so spawns only ever happen on kill frames.
/// </summary>
internal sealed class WaveScene
{
    private const float RingRadius = 7f;

    // Whole points stay exact in a float up to 2^24; a crowd of 500 takes over half an hour to wear this down.
    private const float StaminaOfTheBench = 16_000_000f;
    private static readonly Vector2 OnArena = new(270f, 480f);

    private readonly List<EnemyHealth> _living = new();
    private readonly IReadOnlyList<ObjectTemplate<ZombieBehaviour>> _spawnTable;
    private readonly GameAssets _assets = new();
    private Transform _player = null!;
    private PlayerHealth _playerHealth = null!;
    private int _spawned;

    public WaveScene(int zombies, int seed = 7, float step = 1f / 60f)
    {
        Size = zombies;
        var catalogue = GameContent.BuildCatalogue(_assets);
        // A folder that does not exist reads as an empty store: the run never sees the user's settings.
        Host = new HeadlessHost(catalogue, seed: seed, step: step, dataDirectory: Path.Combine(Path.GetTempPath(), "holdout-bench-no-saves"));
        Host.Load(StringUtility.GameplayScene);
        _spawnTable = [.. new GameTemplates(_assets).SpawnTable];

        // Before the first frame, so the player's health starts at this maximum.
        _playerHealth = Host.FindFirst<PlayerHealth>()!;
        _playerHealth.maxHealth = StaminaOfTheBench;
        Host.FindFirst<ZombieSpawner>()!.zombiesInWave = 0f;
        Host.Frames(3);
        Host.Tap(OnArena);
        Host.Frames(2);
        Host.World.MakeCurrent();
        _player = PlayerMovementController.Instance!.Transform;
        for (var i = 0; i < Size; i++) Spawn();
        // Let the pools fill and the horde reach the player before anything is measured.
        Host.RunSeconds(4f);
    }

    public HeadlessHost Host { get; }
    public int Size { get; }
    public int Kills { get; private set; }
    public int Spawns { get; private set; }

    /// <summary>Total health of the horde; it drops exactly on frames with a hit.</summary>
    public float HordeHealth
    {
        get
        {
            var sum = 0f;
            foreach (var zombie in _living) sum += zombie.Health;
            return sum;
        }
    }

    /// <summary>The player's health; it drops exactly on frames where a zombie's blow lands.</summary>
    public float PlayerHealth => _playerHealth.Health;

    /// <summary>True if the crowd wore the player down after all; the figures then no longer show a fight.</summary>
    public bool PlayerFell => _playerHealth.IsDown;

    /// <summary>Replaces the zombies killed since the last call; true when one died.</summary>
    public bool ReplaceTheDead()
    {
        var died = false;
        for (var i = _living.Count - 1; i >= 0; i--)
        {
            if (_living[i].Health > 0f) continue;
            _living.RemoveAt(i);
            Kills++;
            died = true;
        }
        if (_living.Count < Size)
        {
            Host.World.MakeCurrent();
            while (_living.Count < Size) Spawn();
        }
        return died;
    }

    private void Spawn()
    {
        var angle = _spawned * 2.39996f;
        var radius = RingRadius + _spawned % 5;
        var position = _player.Position + new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);
        var template = _spawnTable[_spawned % _spawnTable.Count];
        _spawned++;
        var zombie = Objects.Instantiate(template, position, _spawnTable[0].LocalRotation);
        zombie.Init(_player, WaveTuning.MinZombieSpeed, WaveTuning.MaxZombieSpeed);
        _living.Add(zombie.GetComponent<EnemyHealth>()!);
        Spawns++;
    }
}
