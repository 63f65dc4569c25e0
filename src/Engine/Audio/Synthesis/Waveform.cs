namespace Holdout.Engine;

public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,

    /// <summary>Seeded white noise; a tone's frequency, when set, is the rate at which it picks a new value.</summary>
    Noise,
}
