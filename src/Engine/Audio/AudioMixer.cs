namespace Holdout.Engine;

/// <summary>
/// The world's sound output: every playing voice of every <see cref="AudioSource"/>, mixed on demand.
/// <para>
/// Exactly one path moves voices on, chosen by the host each frame through <see cref="FrameAdvance"/>:
/// while an output device streams, the device's thread calls <see cref="Read"/> and the samples it consumes are the
/// playback time; with no device (tests, or a window whose device failed to open) the main thread calls
/// <see cref="Advance"/> with the frame's real delta, so is-playing and time stay true to life in silence.
/// </para>
/// <para>
/// Sources on the main thread and <see cref="Read"/> on the audio thread meet at one lock, held only to start, stop
/// or query a voice and for the mix of one buffer. Voices are pooled: neither a frame nor a mix call allocates.
/// </para>
/// </summary>
public sealed class AudioMixer
{
    public const int InitialVoices = 32;
    public const int MaxVoices = 256;

    private readonly Lock _gate = new();
    private Voice[] _voices = new Voice[InitialVoices];
    private int _nextStamp = 1;
    private long _nextStartOrder;
    private float _masterVolume = 1f;
    private bool _muted;

    internal AudioMixer() { }

    /// <summary>Scales everything the mixer outputs; kept within 0..1.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set { lock (_gate) _masterVolume = AudioSource.Clamp01(value); }
    }

    /// <summary>Silences the output; voices still play on in time, so unmuting resumes them where they would be.</summary>
    public bool Muted
    {
        get => _muted;
        set { lock (_gate) _muted = value; }
    }

    public int ActiveVoiceCount
    {
        get
        {
            lock (_gate)
            {
                var count = 0;
                foreach (ref readonly var voice in _voices.AsSpan())
                    if (voice.Active) count++;
                return count;
            }
        }
    }

    /// <summary>
    /// The host's once-a-frame call. While a device streams, <see cref="Read"/> moves the voices and this does nothing;
    /// otherwise the frame's real delta does.
    /// </summary>
    public void FrameAdvance(double realDelta, bool deviceStreaming)
    {
        if (!deviceStreaming) Advance(realDelta);
    }

    /// <summary>Moves playback on by this many seconds without producing samples.</summary>
    public void Advance(double seconds)
    {
        if (!(seconds > 0)) return;
        lock (_gate)
        {
            var voices = _voices.AsSpan();
            for (var i = 0; i < voices.Length; i++)
            {
                ref var voice = ref voices[i];
                if (!voice.Active || voice.Paused) continue;
                MoveOn(ref voice, seconds * voice.Clip!.SampleRate * voice.Owner!.pitch);
            }
        }
    }

    /// <summary>
    /// Fills the buffer with the next interleaved stereo frames at this output rate and moves playback on by as much.
    /// Pitch resamples each clip with linear interpolation; mono clips go to both channels; the sum is clamped to -1..1.
    /// </summary>
    public void Read(Span<float> interleavedStereo, int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentException($"Output rate must be positive, not {sampleRate}.", nameof(sampleRate));
        if (interleavedStereo.Length % 2 != 0) throw new ArgumentException("Interleaved stereo needs an even number of samples.", nameof(interleavedStereo));
        interleavedStereo.Clear();
        var frames = interleavedStereo.Length / 2;
        if (frames == 0) return;
        lock (_gate)
        {
            var master = _muted ? 0f : _masterVolume;
            var voices = _voices.AsSpan();
            for (var i = 0; i < voices.Length; i++)
            {
                ref var voice = ref voices[i];
                if (voice.Active && !voice.Paused) Mix(ref voice, interleavedStereo, frames, sampleRate, master);
            }
        }
        foreach (ref var sample in interleavedStereo) sample = Math.Clamp(sample, -1f, 1f);
    }

    /// <summary>Starts a voice of this clip for the source; a given earlier voice of the source ends in the same step.</summary>
    internal VoiceHandle Start(AudioSource owner, AudioClip clip, float volumeScale, bool oneShot, VoiceHandle replacing = default)
    {
        lock (_gate)
        {
            if (TryGet(replacing, out var index)) End(ref _voices[index]);
            if (clip.FrameCount == 0) return default;
            index = FreeSlot();
            ref var voice = ref _voices[index];
            voice.Active = true;
            voice.Paused = false;
            voice.OneShot = oneShot;
            voice.Stamp = _nextStamp++;
            voice.StartOrder = _nextStartOrder++;
            voice.Owner = owner;
            voice.Clip = clip;
            voice.Position = 0;
            voice.VolumeScale = volumeScale;
            return new VoiceHandle(index, voice.Stamp);
        }
    }

    internal void Stop(VoiceHandle handle)
    {
        lock (_gate)
            if (TryGet(handle, out var index)) End(ref _voices[index]);
    }

    /// <summary>Ends the source's own voice and its one-shots.</summary>
    internal void StopAll(AudioSource owner)
    {
        lock (_gate)
        {
            var voices = _voices.AsSpan();
            for (var i = 0; i < voices.Length; i++)
                if (voices[i].Active && voices[i].Owner == owner) End(ref voices[i]);
        }
    }

    internal bool IsPlaying(VoiceHandle handle)
    {
        lock (_gate) return TryGet(handle, out var index) && !_voices[index].Paused;
    }

    internal bool IsAlive(VoiceHandle handle)
    {
        lock (_gate) return TryGet(handle, out _);
    }

    internal void SetPaused(VoiceHandle handle, bool paused)
    {
        lock (_gate)
            if (TryGet(handle, out var index)) _voices[index].Paused = paused;
    }

    /// <summary>Seconds into the clip, or 0 for a voice that ended.</summary>
    internal float TimeOf(VoiceHandle handle)
    {
        lock (_gate)
        {
            if (!TryGet(handle, out var index)) return 0f;
            ref var voice = ref _voices[index];
            return (float)(voice.Position / voice.Clip!.SampleRate);
        }
    }

    internal void Seek(VoiceHandle handle, float seconds)
    {
        lock (_gate)
        {
            if (!TryGet(handle, out var index)) return;
            ref var voice = ref _voices[index];
            var clip = voice.Clip!;
            voice.Position = Math.Clamp(seconds * (double)clip.SampleRate, 0d, clip.FrameCount - 1);
        }
    }

    private bool TryGet(VoiceHandle handle, out int index)
    {
        index = handle.Index;
        return !handle.IsNone && (uint)index < (uint)_voices.Length && _voices[index].Active && _voices[index].Stamp == handle.Stamp;
    }

    /// <summary>A free slot; the pool grows up to its cap, then the oldest one-shot (or oldest voice) gives way.</summary>
    private int FreeSlot()
    {
        for (var i = 0; i < _voices.Length; i++)
            if (!_voices[i].Active) return i;
        if (_voices.Length < MaxVoices)
        {
            var first = _voices.Length;
            Array.Resize(ref _voices, Math.Min(_voices.Length * 2, MaxVoices));
            return first;
        }
        var oldest = -1;
        for (var pass = 0; pass < 2 && oldest < 0; pass++)
            for (var i = 0; i < _voices.Length; i++)
                if ((pass == 1 || _voices[i].OneShot) && (oldest < 0 || _voices[i].StartOrder < _voices[oldest].StartOrder))
                    oldest = i;
        End(ref _voices[oldest]);
        return oldest;
    }

    private static void MoveOn(ref Voice voice, double clipFrames)
    {
        voice.Position += clipFrames;
        WrapOrEnd(ref voice);
    }

    private static void WrapOrEnd(ref Voice voice)
    {
        var count = voice.Clip!.FrameCount;
        if (voice.Position < count) return;
        if (Loops(in voice)) voice.Position %= count;
        else End(ref voice);
    }

    private static bool Loops(in Voice voice) => !voice.OneShot && voice.Owner!.loop;

    private static void End(ref Voice voice)
    {
        voice.Active = false;
        voice.Paused = false;
        voice.Owner = null;
        voice.Clip = null;
    }

    private static void Mix(ref Voice voice, Span<float> output, int frames, int sampleRate, float master)
    {
        var clip = voice.Clip!;
        var owner = voice.Owner!;
        var step = clip.SampleRate * (double)owner.pitch / sampleRate;
        var gain = owner.mute ? 0f : master * owner.volume * voice.VolumeScale;
        if (gain == 0f)
        {
            MoveOn(ref voice, step * frames);
            return;
        }

        var data = clip.Data;
        var count = clip.FrameCount;
        var stereo = clip.Channels == 2;
        var loop = Loops(in voice);
        var position = voice.Position;
        for (var frame = 0; frame < frames; frame++)
        {
            if (position >= count)
            {
                if (!loop)
                {
                    End(ref voice);
                    return;
                }
                position %= count;
            }
            var at = (int)position;
            var next = at + 1 < count ? at + 1 : loop ? 0 : at;
            var fraction = (float)(position - at);
            float left, right;
            if (stereo)
            {
                left = Lerp(data[at * 2], data[next * 2], fraction);
                right = Lerp(data[at * 2 + 1], data[next * 2 + 1], fraction);
            }
            else
            {
                left = right = Lerp(data[at], data[next], fraction);
            }
            output[frame * 2] += left * gain;
            output[frame * 2 + 1] += right * gain;
            position += step;
        }
        voice.Position = position;
        WrapOrEnd(ref voice);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
