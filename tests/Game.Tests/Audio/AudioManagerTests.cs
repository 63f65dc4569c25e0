/*
 * Exercises the game-wide audio manager: saved volumes, pitch, music restarts, missing keys, and
 * which sounds cut each other off. Start builds a GlobalSound, a headless host with one manager,
 * its two sources and a table of silent clips. Every GlobalSound made within a test uses the same
 * temporary directory, so a second Start sees what the first one saved. Results are read from the
 * sources, the number of active voices, the captured messages and the saved data.
 */
namespace Holdout.Game.Tests.Audio;

public sealed class AudioManagerTests : IDisposable
{
    private const float DefaultMusic = 0.6f;
    private const float DefaultEffects = 0.8f;

    private readonly TempDataDirectory _data = new();

    public void Dispose() => _data.Dispose();

    private GlobalSound Start() => new(_data.Path);

    [Fact]
    public void A_first_run_uses_the_default_volumes_and_writes_nothing()
    {
        var sound = Start();

        Assert.Equal(DefaultMusic, sound.Manager.musicSource.Volume);
        Assert.Equal(DefaultEffects, sound.Manager.effectsSource.Volume);
        Assert.Same(sound.Manager, AudioManager.Instance);
        // Using a default must not save it: both keys stay absent until a volume is changed.
        Assert.False(_data.ReadBack().KeyExists(StringUtility.MusicVolumeKey));
        Assert.False(_data.ReadBack().KeyExists(StringUtility.EffectsVolumeKey));
    }

    /// <summary>
    /// The source holds volumes between 0 and 1, so a request for 1.5 is held and saved as 1, and
    /// one for -0.2 as 0.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    public void A_volume_change_is_saved_as_the_source_clamps_it_and_loaded_by_the_next_scene(float requested, float held)
    {
        var sound = Start();

        sound.Manager.AdjustMusicVolume(requested);
        sound.Manager.AdjustEffectsVolume(requested);

        Assert.Equal(held, sound.Manager.musicSource.Volume);
        // The saved value is compared with the held one, not the requested one, so the manager has
        // to save what the source reports after clamping.
        Assert.Equal(held, _data.ReadBack().Load<float>(StringUtility.MusicVolumeKey));
        Assert.Equal(held, _data.ReadBack().Load<float>(StringUtility.EffectsVolumeKey));
        var next = Start();
        Assert.Equal(held, next.Manager.musicSource.Volume);
        Assert.Equal(held, next.Manager.effectsSource.Volume);
    }

    [Fact]
    public void An_adjusted_effect_leaves_its_pitch_for_a_button_tap_and_a_plain_effect_resets_it()
    {
        var sound = Start();
        var effects = sound.Manager.effectsSource;

        sound.Manager.PlayEffectAdjusted("shot", 1.0f, 1.2f);
        var random = effects.Pitch;
        Assert.InRange(random, 1.0f, 1.2f);
        // The pitch must differ from 1 here, or the last check, that a plain effect brings it back
        // to 1, would prove nothing.
        Assert.NotEqual(1f, random);

        sound.Manager.PlayButtonTap();
        Assert.Equal(random, effects.Pitch);

        sound.Manager.PlayEffect(StringUtility.EquipSFX);
        Assert.Equal(1f, effects.Pitch);
    }

    /// <summary>
    /// An adjusted effect becomes the source's own clip and replaces the one playing, which leaves
    /// one voice. A plain effect gets a voice of its own and leaves the source's clip null, so two
    /// calls give two voices.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void Adjusted_effects_cut_each_other_off_while_plain_effects_overlap(bool adjusted, int voices)
    {
        var sound = Start();

        for (var i = 0; i < 2; i++)
        {
            if (adjusted) sound.Manager.PlayEffectAdjusted("shot", 1f, 1.2f);
            else sound.Manager.PlayEffect("shot");
            sound.Host.Frame();
        }

        Assert.Equal(voices, sound.Voices);
        Assert.Same(adjusted ? sound.Clips["shot"] : null, sound.Manager.effectsSource.Clip);
    }

    [Fact]
    public void Music_loops_and_restarts_from_its_beginning_after_a_stop()
    {
        var sound = Start();
        var music = sound.Manager.musicSource;

        sound.Manager.PlayMusic(StringUtility.GameplayMusic);
        sound.Host.Frames(30);
        // The track has to be well past its start, or the later check for time zero could not tell
        // a restart from a resume.
        Assert.True(music.Time > 0.4f);

        sound.Manager.StopMusic();
        // Stopping also clears the clip, so the next PlayMusic has to assign it again.
        Assert.Null(music.Clip);
        Assert.False(music.IsPlaying);

        sound.Manager.PlayMusic(StringUtility.GameplayMusic);
        Assert.True(music.Loop);
        Assert.True(music.IsPlaying);
        Assert.Same(sound.Clips[StringUtility.GameplayMusic], music.Clip);
        Assert.Equal(0f, music.Time);
    }

