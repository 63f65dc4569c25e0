namespace Holdout.Engine;

/// <summary>
/// Plays a <see cref="VideoClip"/>. It plays on real time, like a film, so the time scale never holds it, and by
/// default it starts when it is enabled and does not loop. Reaching the end raises <see cref="LoopPointReached"/>
/// each time: once per play without looping (the player then stops on the last frame), once per pass when looping.
/// Switching it off stops it and rewinds it.
/// </summary>
public sealed class VideoPlayer : Behaviour, IFrameStepped
{
    private VideoClip? _clip;
    private World? _world;
    private float _playbackSpeed = 1f;

    public VideoClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            _clip = value;
            Time = 0d;
            if (value is null) IsPlaying = false;
        }
    }

    /// <summary>Starts playing whenever the player is enabled on an active object, the first time included.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public bool IsLooping { get; set; }

    public float PlaybackSpeed
    {
        get => _playbackSpeed;
        set => _playbackSpeed = value >= 0f && !float.IsInfinity(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Playback speed is 0 or more.");
    }

    public bool IsPlaying { get; private set; }
    public bool IsPaused { get; private set; }

    private double _time;

    /// <summary>Seconds into the clip, never below 0.</summary>
    public double Time
    {
        get => _time;
        set => _time = double.IsNaN(value) ? 0d : Math.Max(0d, value);
    }

    /// <summary>The frame to draw at <see cref="Time"/>.</summary>
    public long Frame => _clip is null ? 0 : Math.Min((long)(Time * _clip.FrameRate), Math.Max(_clip.FrameCount - 1, 0));

    /// <summary>The end of the clip was reached.</summary>
    public event Action<VideoPlayer>? LoopPointReached;

    /// <summary>Plays from the current time, or from the start after the end was reached; a player without a clip does nothing.</summary>
    public void Play()
    {
        if (_clip is null) return;
        if (Time >= _clip.Length) Time = 0d;
        IsPlaying = true;
        IsPaused = false;
    }

    public void Pause()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        IsPaused = true;
    }

    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        Time = 0d;
    }

    protected internal override void OnEnable()
    {
        _world = World.Current;
        _world.Videos.Register(this);
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        (_world ?? World.Current).Videos.Unregister(this);
    }

    void IFrameStepped.FrameStep(float scaledDelta, float realDelta, ErrorReporter errors) => Advance(realDelta, errors);

    internal void Advance(float realDelta, ErrorReporter errors)
    {
        if (!IsPlaying || _clip is null) return;
        var length = _clip.Length;
        Time += realDelta * _playbackSpeed;
        if (Time < length) return;
        if (!IsLooping || length <= 0d)
        {
            Time = length;
            IsPlaying = false;
            RaiseEnd(errors);
            return;
        }
        // A long step can pass the end several times; each pass counts.
        while (Time >= length && IsPlaying && IsLooping)
        {
            Time -= length;
            RaiseEnd(errors);
        }
    }

    private void RaiseEnd(ErrorReporter errors)
    {
        var handlers = LoopPointReached;
        if (handlers is null) return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<VideoPlayer>)handler)(this);
            }
            catch (Exception exception)
            {
                errors.Report(exception, this, "video end");
            }
        }
    }
}
