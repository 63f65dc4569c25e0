/*
 * Tests tone synthesis and pattern-based music by reducing rendered samples to figures that can be
 * worked out by hand. Small helpers turn samples into a count of sign changes or a roughness
 * figure, and a frequency back into a MIDI number. The tests build up from single tones, through
 * envelopes, noise and array operations, to patterns and whole loops.
 */
namespace Holdout.Engine.Tests.Audio;

public class SynthesisTests
{
    /// <summary>
    /// Compares neighbours by whether each is below zero. An exact 0 counts as non-negative, so
    /// 0.5, 0, -0.5 gives one change, not two.
    /// </summary>
    private static int SignChanges(ReadOnlySpan<float> samples)
    {
        var changes = 0;
        for (var i = 1; i < samples.Length; i++)
            if (samples[i - 1] < 0f != samples[i] < 0f) changes++;
        return changes;
    }

    /// <summary>
    /// The length check comes first so the loop cannot index past a shorter result. Five decimals
    /// absorb float rounding from sums and scaling.
    /// </summary>
    private static void AssertClose(float[] expected, float[] actual)
    {
        Assert.Equal(expected.Length, actual.Length);
        for (var i = 0; i < expected.Length; i++) Assert.Equal(expected[i], actual[i], 5);
    }

    /// <summary>
    /// Average absolute step between neighbouring samples. The sum is divided by the length rather
    /// than the number of steps, which cancels out when arrays of equal length are compared.
    /// </summary>
    private static float Roughness(float[] samples)
    {
        var sum = 0f;
        for (var i = 1; i < samples.Length; i++) sum += MathF.Abs(samples[i] - samples[i - 1]);
        return sum / samples.Length;
    }

    [Theory]
    [InlineData(Waveform.Sine, new[] { 0f, 1f, 0f, -1f })]
    [InlineData(Waveform.Square, new[] { 1f, 1f, -1f, -1f })]
    [InlineData(Waveform.Saw, new[] { -1f, -0.5f, 0f, 0.5f })]
    [InlineData(Waveform.Triangle, new[] { -1f, 0f, 1f, 0f })]
    public void Oscillators_give_their_shape_over_one_cycle(Waveform wave, float[] quarterCycles)
    {
        // 100 Hz at 400 samples a second: one sample per quarter cycle.
        var samples = ToneSynth.Render(new Tone(wave, 100f, 0.01f) { Amplitude = 0.5f }, 400);

        Assert.Equal(4, samples.Length);
        // The inline shapes are at full scale, so the amplitude of 0.5 is applied here: the saw's
        // second value, -0.5, is expected as -0.25.
        for (var i = 0; i < 4; i++) Assert.Equal(quarterCycles[i] * 0.5f, samples[i], 4);
    }

    [Fact]
    public void A_sine_crosses_zero_twice_a_cycle_and_a_sweep_slows_down()
    {
        var steady = ToneSynth.Render(new Tone(Waveform.Sine, 100f, 1f), 8000);
        // 100 cycles with two crossings each give about 200. The range leaves room for the ends
        // and for samples that land almost exactly on zero.
        Assert.InRange(SignChanges(steady), 198, 201);

        var sweep = ToneSynth.Render(new Tone(Waveform.Sine, 400f, 1f) { EndFrequency = 100f }, 8000);
        var firstHalf = SignChanges(sweep.AsSpan(0, 4000));
        var secondHalf = SignChanges(sweep.AsSpan(4000));
        // Falling linearly, the halves average 325 Hz and 175 Hz, a ratio of about 1.86; falling
        // exponentially, the ratio would be 2. The range admits either curve but not a constant
        // pitch.
        Assert.InRange(firstHalf / (float)secondHalf, 1.8f, 2.2f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.15f, 0.75f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.8f, 0.5f)]
    [InlineData(0.9f, 0.25f)]
    [InlineData(1f, 0f)]
    [InlineData(1.1f, 0f)]
    public void Envelope_attacks_decays_holds_and_releases_at_the_end(float time, float level)
    {
        // Release is counted back from the end, so with a duration of 1 it starts at 0.8. Time
        // 0.15 is halfway through the decay from 1 to 0.5, giving 0.75, and 0.9 is halfway through
        // the release, giving 0.25.
        var envelope = new Envelope(Attack: 0.1f, Decay: 0.1f, Sustain: 0.5f, Release: 0.2f);

        Assert.Equal(level, envelope.LevelAt(time, duration: 1f), 4);
    }

