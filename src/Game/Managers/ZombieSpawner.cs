using System.Collections;
using System.Globalization;
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// Runs the waves of a run: announces each wave, spawns its zombies one at a time around the player, counts their
/// deaths, brings a boss after every few waves and makes each following wave larger and faster.
/// </summary>
/// <remarks>
/// A wave ends when the kill counter's fill that follows its last death completes. Several fills can complete after
/// that (zombies dying together), so the end is marked handled until the counters are reset for the next wave;
/// otherwise a boss wave would announce its boss once per late fill.
/// Banners, fills and delays outlive a reload (a retry from the pause panel); the steps they lead to do nothing once
/// this spawner has gone with its scene, so no boss or wave of the old run reaches the new one.
/// </remarks>
public sealed class ZombieSpawner : Singleton<ZombieSpawner>
{
    private const string SpawnRoutine = nameof(SpawnWaveCR);
    private const string WaveMessage = "WAVE {0}!";
    private const string BossMessage = "BOSS INCOMING!";
    private const string CounterFormat = "{0}/{1}";
    private const float CounterFillTime = 0.3f;
    private const float BannerFadeTime = 0.5f;
    private const float BannerHoldTime = 1f;
    private const int BossCameraSize = 10;
    private const int RunCameraSize = 7;
    private const float CameraZoomTime = 0.2f;
    private const float SpeedGrowthPerWave = 0.1f;

    private readonly List<ZombieBehaviour> _activeZombies = new();
    private readonly WaitForSecondsRealtime _spawnWait = new(0f);
    private readonly Action _onWaveSurvived;
    private readonly Action _startSpawning;
    private readonly Action _initSpawnWave;
    private readonly Action _spawnBoss;
    private readonly Action _nextWaveAfterBoss;
    private float _zombiesInWaveKilled;
    private float _zombiesSpawned;
    private bool _waveEnded;

    public ZombieSpawner()
    {
        _onWaveSurvived = OnWaveSurvived;
        _startSpawning = () =>
        {
            if (this.IsAlive()) StartSpawningZombies();
        };
        _initSpawnWave = InitSpawnWave;
        _spawnBoss = SpawnBoss;
        _nextWaveAfterBoss = () =>
        {
            if (!this.IsAlive()) return;
            CounterGroup.SetActive(true);
            InitSpawnWave();
        };
    }

    public bool testing { private get; init; }
    public List<ObjectTemplate<ZombieBehaviour>> zombiePrefabs { private get; init; } = new();
    public ObjectTemplate<ZombieBehaviour> bossPrefab { private get; init; } = null!;
    public Text waveIndicatorText { private get; init; } = null!;
    public Text zombiesInWaveText { private get; init; } = null!;

    /// <summary>The counter's bar; its parent is the counter group, shown and hidden as a whole.</summary>
    public Image zombiesInWaveSlider { private get; init; } = null!;

    public PointDistribution pointsDistribution { private get; init; } = null!;
    public PersistentDataSO persistentData { private get; init; } = null!;

    /// <summary>Kept for the content; nothing in the game raises it.</summary>
    public GameEvent? victoryEvent { get; init; }

    /// <summary>A boss follows every wave whose number is a multiple of this; 0 means never.</summary>
    public int wavesBeforeBoss { private get; init; }

    /// <summary>Seconds of real time from a wave's end, or a boss's death, to the next announcement.</summary>
    public float delayBetweenWaves { private get; init; }

    /// <summary>The size of the current wave; the content's value is the size of wave 1.</summary>
    public float zombiesInWave;

    public int incrementPerWave { private get; init; }

    /// <summary>Kept for the content; nothing reads it.</summary>
    public float zombieWaveSpawnDelay { private get; init; }

    public float minIndividualZombieSpawnDelay { private get; init; }
    public float maxIndividualZombieSpawnDelay { private get; init; }
    public float minMoveSpeedForZombies;
    public float maxMoveSpeedForZombies;

    public IReadOnlyList<ZombieBehaviour> ActiveZombies => _activeZombies;
    public float ZombiesInWaveKilled => _zombiesInWaveKilled;
    public float ZombiesSpawned => _zombiesSpawned;

    private GameObject CounterGroup => zombiesInWaveSlider.Transform.Parent!.GameObject;

    protected override void Start()
    {
        persistentData.WavesSurvived = 1;
        waveIndicatorText.TweenAlpha(0f, 0f);
        waveIndicatorText.GameObject.SetActive(false);
        if (testing) StartSpawningZombies();
        else InitSpawnWave();
    }

    /// <summary>Starts a spawning routine, whether or not one runs already.</summary>
    public void StartSpawningZombies() => StartCoroutine(SpawnRoutine);

    /// <summary>Ends every spawning routine.</summary>
    public void StopSpawningZombies() => StopCoroutine(SpawnRoutine);

    public void OnZombieKilled(ZombieBehaviour zombie)
    {
        // Only listed zombies count, each once: the boss, a hand-placed zombie or a second report change nothing.
        if (!_activeZombies.Remove(zombie)) return;
        _zombiesInWaveKilled++;
        persistentData.TotalZombiesKilled++;
        UpdateWaveSlider(_onWaveSurvived);
    }