    [Fact]
    public void Playing_the_track_already_playing_starts_it_again()
    {
        var sound = Start();
        sound.Manager.PlayMusic(StringUtility.MainMenuMusic);
        sound.Host.Frames(30);

        sound.Manager.PlayMusic(StringUtility.MainMenuMusic);

        Assert.Equal(0f, sound.Manager.musicSource.Time);
        // One voice shows that the restart replaced the playing track and did not lay a second
        // copy over it.
        Assert.Equal(1, sound.Voices);
    }

    [Fact]
    public void A_missing_key_plays_nothing_and_is_named_once_on_standard_error()
    {
        var sound = Start();

        sound.Manager.PlayEffect("no_such_sound");
        sound.Manager.PlayEffectAdjusted("no_such_sound", 1f, 1.2f);
        sound.Manager.PlayMusic("no_such_sound");

        Assert.Equal(0, sound.Voices);
        var said = sound.Said.ToString();
        // Three different methods ask for the same missing key and only one line comes out, so the
        // report is not repeated per call.
        Assert.Single(said.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("no_such_sound", said);
        Assert.Contains(sound.Dictionary.Name, said);
    }

    [Fact]
    public void Stopping_effects_ends_the_adjusted_effect_and_leaves_plain_effects_playing()
    {
        var sound = Start();
        sound.Manager.PlayEffect("shot");
        // Equal bounds fix the pitch at 1, so both shots sound alike and differ only in how they
        // are played.
        sound.Manager.PlayEffectAdjusted("shot", 1f, 1f);

        sound.Manager.StopFx();

        // The voice left is the plain shot, which StopFx does not reach because it does not play
        // as the source's own clip.
        Assert.Equal(1, sound.Voices);
        Assert.False(sound.Manager.effectsSource.IsPlaying);
    }

    [Fact]
    public void The_game_over_sound_plays_to_its_end_through_the_shots_that_follow()
    {
        var sound = Start();
        // This is played as a plain effect, so the adjusted shots below replace only one another.
        // Its clip lasts four seconds, 32000 samples at 8000 a second, and is still sounding after
        // five frames.
        sound.Manager.PlayEffect(StringUtility.GameOverSFX);

        for (var i = 0; i < 5; i++)
        {
            sound.Manager.PlayEffectAdjusted("shot", 1f, 1.2f);
            sound.Host.Frame();
        }

        // The game-over sound and the latest shot.
        Assert.Equal(2, sound.Voices);
        Assert.Same(sound.Clips["shot"], sound.Manager.effectsSource.Clip);
    }

    /// <summary>
    /// Clips and Said are set by their initialisers before the constructor body runs, so the
    /// constructor can hand them to the host and the table.
    /// </summary>
    private sealed class GlobalSound
    {
        public GlobalSound(string dataDirectory)
        {
            Host = new HeadlessHost(dataDirectory: dataDirectory);
            // Messages are redirected before the scene loads, so whatever the manager reports from
            // its start onwards is captured.
            Host.World.Messages.Output = Said;
            // Make fills Clips along with the table, which lets tests compare clip instances by
            // key.
            Dictionary = SoundTable.Make("GlobalSounds", Clips,
                StringUtility.MainMenuMusic, StringUtility.GameplayMusic, StringUtility.ButtonTapSFX, StringUtility.EquipSFX, StringUtility.GameOverSFX, "shot");
            Host.Load(_ =>
            {
                var go = new GameObject("audio");
                var effects = new GameObject("effects", null, go.Transform).AddComponent<AudioSource>();
                var music = new GameObject("music", null, go.Transform).AddComponent<AudioSource>();
                Manager = go.AddComponent(new AudioManager
                {
                    effectsSource = effects,
                    musicSource = music,
                    defaultMusicVolume = DefaultMusic,
                    defaultEffectsVolume = DefaultEffects,
                    audioClipDB = Dictionary,
                });
            });
            // A frame is run so that the manager has started and set its volumes before a test
            // looks.
            Host.Frame();
        }

        public HeadlessHost Host { get; }
        public AudioManager Manager { get; private set; } = null!;
        public AudioClipDictionarySO Dictionary { get; }
        public Dictionary<string, AudioClip> Clips { get; } = new();
        public StringWriter Said { get; } = new();
        /// <summary>
        /// This counts the voices of the whole world, music and effects together.
        /// </summary>
        public int Voices => Host.World.Audio.ActiveVoiceCount;
    }
}
