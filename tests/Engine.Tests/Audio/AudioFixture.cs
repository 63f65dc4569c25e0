namespace Holdout.Engine.Tests.Audio;

/// <summary>A headless world with sources on objects, its mixer, and clips at 100 Hz so frames are easy to count.</summary>
internal sealed class AudioFixture
{
    public const int Rate = 100;

    public AudioFixture()
    {
        Host = new HeadlessHost();
        Host.Load(_ => { });
        Mixer = Host.World.Audio;
    }

    public HeadlessHost Host { get; }
    public AudioMixer Mixer { get; }

    public AudioSource Source(string name = "speaker")
    {
        Host.World.MakeCurrent();
        return new GameObject(name).AddComponent<AudioSource>();
    }

    public static AudioClip Constant(float value, int frames, int rate = Rate) =>
        AudioClip.FromMono($"constant {value}", Enumerable.Repeat(value, frames).ToArray(), rate);

    public static AudioClip Mono(params float[] samples) => AudioClip.FromMono("samples", samples, Rate);

    /// <summary>The left channel of the next frames (mono clips feed both channels alike).</summary>
    public float[] ReadLeft(int frames, int rate = Rate) => Read(frames, rate).Where((_, i) => i % 2 == 0).ToArray();

    public float[] Read(int frames, int rate = Rate)
    {
        var buffer = new float[frames * 2];
        Mixer.Read(buffer, rate);
        return buffer;
    }
}
