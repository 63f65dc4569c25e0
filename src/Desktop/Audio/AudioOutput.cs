using Raylib_cs;

namespace Holdout.Desktop.Audio;

/// <summary>
/// Streams an <see cref="ISampleSource"/> to the audio device. Without a device (or with --mute) the source is
/// still pulled at the rate time passes, so whatever it plays still ends on time.
/// </summary>
public sealed unsafe class AudioOutput : IDisposable
{
    public const string NoDeviceMessage = "No audio device; running silent.";

    private readonly ISampleSource source;
    private readonly float[] buffer = new float[AudioFormat.FramesPerBuffer * AudioFormat.Channels];
    private readonly bool deviceOpen;
    private AudioStream stream;
    private double silentFramesOwed;

    private AudioOutput(ISampleSource source, bool deviceOpen)
    {
        this.source = source;
        this.deviceOpen = deviceOpen;
        if (!deviceOpen) return;

        Raylib.SetAudioStreamBufferSizeDefault(AudioFormat.FramesPerBuffer);
        stream = Raylib.LoadAudioStream(AudioFormat.SampleRate, AudioFormat.BitsPerSample, AudioFormat.Channels);
        Raylib.PlayAudioStream(stream);
    }

    public static AudioOutput Open(ISampleSource source, bool mute)
    {
        if (mute) return new AudioOutput(source, deviceOpen: false);

        // Raylib and ALSA report a missing device at length; we say it once, our way.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        using (new NativeStderrSilencer())
            Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (Raylib.IsAudioDeviceReady()) return new AudioOutput(source, deviceOpen: true);

        Console.Error.WriteLine(NoDeviceMessage);
        return new AudioOutput(source, deviceOpen: false);
    }

    /// <summary>Call once a frame with the time the frame advanced.</summary>
    public void Pump(float deltaSeconds)
    {
        if (deviceOpen)
        {
            // At most both halves of the double buffer can be waiting.
            for (int i = 0; i < 2 && Raylib.IsAudioStreamProcessed(stream); i++)
            {
                source.Fill(buffer);
                fixed (float* samples = buffer)
                    Raylib.UpdateAudioStream(stream, samples, AudioFormat.FramesPerBuffer);
            }
            return;
        }

        silentFramesOwed += deltaSeconds * AudioFormat.SampleRate;
        while (silentFramesOwed >= 1)
        {
            int frames = (int)Math.Min(silentFramesOwed, AudioFormat.FramesPerBuffer);
            source.Fill(buffer.AsSpan(0, frames * AudioFormat.Channels));
            silentFramesOwed -= frames;
        }
    }

    public void Dispose()
    {
        if (!deviceOpen) return;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
