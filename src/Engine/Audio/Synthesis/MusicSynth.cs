namespace Holdout.Engine;

/// <summary>
/// Renders a <see cref="MusicPattern"/> into one seamless loop: sounds that ring past the end carry on at the start,
/// so the clip loops without a gap or a click. The result is normalized to a peak.
/// </summary>
public static class MusicSynth
{
    public static float[] Render(MusicPattern pattern, int sampleRate = ToneSynth.DefaultSampleRate, float peak = 0.9f)
    {
        ArgumentNullException.ThrowIfNull(pattern);
        if (sampleRate <= 0) throw new ArgumentException($"Sample rate must be positive, not {sampleRate}.", nameof(sampleRate));
        var samples = new float[ToneSynth.SampleCount(pattern.LengthSeconds, sampleRate)];
        foreach (var musicEvent in pattern.Events)
        {
            var sound = musicEvent.Sound;
            if (musicEvent.Frequency > 0f)
            {
                // Keep a sweep's shape when the note moves the pitch.
                var sweep = sound.Frequency > 0f && sound.EndFrequency > 0f ? sound.EndFrequency / sound.Frequency : 0f;
                sound = sound with { Frequency = musicEvent.Frequency, EndFrequency = musicEvent.Frequency * sweep };
            }
            if (musicEvent.LengthSteps > 0f) sound = sound with { Duration = musicEvent.LengthSteps * pattern.StepSeconds };
            var offset = ToneSynth.SampleCount(musicEvent.Step * pattern.StepSeconds, sampleRate);
            ToneSynth.AddTo(samples, offset, sound, sampleRate, musicEvent.Velocity, wrap: true);
        }
        return ToneSynth.Normalize(samples, peak);
    }

    public static AudioClip RenderClip(string name, MusicPattern pattern, int sampleRate = ToneSynth.DefaultSampleRate, float peak = 0.9f) =>
        AudioClip.FromMono(name, Render(pattern, sampleRate, peak), sampleRate);
}
