namespace Holdout.Engine;

/// <summary>
/// Plays clips into the world's <see cref="AudioMixer"/>. The source has one voice of its own: <see cref="Play"/>
/// restarts it, so a new play cuts off the last one. One-shots are extra voices that overlap each other and the
/// source's own. Volume, pitch and mute are read live by the mixer and apply to the one-shots too.
/// <see cref="Stop"/> ends the source's own voice only, so a one-shot (a death jingle) outlives the next shot's stop.
/// A disabled source, or one on an inactive object, is silent: switching it off stops everything it plays.
/// </summary>
public sealed class AudioSource : Behaviour
{
    public const float MinPitch = 0.01f;
    public const float MaxPitch = 3f;

    // Read by the audio thread without the lock; single-word writes are never torn.
    internal float volume = 1f;
    internal float pitch = 1f;
    internal bool loop;
    internal bool mute;

    private AudioClip? _clip;
    private AudioMixer? _mixer;
    private VoiceHandle _voice;

    /// <summary>The source's own clip. Changing it while it plays stops the source's own voice.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            _clip = value;
            if (!_voice.IsNone) _mixer?.Stop(_voice);
            _voice = default;
        }
    }

    /// <summary>Kept within 0..1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Clamp01(value);
    }

    /// <summary>Playback speed and pitch together; 2 plays an octave up in half the time. Kept within MinPitch..MaxPitch.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, MinPitch, MaxPitch);
    }

    public bool Loop
    {
        get => loop;
        set => loop = value;
    }

    /// <summary>Silences the source; its voices still play on in time.</summary>
    public bool Mute
    {
        get => mute;
        set => mute = value;
    }

    /// <summary>Plays the clip each time the source comes on (default off).</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>True while the source's own voice plays; one-shots don't count.</summary>
    public bool IsPlaying => _mixer is not null && _mixer.IsPlaying(_voice);

    /// <summary>Seconds into the source's own clip; 0 when stopped.</summary>
    public float Time
    {
        get => _mixer?.TimeOf(_voice) ?? 0f;
        set => _mixer?.Seek(_voice, value);
    }

    /// <summary>Starts the clip from its beginning, ending the source's previous play. Nothing happens without a clip or while the source is off.</summary>
    public void Play()
    {
        var clip = _clip;
        if (clip is null || !CanSound) return;
        _voice = Mixer.Start(this, clip, 1f, oneShot: false, replacing: _voice);
    }

    /// <summary>Plays a clip once over whatever the source plays, leaving the source's clip and state alone.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !CanSound) return;
        Mixer.Start(this, clip, Clamp01(volumeScale), oneShot: true);
    }

    /// <summary>Stops the source's own voice; its one-shots play on.</summary>
    public void Stop()
    {
        if (!_voice.IsNone) _mixer?.Stop(_voice);
        _voice = default;
    }

    /// <summary>Holds the source's own voice where it is; <see cref="UnPause"/> resumes it, <see cref="Play"/> restarts it.</summary>
    public void Pause()
    {
        if (!_voice.IsNone) _mixer?.SetPaused(_voice, true);
    }

    public void UnPause()
    {
        if (!_voice.IsNone) _mixer?.SetPaused(_voice, false);
    }

    protected internal override void Awake() => _mixer ??= World.Current.Audio;

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable() => Silence();

    protected internal override void OnDestroy() => Silence();

    private void Silence()
    {
        _mixer?.StopAll(this);
        _voice = default;
    }

    internal static float Clamp01(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);

    private AudioMixer Mixer => _mixer ??= World.Current.Audio;

    // An enabled source on an active object can sound even before its own creation calls have run.
    private bool CanSound => owner is not null && !IsDestroyed && owner.ActiveInHierarchy && Enabled;
}
