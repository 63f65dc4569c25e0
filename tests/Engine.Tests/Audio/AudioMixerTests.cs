/*
 * Checks the audio mixer by reading its output sample by sample, without a sound device. A test
 * makes sources through AudioFixture, starts clips on them, then either pulls frames with Read or
 * moves time with Advance or FrameAdvance, and compares samples, source times and voice counts.
 * Clips mostly run at 100 Hz, so one frame read at that rate is 0.01 seconds. A source has one
 * voice of its own, started by Play, while PlayOneShot adds further voices that overlap it.
 * Reading consumes playback, so the order of reads within a test matters.
 */
using static Holdout.Engine.Tests.Audio.AudioFixture;

namespace Holdout.Engine.Tests.Audio;

public class AudioMixerTests
{
    /// <summary>
    /// Sums and products of floats are rarely exact, so samples may differ by up to 1e-5. Length is
    /// compared first, which keeps the loop inside both arrays, and a failure prints the whole
    /// buffer to show any shift in time.
    /// </summary>
    private static void AssertSamples(float[] expected, float[] actual)
    {
        Assert.Equal(expected.Length, actual.Length);
        for (var i = 0; i < expected.Length; i++)
            Assert.True(MathF.Abs(expected[i] - actual[i]) < 1e-5f, $"sample {i}: expected {expected[i]}, got {actual[i]} in [{string.Join(", ", actual)}]");
    }

    /// <summary>
    /// Expected samples are the clamped sum for each frame. In the first row 0.2 + 0.3 gives 0.5
    /// for two frames, then 0.2 goes on alone until frame 4. In the third, 0.8 + 0.6 = 1.4 is held
    /// at 1, and the frame after the overlap returns to the plain 0.8.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 4, 0.3f, 2, new[] { 0.5f, 0.5f, 0.2f, 0.2f, 0f, 0f })]
    [InlineData(-0.2f, 2, 0.5f, 4, new[] { 0.3f, 0.3f, 0.5f, 0.5f, 0f, 0f })]
    [InlineData(0.8f, 3, 0.6f, 2, new[] { 1f, 1f, 0.8f, 0f, 0f, 0f })]
    [InlineData(-0.7f, 2, -0.7f, 2, new[] { -1f, -1f, 0f, 0f, 0f, 0f })]
    public void One_shots_on_a_source_overlap_and_their_sum_is_clamped(float first, int firstFrames, float second, int secondFrames, float[] expected)
    {
        var audio = new AudioFixture();
        var source = audio.Source();

        source.PlayOneShot(Constant(first, firstFrames));
        source.PlayOneShot(Constant(second, secondFrames));

        AssertSamples(expected, audio.ReadLeft(expected.Length));
        // The read went past the end of both clips, and that alone must release their voices, with
        // no Stop.
        Assert.Equal(0, audio.Mixer.ActiveVoiceCount);
    }

    /// <summary>
    /// The key selects a branch of the switch in the test. A voice left to run on would give 0.4,
    /// 0.5, 0.6 next, which none of these rows match.
    /// </summary>
    public static TheoryData<string, float[]> SecondPlays => new()
    {
        // The ramp restarts from its first sample instead of adding a second voice.
        { "play again", new[] { 0.1f, 0.2f, 0.3f } },
        { "stop, new clip, play", new[] { 0.5f, 0.5f, 0.5f } },
        { "new clip, play", new[] { 0.5f, 0.5f, 0.5f } },
    };

