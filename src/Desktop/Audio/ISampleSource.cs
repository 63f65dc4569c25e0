namespace Holdout.Desktop.Audio;

/// <summary>
/// Something that makes sound: the engine's mixer later. Called on the main thread, once or more a frame.
/// </summary>
public interface ISampleSource
{
    /// <summary>
    /// Fill <paramref name="interleaved"/> with the next samples: stereo pairs (left, right) at
    /// <see cref="AudioFormat.SampleRate"/>, values -1..1. The span length is always even. Overwrite every sample.
    /// </summary>
    void Fill(Span<float> interleaved);
}
