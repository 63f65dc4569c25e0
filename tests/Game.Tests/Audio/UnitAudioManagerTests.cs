/*
 * Checks the audio manager that each unit carries: the volume it takes when it starts, how its
 * sounds replace one another and how long a pitch lasts. The constructor builds one host and one
 * sound table per test, and SpawnUnit adds units to that running world, each with its own effects
 * and footsteps sources.
 */
namespace Holdout.Game.Tests.Audio;

public sealed class UnitAudioManagerTests : IDisposable
{
    private readonly TempDataDirectory _data = new();
    private readonly Dictionary<string, AudioClip> _clips = new();
    private readonly HeadlessHost _host;
    private readonly AudioClipDictionarySO _table;

    public UnitAudioManagerTests()
    {
        _host = new HeadlessHost(dataDirectory: _data.Path);
        _table = SoundTable.Make("ZombieSounds", _clips, BaseHealth.HitFXKey, BaseHealth.DeathFXKey, "disintegrate");
        _host.Load(_ => new GameObject("arena"));
    }

    public void Dispose() => _data.Dispose();

    private UnitAudioManager SpawnUnit()
    {
        // Objects are created here outside a Load callback and are given no world, so this test's
        // world has to be made the current one first.
        _host.World.MakeCurrent();
        var unit = new GameObject("zombie");
        var effects = new GameObject("effects", null, unit.Transform).AddComponent<AudioSource>();
        var footsteps = new GameObject("footsteps", null, unit.Transform).AddComponent<AudioSource>();
        var sound = unit.AddComponent(new UnitAudioManager { effectsSource = effects, footstepsSource = footsteps, audioClipDB = _table });
        // The unit reads the saved volume when it starts, so a frame must pass before its sources
        // are checked.
        _host.Frame();
        return sound;
    }

    private int Voices => _host.World.Audio.ActiveVoiceCount;

    [Fact]
    public void A_unit_takes_the_saved_effects_volume_when_it_starts_and_keeps_it()
    {
        var early = SpawnUnit();
        Assert.Equal(1f, early.effectsSource!.Volume);
        Assert.Equal(1f, early.footstepsSource!.Volume);

        // The volume is saved after the first unit has started and before the second exists: the
        // first stays at 1 and the second takes 0.3.
        _host.World.Store.Save(StringUtility.EffectsVolumeKey, 0.3f);
        var late = SpawnUnit();

        Assert.Equal(1f, early.effectsSource.Volume);
        Assert.Equal(0.3f, late.effectsSource!.Volume);
        Assert.Equal(0.3f, late.footstepsSource!.Volume);
    }

    [Fact]
    public void Each_new_sound_of_a_unit_cuts_off_the_last_while_units_sound_side_by_side()
    {
        var first = SpawnUnit();
        var second = SpawnUnit();

        first.PlayEffect(BaseHealth.HitFXKey);
        _host.Frame();
        first.PlayEffect(BaseHealth.DeathFXKey);
        second.PlayEffect(BaseHealth.HitFXKey);

        // Three sounds leave two voices: the first unit's death sound cut off its hit sound, and
        // the second unit's hit sound plays beside it.
        Assert.Equal(2, Voices);
        Assert.Same(_clips[BaseHealth.DeathFXKey], first.effectsSource!.Clip);
        Assert.Equal(0f, first.effectsSource.Time);
    }

    [Fact]
    public void An_adjusted_pitch_stays_on_the_unit_for_its_later_plain_sounds()
    {
        var unit = SpawnUnit();

        unit.PlayEffectAdjusted(BaseHealth.HitFXKey, 0.8f, 1.2f);
        var pitch = unit.effectsSource!.Pitch;
        unit.PlayEffect("disintegrate");

        Assert.InRange(pitch, 0.8f, 1.2f);
        // Unlike AudioManager, whose PlayEffect sets the pitch back to 1, a unit keeps the
        // adjusted pitch for its plain sounds.
        Assert.Equal(pitch, unit.effectsSource.Pitch);
        Assert.True(unit.effectsSource.IsPlaying);
    }
}