    [Fact]
    public void Noise_is_the_same_for_a_seed_and_stays_in_range()
    {
        var tone = new Tone(Waveform.Noise, 0f, 0.1f) { Seed = 3 };

        var first = ToneSynth.Render(tone, 8000);
        var again = ToneSynth.Render(tone, 8000);
        var otherSeed = ToneSynth.Render(tone with { Seed = 4 }, 8000);

        Assert.Equal(first, again);
        Assert.NotEqual(first, otherSeed);
        Assert.All(first, s => Assert.InRange(s, -1f, 1f));
        // Rules out a constant or briefly repeating signal, which would pass the checks above:
        // more than 400 of the 800 samples must differ.
        Assert.True(first.Distinct().Count() > first.Length / 2);
    }

    [Fact]
    public void Low_pass_smooths_noise_whether_built_in_or_applied_after()
    {
        var bright = ToneSynth.Render(new Tone(Waveform.Noise, 0f, 0.5f), 8000);
        var darkTone = ToneSynth.Render(new Tone(Waveform.Noise, 0f, 0.5f) { LowPass = 300f }, 8000);
        // Filtering a clone keeps the bright samples intact for the roughness comparison, even if
        // the filter writes into its argument.
        var darkAfter = ToneSynth.LowPass((float[])bright.Clone(), 300f, 8000);

        Assert.True(Roughness(darkTone) < Roughness(bright) / 4f);
        // Exact equality holds only if both routes start from the same noise and filter it with
        // the same arithmetic. None of the tones sets a seed, so they share the default.
        Assert.Equal(darkTone, darkAfter);
    }

    [Fact]
    public void Mix_layers_and_concat_follows()
    {
        float[] a = { 0.1f, 0.2f, 0.3f };
        float[] b = { 0.5f };

        // The mix is as long as its longest input, and a shorter one adds nothing past its end:
        // 0.1 + 0.5 = 0.6, then 0.2 and 0.3 unchanged.
        AssertClose(new[] { 0.6f, 0.2f, 0.3f }, ToneSynth.Mix(a, b));
        AssertClose(new[] { 0.1f, 0.2f, 0.3f, 0.5f }, ToneSynth.Concat(a, b));
        // The largest magnitude, 0.3, is brought to 0.9, so every sample is multiplied by 3 and
        // keeps its sign.
        AssertClose(new[] { 0.3f, -0.9f }, ToneSynth.Normalize(new[] { 0.1f, -0.3f }));
        Assert.Equal(441, ToneSynth.Silence(0.01f).Length);
    }

    /// <summary>
    /// Numbers count semitones from A4 = 69 at 440 Hz. C4 is nine lower, so its frequency is 440 *
    /// 2^(-9/12), about 261.63.
    /// </summary>
    [Theory]
    [InlineData("A4", 69, 440f)]
    [InlineData("C4", 60, 261.6256f)]
    [InlineData("C#4", 61, 277.1826f)]
    [InlineData("Bb3", 58, 233.0819f)]
    [InlineData("E1", 28, 41.20344f)]
    public void Note_names_give_midi_numbers_and_frequencies(string name, int midi, float frequency)
    {
        Assert.Equal(midi, Notes.Midi(name));
        Assert.Equal(frequency, Notes.Frequency(name), 2);
    }

    /// <summary>
    /// The three cases are a letter outside A to G, a missing octave and an unknown sign between
    /// letter and octave.
    /// </summary>
    [Theory]
    [InlineData("H2")]
    [InlineData("C")]
    [InlineData("Cx3")]
    public void A_bad_note_name_is_refused(string name) => Assert.Throws<ArgumentException>(() => Notes.Midi(name));