    [Theory]
    [MemberData(nameof(SecondPlays))]
    public void A_new_play_cuts_off_the_sources_previous_voice(string how, float[] expected)
    {
        var audio = new AudioFixture();
        var source = audio.Source();
        // A rising ramp makes the playback position visible in the sample values.
        source.Clip = Mono(0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f);
        source.Play();
        AssertSamples(new[] { 0.1f, 0.2f, 0.3f }, audio.ReadLeft(3));

        var other = Constant(0.5f, 8);
        switch (how)
        {
            case "play again": source.Play(); break;
            case "stop, new clip, play": source.Stop(); source.Clip = other; source.Play(); break;
            case "new clip, play": source.Clip = other; source.Play(); break;
        }

        AssertSamples(expected, audio.ReadLeft(3));
        // A leftover voice from the first play would raise this count even if it were silent.
        Assert.Equal(1, audio.Mixer.ActiveVoiceCount);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_play_leaves_one_shots_going_and_two_sources_sum()
    {
        var audio = new AudioFixture();
        var effects = audio.Source("effects");
        var unit = audio.Source("unit");
        effects.PlayOneShot(Constant(0.1f, 10));
        effects.Clip = Constant(0.2f, 10);
        effects.Play();
        unit.Clip = Constant(0.3f, 10);
        unit.Play();

        // The second Play replaces only this source's own voice. The one-shot and the other source
        // go on, so the sum is 0.1 + 0.2 + 0.3 = 0.6 from three voices.
        effects.Play();

        AssertSamples(new[] { 0.6f, 0.6f }, audio.ReadLeft(2));
        Assert.Equal(3, audio.Mixer.ActiveVoiceCount);
    }

    [Fact]
    public void Stop_ends_the_sources_own_voice_and_its_one_shots_play_on_to_their_end()
    {
        var audio = new AudioFixture();
        var source = audio.Source();
        source.PlayOneShot(Constant(0.1f, 4));
        source.Clip = Constant(0.2f, 10);
        source.Play();
        AssertSamples(new[] { 0.3f }, audio.ReadLeft(1));

        source.Stop();
        // Stopping again with no voice of its own left must do no harm, and in particular must not
        // reach the one-shot, which still has three samples to play.
        source.Stop();

        Assert.False(source.IsPlaying);
        AssertSamples(new[] { 0.1f, 0.1f, 0.1f, 0f }, audio.ReadLeft(4));
        Assert.Equal(0, audio.Mixer.ActiveVoiceCount);
    }

    /// <summary>
    /// Output is the 0.5 sample times volume, one-shot scale and master volume, each held within 0
    /// to 1 first. With volume and scale both 0.5 that is 0.5 x 0.5 x 0.5 = 0.125; a scale of 3
    /// counts as 1 and gives 0.5. A NaN volume becomes 0. Rows that use Play ignore the scale
    /// column.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f, 1f, true, 1f, 0.5f)]
    [InlineData(-0.2f, 1f, 1f, true, 0f, 0f)]
    [InlineData(float.NaN, 1f, 1f, true, 0f, 0f)]
    [InlineData(0.5f, 1f, 1f, false, 0.5f, 0.25f)]
    [InlineData(0.5f, 0.5f, 1f, true, 0.5f, 0.125f)]
    [InlineData(1f, 3f, 1f, true, 1f, 0.5f)]
    [InlineData(1f, -1f, 1f, true, 1f, 0f)]
    [InlineData(0.5f, 1f, 0.5f, false, 0.5f, 0.125f)]
    [InlineData(1f, 1f, 2f, false, 1f, 0.5f)]
    public void Volume_is_clamped_and_scales_plays_and_one_shots(float volume, float oneShotScale, float master, bool oneShot, float heldVolume, float output)
    {
        var audio = new AudioFixture();
        var source = audio.Source();
        audio.Mixer.MasterVolume = master;
        source.Volume = volume;
        var clip = Constant(0.5f, 4);

        if (oneShot) source.PlayOneShot(clip, oneShotScale);
        else
        {
            source.Clip = clip;
            source.Play();
        }

        Assert.Equal(heldVolume, source.Volume);
        Assert.InRange(audio.Mixer.MasterVolume, 0f, 1f);
        AssertSamples(new[] { output, output }, audio.ReadLeft(2));
    }

    [Fact]
    public void Volume_changed_while_playing_applies_at_once_to_one_shots_too()
    {
        var audio = new AudioFixture();
        var source = audio.Source();
        source.PlayOneShot(Constant(0.5f, 4));
        audio.ReadLeft(1);

        // The one-shot is already playing, so its volume must be looked up while mixing and not
        // fixed when it starts.
        source.Volume = 0.5f;

        AssertSamples(new[] { 0.25f }, audio.ReadLeft(1));
    }

    /// <summary>
    /// A clip lasts clipFrames x outputRate / (100 x pitch) output frames. Pitch 1 at 200 Hz output
    /// stretches 100 frames to 200, and pitch 2 squeezes 50 frames at 100 Hz into 25.
    /// </summary>
    [Theory]
    [InlineData(1f, 100, 100, 100, false)]
    [InlineData(2f, 100, 100, 50, false)]
    [InlineData(0.5f, 100, 100, 200, false)]
    [InlineData(1f, 200, 100, 200, false)]
    [InlineData(2f, 50, 100, 25, false)]
    [InlineData(2f, 100, 100, 50, true)]
    [InlineData(0.5f, 100, 100, 200, true)]
    public void Pitch_and_output_rate_set_how_many_frames_a_clip_lasts(float pitch, int outputRate, int clipFrames, int expectedFrames, bool oneShot)
    {
        var audio = new AudioFixture();
        var source = audio.Source();
        source.Pitch = pitch;
        var clip = Constant(0.5f, clipFrames);
        if (oneShot) source.PlayOneShot(clip);
        else
        {
            source.Clip = clip;
            source.Play();
        }

        // 400 frames is twice the longest case, so the end of the clip always falls inside the
        // buffer and counting non-zero samples measures its length.
        var left = audio.ReadLeft(400, outputRate);

        Assert.Equal(expectedFrames, left.Count(s => s != 0f));
        Assert.All(left.Take(expectedFrames), s => Assert.Equal(0.5f, s));
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Slower_pitch_interpolates_between_samples()
    {
        var audio = new AudioFixture();
        var source = audio.Source();
        source.Pitch = 0.5f;
        source.PlayOneShot(Mono(0f, 0.4f, 0.8f));

        // Half pitch reads at positions 0, 0.5, 1, 1.5 and so on, blending neighbouring samples:
        // halfway from 0 to 0.4 is 0.2. Position 2.5 has no later sample to blend with, so the
        // last one, 0.8, is held; position 3 is the end.
        AssertSamples(new[] { 0f, 0.2f, 0.4f, 0.6f, 0.8f, 0.8f, 0f }, audio.ReadLeft(7));
    }

    /// <summary>
    /// The clip is 1 second long, so it ends after 1 / pitch seconds. The rows sit 0.01 seconds on
    /// either side of that, except for pitch 0.5, which is checked only just before its end at 2
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.99, true)]
    [InlineData(1f, 1.01, false)]
    [InlineData(2f, 0.49, true)]
    [InlineData(2f, 0.51, false)]
    [InlineData(0.5f, 1.99, true)]
    public void Advancing_alone_ends_a_clip_after_its_length_over_pitch(float pitch, double seconds, bool playing)
    {
        var audio = new AudioFixture();
        var source = audio.Source();
        source.Pitch = pitch;
        source.Clip = Constant(0.5f, AudioFixture.Rate);
        source.Play();

        // Time moves in steps of 0.01 with the last one cut to fit, so the total matches the
        // requested seconds. The 1e-9 margin stops accumulated rounding from adding a tiny extra
        // step. Nothing is read, so only FrameAdvance can end the clip.
        for (var advanced = 0d; advanced < seconds - 1e-9; advanced += 0.01)
            audio.Mixer.FrameAdvance(Math.Min(0.01, seconds - advanced), deviceStreaming: false);

        Assert.Equal(playing, source.IsPlaying);
        Assert.Equal(playing ? 1 : 0, audio.Mixer.ActiveVoiceCount);
    }

