namespace Holdout.Desktop.Audio;

/// <summary>Sound until the engine's mixer is connected: silence.</summary>
public sealed class SilentSource : ISampleSource
{
    public void Fill(Span<float> interleaved) => interleaved.Clear();
}
