using Holdout.Engine;

namespace Holdout.Desktop.Audio;

/// <summary>The engine's mixer as the window's sound: the output pulls it at the rate time passes, device or not.</summary>
public sealed class MixerSource : ISampleSource
{
    private readonly AudioMixer _mixer;

    public MixerSource(World world)
    {
        _mixer = world.Audio;
        world.AudioStreamed = true;
    }

    public void Fill(Span<float> interleaved) => _mixer.Read(interleaved, AudioFormat.SampleRate);
}