    [Fact]
    public void A_streaming_device_moves_playback_instead_of_the_frame()
    {
        var audio = new AudioFixture();
        var source = audio.Source();
        source.Clip = Constant(0.5f, AudioFixture.Rate);
        source.Play();

        // These frames add up to 2 seconds, twice the clip's length. With a device streaming they
        // must not move the voice, or time would be counted once by the frame and again by the
        // device's reads.
        for (var i = 0; i < 200; i++) audio.Mixer.FrameAdvance(0.01, deviceStreaming: true);
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);

        // Reading is what moves the voice here: 25 frames at 100 Hz are 0.25 seconds.
        audio.ReadLeft(25);
        Assert.Equal(0.25f, source.Time, 4);
    }

    [Fact]
    public void A_looping_source_plays_on_past_its_length()
    {
        var audio = new AudioFixture();
        var source = audio.Source();
        source.Loop = true;
        source.Clip = Constant(0.5f, AudioFixture.Rate);
        source.Play();

        // 2.5 seconds over a 1 second clip wraps twice and leaves the position at 0.5.
        audio.Mixer.Advance(2.5);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 4);
        // From 0.5 seconds, 150 more frames cross the end of the clip again, so a gap at the wrap
        // would show as a sample other than 0.5.
        Assert.All(audio.ReadLeft(150), s => Assert.Equal(0.5f, s));
    }

    [Fact]
    public void A_loop_wraps_sample_by_sample_and_ends_once_looping_is_switched_off()
    {
        var audio = new AudioFixture();
        var source = audio.Source();
        source.Loop = true;
        source.Clip = Mono(0.1f, 0.2f, 0.3f);
        source.Play();

        // Seven samples are two full rounds and the first sample of a third, so the next one due
        // is 0.2.
        AssertSamples(new[] { 0.1f, 0.2f, 0.3f, 0.1f, 0.2f, 0.3f, 0.1f }, audio.ReadLeft(7));

        // The running voice must notice the change: it finishes the current round with 0.2 and
        // 0.3, then ends where it would have wrapped.
        source.Loop = false;
        AssertSamples(new[] { 0.2f, 0.3f, 0f }, audio.ReadLeft(3));
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_shots_never_loop()
    {
        var audio = new AudioFixture();
        var source = audio.Source();
        // Loop applies to the source's own voice only, so the one-shot still ends after its two
        // frames.
        source.Loop = true;
        source.PlayOneShot(Constant(0.5f, 2));

        AssertSamples(new[] { 0.5f, 0.5f, 0f }, audio.ReadLeft(3));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Muting_silences_output_while_time_runs_on(bool muteMixer, bool muteSource)
    {
        var audio = new AudioFixture();
        var muted = audio.Source("muted");
        var other = audio.Source("other");
        muted.Clip = Constant(0.5f, AudioFixture.Rate);
        other.Clip = Constant(0.25f, AudioFixture.Rate);
        audio.Mixer.Muted = muteMixer;
        muted.Mute = muteSource;
        muted.Play();
        other.Play();

        // Muting the mixer silences both sources; muting one source leaves the other's 0.25.
        var expected = muteMixer ? 0f : 0.25f;
        Assert.All(audio.Read(10), s => Assert.Equal(expected, s));
        // Ten frames at 100 Hz are 0.1 seconds, so the muted voice has kept moving.
        Assert.Equal(0.1f, muted.Time, 4);

        audio.Mixer.Muted = false;
        muted.Mute = false;
        // Both sources are heard again from where they have got to: 0.5 + 0.25 = 0.75.
        AssertSamples(new[] { 0.75f }, audio.ReadLeft(1));
        Assert.Equal(0.11f, muted.Time, 4);
    }

    /// <summary>
    /// A null clip, a null one-shot and a clip with no samples are all accepted quietly: they start
    /// no voice and add nothing to the world's error count.
    /// </summary>
    [Fact]
    public void A_missing_clip_plays_nothing()
    {
        var audio = new AudioFixture();
        var source = audio.Source();

        source.Play();
        source.PlayOneShot(null);
        source.Clip = AudioClip.FromMono("empty", Array.Empty<float>(), AudioFixture.Rate);
        source.Play();

        Assert.False(source.IsPlaying);
        Assert.Equal(0, audio.Mixer.ActiveVoiceCount);
        Assert.All(audio.Read(4), s => Assert.Equal(0f, s));
        Assert.Equal(0, audio.Host.World.Errors.Count);
    }

    /// <summary>
    /// These strings select the branch in the switch below. They cover the component itself, its
    /// object, a parent, and destruction.
    /// </summary>
    public static TheoryData<string> WaysToSwitchOff => new() { "disable", "deactivate", "deactivate parent", "destroy" };

    [Theory]
    [MemberData(nameof(WaysToSwitchOff))]
    public void A_source_switched_off_stops_its_voices_and_plays_nothing_until_on_again(string how)
    {
        var audio = new AudioFixture();
        var parent = new GameObject("parent");
        var source = new GameObject("speaker", null, parent.Transform).AddComponent<AudioSource>();
        source.Clip = Constant(0.5f, AudioFixture.Rate);
        source.Play();
        // A one-shot is started as well, because switching the source off must end it too, unlike
        // Stop, which lets one-shots finish.
        source.PlayOneShot(Constant(0.25f, AudioFixture.Rate));

        switch (how)
        {
            case "disable": source.Enabled = false; break;
            case "deactivate": source.GameObject.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
            // The destroy case runs a frame before checking, so that the removal has been carried
            // out by then.
            case "destroy": Objects.Destroy(source.GameObject); audio.Host.Frame(); break;
        }
        // Both calls come while the source is off or destroyed; they must neither throw nor start
        // a voice.
        source.Play();
        source.PlayOneShot(source.Clip);

        Assert.False(source.IsPlaying);
        Assert.Equal(0, audio.Mixer.ActiveVoiceCount);
        Assert.All(audio.Read(4), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void Play_on_awake_plays_each_time_the_source_comes_on()
    {
        var audio = new AudioFixture();
        var holder = new GameObject("speaker");
        // The object is switched off before the source is added, so PlayOnAwake has nothing to act
        // on until the first activation.
        holder.SetActive(false);
        var source = holder.AddComponent(new AudioSource { Clip = Constant(0.5f, 10), PlayOnAwake = true });
        Assert.False(source.IsPlaying);

        holder.SetActive(true);
        Assert.True(source.IsPlaying);

        // Half of the ten-frame clip is consumed first. The time of 0 after switching back on then
        // shows a fresh start and not a resumed voice.
        audio.ReadLeft(5);
        holder.SetActive(false);
        holder.SetActive(true);
        Assert.Equal(0f, source.Time);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Pause_holds_the_sources_voice_and_unpause_resumes_it()
    {
        var audio = new AudioFixture();
        var source = audio.Source();
        source.Clip = Mono(0.1f, 0.2f, 0.3f, 0.4f);
        source.Play();
        audio.ReadLeft(1);

        source.Pause();
        Assert.False(source.IsPlaying);
        // One second is far longer than the 0.04 second clip. If a paused voice still moved it
        // would be finished, and UnPause could not resume at 0.2.
        audio.Mixer.Advance(1);
        AssertSamples(new[] { 0f }, audio.ReadLeft(1));

        source.UnPause();
        AssertSamples(new[] { 0.2f, 0.3f }, audio.ReadLeft(2));
    }

    [Fact]
    public void Stereo_clips_keep_their_channels_and_mono_feeds_both()
    {
        var audio = new AudioFixture();
        var source = audio.Source();
        // Stereo samples are interleaved, left then right, so this clip has two frames of 0.1 left
        // and 0.4 right.
        source.PlayOneShot(new AudioClip("stereo", new[] { 0.1f, 0.4f, 0.1f, 0.4f }, 2, AudioFixture.Rate));
        source.PlayOneShot(Constant(0.2f, 1));

        // This checks both channels, so it uses Read and not ReadLeft. The one-frame mono clip
        // adds 0.2 to each side of the first frame only; the stereo clip's second frame follows
        // alone, then silence.
        AssertSamples(new[] { 0.3f, 0.6f, 0.1f, 0.4f, 0f, 0f }, audio.Read(3));
    }

    /// <summary>
    /// Values outside the range move to the nearest limit, so a pitch of 0 cannot hold a voice in
    /// place forever. NaN has no nearest limit and falls back to normal pitch, 1.
    /// </summary>
    [Fact]
    public void Pitch_stays_within_its_range()
    {
        var source = new AudioFixture().Source();
        source.Pitch = 0f;
        Assert.Equal(AudioSource.MinPitch, source.Pitch);
        source.Pitch = 10f;
        Assert.Equal(AudioSource.MaxPitch, source.Pitch);
        source.Pitch = float.NaN;
        Assert.Equal(1f, source.Pitch);
    }

    [Fact]
    public void Steady_play_and_mixing_allocate_nothing()
    {
        var audio = new AudioFixture();
        var source = audio.Source();
        var clip = Constant(0.1f, 50);
        source.Clip = clip;
        var buffer = new float[256];
        void Cycle()
        {
            for (var i = 0; i < 100; i++)
            {
                source.Play();
                source.PlayOneShot(clip);
                audio.Mixer.Read(buffer, 44100);
                audio.Mixer.FrameAdvance(1 / 60.0, deviceStreaming: false);
                _ = source.IsPlaying;
                if (i % 10 == 0) source.Stop();
            }
        }
        // The first run is a warm-up: it lets one-time costs, such as JIT compilation or
        // collections growing to their working size, happen before the measurement.
        Cycle();

        // The counter covers only the current thread, which keeps tests running in parallel out of
        // the result. It works because Cycle does its mixing on this same thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Cycle();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Past_the_voice_cap_the_oldest_one_shot_gives_way()
    {
        var audio = new AudioFixture();
        var source = audio.Source();
        source.Clip = Constant(0.001f, 1000);
        source.Play();
        // With the source's own voice this asks for six voices more than the cap, so six one-shots
        // have to be dropped.
        for (var i = 0; i < AudioMixer.MaxVoices + 5; i++) source.PlayOneShot(Constant(0.001f, 1000));

        Assert.Equal(AudioMixer.MaxVoices, audio.Mixer.ActiveVoiceCount);
        // The voice started by Play is the oldest of all, yet it must survive, because only
        // one-shots give way.
        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// Output is stereo, so three samples cannot hold whole frames, and the rate must be above
    /// zero. Assert.Throws matches the exact type, so a subclass of ArgumentException would fail
    /// here.
    /// </summary>
    [Theory]
    [InlineData(3, 100)]
    [InlineData(4, 0)]
    [InlineData(4, -1)]
    public void Read_rejects_a_bad_buffer_or_rate(int samples, int rate)
    {
        var audio = new AudioFixture();
        Assert.Throws<ArgumentException>(() => audio.Mixer.Read(new float[samples], rate));
    }

    [Fact]
    public void Each_world_has_one_mixer()
    {
        var first = new World();
        var second = new World();

        Assert.Same(first.Audio, first.Audio);
        Assert.NotSame(first.Audio, second.Audio);
        // The world created last is the current one, so its mixer is the one reached through
        // World.Current.
        Assert.Same(second.Audio, World.Current.Audio);
    }

    [Fact]
    public void The_audio_thread_can_read_while_the_main_thread_plays_and_stops()
    {
        var audio = new AudioFixture();
        var source = audio.Source();
        // 0.9 plus a one-shot at half scale, 0.45, exceeds 1, so the reader's range check also
        // tests clamping under load.
        source.Clip = Constant(0.9f, 30);
        // An exception that escapes a thread would end the test process, so the reader stores it
        // here for the main thread to assert on.
        var failure = (Exception?)null;
        var reader = new Thread(() =>
        {
            try
            {
                var buffer = new float[128];
                for (var i = 0; i < 3000; i++)
                {
                    audio.Mixer.Read(buffer, 100);
                    foreach (var sample in buffer)
                        if (sample is < -1f or > 1f) throw new InvalidOperationException($"sample {sample} out of range");
                }
            }
            catch (Exception exception)
            {
                failure = exception;
            }
        });
        reader.Start();
        for (var i = 0; i < 3000; i++)
        {
            source.Play();
            source.PlayOneShot(source.Clip, 0.5f);
            // Pitch cycles through 0.5, 0.75, 1, 1.25 and 1.5, so it changes while the other
            // thread may be mixing the same voices.
            source.Pitch = 0.5f + i % 5 * 0.25f;
            if (i % 7 == 0) source.Stop();
        }
        // Join must come before the assertion: it makes sure that the reader has finished and that
        // its write to failure is visible here.
        reader.Join();

        Assert.Null(failure);
    }
}