    public void OnBossKilled()
    {
        CameraController.Instance?.SetOrthoSize(RunCameraSize, CameraZoomTime);
        persistentData.TotalBossesKilled++;
        AdjustZombieParameters();
        Tweens.DelayedCall(delayBetweenWaves, _nextWaveAfterBoss, realTime: true);
    }

    private void InitSpawnWave()
    {
        if (!this.IsAlive()) return;
        UpdateWaveSlider(null);
        ShowWaveText(string.Format(CultureInfo.InvariantCulture, WaveMessage, persistentData.WavesSurvived), _startSpawning);
    }

    private void UpdateWaveSlider(Action? callback)
    {
        zombiesInWaveText.Content = string.Format(CultureInfo.InvariantCulture, CounterFormat, _zombiesInWaveKilled, zombiesInWave);
        var fill = zombiesInWaveSlider.TweenFill(_zombiesInWaveKilled / zombiesInWave, CounterFillTime);
        if (callback is not null) fill.OnComplete(callback);
    }

    private void ShowWaveText(string message, Action? callback)
    {
        var banner = waveIndicatorText;
        banner.Content = message;
        banner.GameObject.SetActive(true);
        banner.TweenAlpha(1f, BannerFadeTime).OnComplete(() => Tweens.DelayedCall(BannerHoldTime, () =>
        {
            var fadeOut = banner.TweenAlpha(0f, BannerFadeTime);
            if (callback is not null) fadeOut.OnComplete(callback);
        }, realTime: true));
    }

    private IEnumerator SpawnWaveCR()
    {
        while (_zombiesSpawned < zombiesInWave)
        {
            TrySpawnZombie();
            // Real time, so spawning goes on through a zero time scale.
            _spawnWait.Seconds = GameRandom.Range(minIndividualZombieSpawnDelay, maxIndividualZombieSpawnDelay);
            yield return _spawnWait;
        }
    }

    /// <summary>One spawn attempt; a failed one counts nothing and the routine tries again after its wait.</summary>
    private void TrySpawnZombie()
    {
        var points = pointsDistribution.PointPositions;
        var player = PlayerMovementController.Instance;
        if (points.Count == 0 || zombiePrefabs.Count == 0 || !player.IsAlive()) return;
        try
        {
            var point = points[GameRandom.Range(0, points.Count)];
            var template = zombiePrefabs[GameRandom.Range(0, zombiePrefabs.Count)];
            var zombie = Objects.Instantiate(template, point, zombiePrefabs[0].LocalRotation);
            zombie.Init(player!.Transform, minMoveSpeedForZombies, maxMoveSpeedForZombies);
            _activeZombies.Add(zombie);
            _zombiesSpawned++;
        }
        catch (Exception exception)
        {
            // Tried again after the wait; still said, so a broken template is not hidden.
            World.Current.Errors.Report(exception, this, "spawning a zombie");
        }
    }

    private void OnWaveSurvived()
    {
        if (!this.IsAlive() || _waveEnded || _zombiesInWaveKilled < zombiesInWave) return;
        _waveEnded = true;
        StopSpawningZombies();

        // A negative interval acts as its absolute value; 0 never brings a boss.
        if (wavesBeforeBoss != 0 && persistentData.WavesSurvived % wavesBeforeBoss == 0)
        {
            InitSpawnBoss();
            return;
        }

        AdjustZombieParameters();
        Tweens.DelayedCall(delayBetweenWaves, _initSpawnWave, realTime: true);
    }

    private void AdjustZombieParameters()
    {
        persistentData.WavesSurvived++;
        _zombiesInWaveKilled = 0f;
        _zombiesSpawned = 0f;
        _waveEnded = false;
        zombiesInWave += incrementPerWave;
        minMoveSpeedForZombies += SpeedGrowthPerWave;
        maxMoveSpeedForZombies += SpeedGrowthPerWave;
    }

    private void InitSpawnBoss()
    {
        CounterGroup.SetActive(false);
        ShowWaveText(BossMessage, _spawnBoss);
    }

    private void SpawnBoss()
    {
        if (!this.IsAlive()) return;
        CameraController.Instance?.SetOrthoSize(BossCameraSize, CameraZoomTime);
        var points = pointsDistribution.PointPositions;
        // With every ring point blocked the boss still comes, at the ring's first candidate.
        var point = points.Count > 0 ? points[GameRandom.Range(0, points.Count)] : pointsDistribution.FallbackPoint;
        var rotation = zombiePrefabs.Count > 0 ? zombiePrefabs[0].LocalRotation : Quaternion.Identity;
        var boss = Objects.Instantiate(bossPrefab, point, rotation);
        var player = PlayerMovementController.Instance;
        if (player.IsAlive()) boss.Init(player!.Transform, minMoveSpeedForZombies, maxMoveSpeedForZombies);
    }
}
