/*
 * Checks which clip and pitch a unit's effects source holds after a hit, a death and a
 * disintegration. Scene builds a zombie or a boss with 10 health, gives it a sound manager by hand
 * and returns the health component and the source. The tests then deal damage and read the source,
 * which holds just the latest sound, so a value needed later must be saved before the next hit.
 */
using System.Numerics;

namespace Holdout.Game.Tests.Combat;

public sealed class UnitSoundTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and disposes it afterwards, so neither
    /// this folder nor the clips are shared between tests.
    /// </summary>
    private readonly TempDataDirectory _data = new();
    /// <summary>
    /// Empty until SoundTable.Make fills it by key, which lets the tests compare the playing clip
    /// by reference.
    /// </summary>
    private readonly Dictionary<string, AudioClip> _clips = new();

    public void Dispose() => _data.Dispose();

    private (HeadlessHost Host, EnemyHealth Health, AudioSource Effects) Scene(bool boss)
    {
        var host = new HeadlessHost(step: CombatScene.Step, dataDirectory: _data.Path);
        var table = Audio.SoundTable.Make("unit sounds", _clips, BaseHealth.HitFXKey, BaseHealth.DeathFXKey, "disintegrate");
        EnemyHealth? health = null;
        AudioSource? effects = null;
        host.Load(_ =>
        {
            CombatScene.Pools();
            var parts = boss
                ? CombatScene.Boss(new Vector3(0, 0, -3), maxHealth: 10f, chaseDelay: 0.1f, chaseDuration: 0.1f).Parts
                : CombatScene.Zombie(new Vector3(0, 0, -3), maxHealth: 10f);
            effects = new GameObject("effects", null, parts.Root.Transform).AddComponent<AudioSource>();
            parts.Health.unitAudioManager = parts.Root.AddComponent(new UnitAudioManager { effectsSource = effects, audioClipDB = table });
            health = parts.Health;
        });
        host.Frames(6);
        return (host, health!, effects!);
    }

    [Fact]
    public void A_zombie_s_hit_and_death_each_get_their_own_pitch_and_the_disintegration_keeps_the_death_s()
    {
        var (host, health, effects) = Scene(boss: false);

        // Of 10 health, 3 damage leaves 7 and so gives the hit sound; the later 7 brings it to
        // exactly 0 and gives the death sound.
        health.TakeDamage(3);
        Assert.Same(_clips[BaseHealth.HitFXKey], effects.Clip);
        var hitPitch = effects.Pitch;
        Assert.InRange(hitPitch, 0.8f, 1.2f);
        health.TakeDamage(7);
        Assert.Same(_clips[BaseHealth.DeathFXKey], effects.Clip);
        var deathPitch = effects.Pitch;
        Assert.InRange(deathPitch, 0.8f, 1.2f);
        Assert.NotEqual(hitPitch, deathPitch);
        // Long enough for the disintegration sound to replace the death sound on the same source.
        // The equal pitch afterwards shows that this change of clip sets no new one.
        host.RunSeconds(0.6f);

        Assert.Same(_clips["disintegrate"], effects.Clip);
        Assert.Equal(deathPitch, effects.Pitch);
    }

    [Fact]
    public void A_boss_s_death_sound_keeps_the_pitch_of_the_killing_hit()
    {
        var (host, health, effects) = Scene(boss: true);
        // The killing hit's pitch is the first draw of the hit; the boss's death draws none.
        host.World.Random = new RandomService(5);
        // A second generator with the same seed gives the same first draw. The world's generator
        // is swapped after the scene is built, so draws made during set-up cannot shift the
        // sequence.
        var killingHitPitch = new RandomService(5).Range(0.8f, 1.2f);

        health.TakeDamage(10);

        Assert.Same(_clips[BaseHealth.DeathFXKey], effects.Clip);
        Assert.Equal(killingHitPitch, effects.Pitch);
    }
}
