namespace Holdout.Engine;

/// <summary>
/// Attack, decay, sustain, release, in seconds (sustain is a level 0..1). The release is the tail of the tone's
/// duration: it falls from wherever the envelope is when the tail begins.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Full level throughout.</summary>
    public static readonly Envelope Flat = new(0f, 0f, 1f, 0f);

    /// <summary>A struck sound that dies away: clicks, hits, plucked bass.</summary>
    public static readonly Envelope Pluck = new(0.002f, 0.15f, 0f, 0.02f);

    /// <summary>Soft in and out, for held chords.</summary>
    public static readonly Envelope Pad = new(0.05f, 0.1f, 0.7f, 0.1f);

    public float LevelAt(float time, float duration)
    {
        if (time < 0f || time > duration) return 0f;
        var releaseStart = MathF.Max(duration - Release, 0f);
        if (time <= releaseStart || Release <= 0f) return HeldLevel(time);
        var fall = (time - releaseStart) / MathF.Max(duration - releaseStart, 1e-6f);
        return HeldLevel(releaseStart) * (1f - fall);
    }

    private float HeldLevel(float time)
    {
        if (time < Attack) return time / Attack;
        var intoDecay = time - Attack;
        if (intoDecay < Decay) return 1f - (1f - Sustain) * (intoDecay / Decay);
        return Sustain;
    }
}
