namespace Holdout.Engine;

/// <summary>
/// One synthesized sound: an oscillator at a frequency for a duration, shaped by an envelope, optionally swept
/// to an end frequency (exponentially, as the ear hears it) and low-passed. Build variants with <c>with</c>.
/// </summary>
public readonly record struct Tone(Waveform Wave, float Frequency, float Duration)
{
    /// <summary>Frequency reached at the end of the tone; 0 keeps it steady.</summary>
    public float EndFrequency { get; init; }

    public float Amplitude { get; init; } = 1f;
    public Envelope Envelope { get; init; } = Envelope.Flat;

    /// <summary>Cut-off of a one-pole low-pass in Hz; 0 leaves the tone bright.</summary>
    public float LowPass { get; init; }

    /// <summary>Share of each square-wave cycle spent high.</summary>
    public float Duty { get; init; } = 0.5f;

    /// <summary>Seed of the noise; the same seed gives the same sound.</summary>
    public int Seed { get; init; } = 1;
}
