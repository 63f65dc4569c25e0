namespace Holdout.Desktop.Audio;

/// <summary>The one format the desktop streams: 48 kHz, stereo, 32-bit float.</summary>
public static class AudioFormat
{
    public const int SampleRate = 48000;
    public const int Channels = 2;
    public const int BitsPerSample = 32;

    /// <summary>Frames per stream buffer. Raylib double-buffers, so about 85 ms of sound is queued.</summary>
    public const int FramesPerBuffer = 2048;
}
