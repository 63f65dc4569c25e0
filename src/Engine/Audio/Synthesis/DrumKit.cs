/*
 * Supplies fixed tones to place through MusicPattern's hits, which keep each tone's own pitch and
 * duration.
 */
namespace Holdout.Engine;

/// <summary>Ready-made percussion tones for patterns.</summary>
public static class DrumKit
{
    /// <summary>
    /// The exponential sweep passes about 82 Hz halfway, at 0.15 s.
    /// </summary>
    public static readonly Tone Kick = new(Waveform.Sine, 150f, 0.3f)
    {
        EndFrequency = 45f,
        Envelope = new Envelope(0.002f, 0.25f, 0f, 0.04f),
    };

    /// <summary>
    /// Frequency 0 makes ToneSynth draw fresh noise every sample.
    /// </summary>
    public static readonly Tone Snare = new(Waveform.Noise, 0f, 0.18f)
    {
        Amplitude = 0.6f,
        LowPass = 5000f,
        Envelope = new Envelope(0.001f, 0.15f, 0f, 0.03f),
        Seed = 7,
    };

    /// <summary>
    /// Release starts at 0.04 s, just before decay ends at 0.041 s.
    /// </summary>
    public static readonly Tone HiHat = new(Waveform.Noise, 0f, 0.05f)
    {
        Amplitude = 0.3f,
        Envelope = new Envelope(0.001f, 0.04f, 0f, 0.01f),
        Seed = 11,
    };
}
