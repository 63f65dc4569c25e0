namespace Holdout.Engine;

/// <summary>
/// Makes mono sample buffers in code: tones, silence, mixes, sequences, filtering and level. Everything is
/// deterministic, so a sound is the same on every run and machine.
/// </summary>
public static class ToneSynth
{
    public const int DefaultSampleRate = 44100;

    public static int SampleCount(float seconds, int sampleRate) => (int)MathF.Round(MathF.Max(seconds, 0f) * sampleRate);

    public static float[] Render(in Tone tone, int sampleRate = DefaultSampleRate)
    {
        var samples = new float[SampleCount(tone.Duration, sampleRate)];
        AddTo(samples, 0, tone, sampleRate);
        return samples;
    }

    public static AudioClip RenderClip(string name, in Tone tone, int sampleRate = DefaultSampleRate) =>
        AudioClip.FromMono(name, Render(tone, sampleRate), sampleRate);

    /// <summary>
    /// Adds the tone into a buffer from this sample on, scaled by gain. With wrap the part past the end continues
    /// at the start, which keeps a loop seamless; without it the part is dropped.
    /// </summary>
    public static void AddTo(Span<float> target, int offset, in Tone tone, int sampleRate, float gain = 1f, bool wrap = false)
    {
        if (sampleRate <= 0) throw new ArgumentException($"Sample rate must be positive, not {sampleRate}.", nameof(sampleRate));
        if (tone.Frequency < 0f || tone.EndFrequency < 0f) throw new ArgumentException("A tone's frequencies can't be negative.", nameof(tone));
        if (target.Length == 0) return;

        var count = SampleCount(tone.Duration, sampleRate);
        var noise = new NoiseGenerator(tone.Seed);
        var held = noise.Next();
        var sweeps = tone.EndFrequency > 0f && tone.Frequency > 0f && tone.EndFrequency != tone.Frequency;
        var sweepRatio = sweeps ? tone.EndFrequency / tone.Frequency : 1f;
        var smoothing = tone.LowPass > 0f ? 1f - MathF.Exp(-2f * MathF.PI * tone.LowPass / sampleRate) : 1f;
        var filtered = 0f;
        var phase = 0d;

        for (var i = 0; i < count; i++)
        {
            var index = offset + i;
            if (index >= target.Length)
            {
                if (!wrap) break;
                index %= target.Length;
            }
            if (index < 0) continue;

            var time = i / (float)sampleRate;
            var frequency = sweeps ? tone.Frequency * MathF.Pow(sweepRatio, time / tone.Duration) : tone.Frequency;
            float value;
            if (tone.Wave == Waveform.Noise)
            {
                // A held value between picks gives low "frequencies" a darker rumble.
                if (frequency <= 0f) held = noise.Next();
                else if (phase + frequency / sampleRate >= 1d) held = noise.Next();
                value = held;
            }
            else
            {
                value = Oscillate(tone.Wave, (float)phase, tone.Duty);
            }
            phase += frequency / sampleRate;
            phase -= Math.Floor(phase);

            filtered += (value - filtered) * smoothing;
            target[index] += filtered * tone.Amplitude * tone.Envelope.LevelAt(time, tone.Duration) * gain;
        }
    }

    public static float[] Silence(float seconds, int sampleRate = DefaultSampleRate) => new float[SampleCount(seconds, sampleRate)];

    /// <summary>Layers sounds over each other from their starts; the result is as long as the longest.</summary>
    public static float[] Mix(params float[][] layers)
    {
        var length = 0;
        foreach (var layer in layers) length = Math.Max(length, layer.Length);
        var result = new float[length];
        foreach (var layer in layers)
            for (var i = 0; i < layer.Length; i++) result[i] += layer[i];
        return result;
    }

    /// <summary>Plays sounds one after the other.</summary>
    public static float[] Concat(params float[][] parts)
    {
        var length = 0;
        foreach (var part in parts) length += part.Length;
        var result = new float[length];
        var at = 0;
        foreach (var part in parts)
        {
            part.CopyTo(result, at);
            at += part.Length;
        }
        return result;
    }

    /// <summary>Scales in place and returns the same buffer.</summary>
    public static float[] Gain(float[] samples, float gain)
    {
        for (var i = 0; i < samples.Length; i++) samples[i] *= gain;
        return samples;
    }

    /// <summary>Scales in place so the loudest sample reaches this peak; silence stays silent.</summary>
    public static float[] Normalize(float[] samples, float peak = 0.9f)
    {
        var loudest = 0f;
        foreach (var sample in samples) loudest = MathF.Max(loudest, MathF.Abs(sample));
        return loudest > 0f ? Gain(samples, peak / loudest) : samples;
    }

    /// <summary>One-pole low-pass in place: softens everything above the cut-off.</summary>
    public static float[] LowPass(float[] samples, float cutoff, int sampleRate = DefaultSampleRate)
    {
        if (cutoff <= 0f) return samples;
        var smoothing = 1f - MathF.Exp(-2f * MathF.PI * cutoff / sampleRate);
        var filtered = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            filtered += (samples[i] - filtered) * smoothing;
            samples[i] = filtered;
        }
        return samples;
    }

    private static float Oscillate(Waveform wave, float phase, float duty) => wave switch
    {
        Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
        Waveform.Square => phase < duty ? 1f : -1f,
        Waveform.Saw => 2f * phase - 1f,
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        _ => 0f,
    };
}