    [Fact]
    public void A_line_places_notes_holds_and_rests_and_repeats_over_the_loop()
    {
        var bass = new Tone(Waveform.Square, 0f, 0f);
        // Each token is one step: a note, a hold that lengthens it, a rest, and a chord joined by
        // a plus. The four steps fill an eight-step loop twice, so the second pass starts at step
        // 4.
        var pattern = new MusicPattern(tempo: 120f, steps: 8).Line(bass, "C2 - . E2+G2");

        Assert.Equal(new[]
        {
            (0, 2f, 36), (3, 1f, 40), (3, 1f, 43),
            (4, 2f, 36), (7, 1f, 40), (7, 1f, 43),
        }, pattern.Events.Select(e => (e.Step, e.LengthSteps, MidiOf(e.Frequency))));
    }

    /// <summary>
    /// Inverse of the note-to-frequency formula. Rounding removes float error, so 440 gives 69 and
    /// 880 gives 81.
    /// </summary>
    private static int MidiOf(float frequency) => (int)MathF.Round(69f + 12f * MathF.Log2(frequency / 440f));

    [Fact]
    public void Hits_mark_full_and_soft_hits()
    {
        // The bar sign takes up no step: the text counts as four steps and repeats from step 4.
        var pattern = new MusicPattern(120f, 8).Hits(DrumKit.Kick, "X.x.|");

        Assert.Equal(new[] { (0, 1f), (2, MusicPattern.SoftHit), (4, 1f), (6, MusicPattern.SoftHit) },
            pattern.Events.Select(e => (e.Step, e.Velocity)));
        Assert.Throws<ArgumentException>(() => new MusicPattern(120f, 8).Hits(DrumKit.Kick, "Xo"));
    }

    [Fact]
    public void Music_renders_a_deterministic_loop_of_the_patterns_length()
    {
        // Builds a new pattern on each call, so the final comparison covers building as well as
        // rendering.
        static MusicPattern Build() => new MusicPattern(tempo: 120f, steps: 16)
            .Line(new Tone(Waveform.Saw, 0f, 0f) { Envelope = Envelope.Pluck, LowPass = 800f }, "A1 - . A1 . . C2 - ")
            .Line(new Tone(Waveform.Triangle, 0f, 0f) { Envelope = Envelope.Pad, Amplitude = 0.3f }, "A3+C4+E4 - - - - - - - F3+A3+C4 - - - - - - -")
            .Hits(DrumKit.Kick, "X...x...")
            .Hits(DrumKit.Snare, "....X...")
            .Hits(DrumKit.HiHat, "xX");

        var clip = MusicSynth.RenderClip("loop", Build(), 48000);

        // At 120 beats a minute a beat lasts 0.5 s. Sixteen steps at the default four per beat
        // make 2 s, or 96000 frames at 48000 a second.
        Assert.Equal(2f, clip.Length, 4);
        Assert.Equal(96000, clip.FrameCount);
        Assert.Equal(0.9f, clip.Samples.ToArray().Max(MathF.Abs), 4);
        Assert.Equal(clip.Samples.ToArray(), MusicSynth.Render(Build(), 48000));
    }

    [Fact]
    public void A_sound_ringing_past_the_end_carries_on_at_the_start()
    {
        // One step lasts one second, so the loop is 4 s long. A two-second note from step 3 runs
        // to second 5, and its last second must wrap round to the first 1000 samples.
        var pattern = new MusicPattern(tempo: 60f, steps: 4, stepsPerBeat: 1)
            .Note(new Tone(Waveform.Square, 0f, 0f), step: 3, lengthSteps: 2f, "A4");

        var samples = MusicSynth.Render(pattern, 1000);

        Assert.Equal(4000, samples.Length);
        Assert.All(samples.AsSpan(0, 1000).ToArray(), s => Assert.Equal(0.9f, MathF.Abs(s), 4));
        // The middle two seconds must be exactly zero, which shows that the tail is wrapped once
        // and not smeared over the loop.
        Assert.All(samples.AsSpan(1000, 2000).ToArray(), s => Assert.Equal(0f, s));
        Assert.All(samples.AsSpan(3000).ToArray(), s => Assert.Equal(0.9f, MathF.Abs(s), 4));
    }
}
