using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// Plays the game's music and global effects by key, and keeps the two user volumes: loaded when the service wakes,
/// saved at each slider change. Plain effects are one-shots that overlap; adjusted effects replace the last one.
/// </summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    public AudioSource effectsSource = null!;
    public AudioSource musicSource = null!;

    /// <summary>Used while no music volume is saved.</summary>
    public float defaultMusicVolume;

    /// <summary>Used while no effects volume is saved.</summary>
    public float defaultEffectsVolume;

    public AudioClipDictionarySO audioClipDB = null!;

    protected override void Awake()
    {
        base.Awake();
        LoadAudioSettings();
    }

    /// <summary>A one-shot at pitch 1 that overlaps whatever the effects source plays.</summary>
    public void PlayEffect(string effectName)
    {
        // An adjusted effect leaves its random pitch on the source.
        if (effectsSource.Pitch != 1f) effectsSource.Pitch = 1f;
        effectsSource.PlayOneShot(audioClipDB.Find(effectName), 1f);
    }

    /// <summary>Plays at a random pitch in the range, both ends included, cutting off the previous adjusted effect.</summary>
    public void PlayEffectAdjusted(string effectName, float minPitch = 0.8f, float maxPitch = 1.2f)
    {
        effectsSource.Pitch = GameRandom.Range(minPitch, maxPitch);
        effectsSource.Stop();
        effectsSource.Clip = audioClipDB.Find(effectName);
        effectsSource.Play();
    }

    /// <summary>Plays at whatever pitch the source has now; bound to buttons by content.</summary>
    public void PlayButtonTap() => effectsSource.PlayOneShot(audioClipDB.Find(StringUtility.ButtonTapSFX), 1f);

    public void StopFx() => effectsSource.Stop();

    /// <summary>Loops the track from its start, even when it is the one already playing.</summary>
    public void PlayMusic(string clipName)
    {
        musicSource.Stop();
        musicSource.Loop = true;
        musicSource.Clip = audioClipDB.Find(clipName);
        musicSource.Play();
    }

    public void StopMusic()
    {
        musicSource.Clip = null;
        musicSource.Stop();
    }

    /// <summary>Saves the volume as the source holds it, so an out-of-range value is saved clamped.</summary>
    public void AdjustMusicVolume(float value)
    {
        musicSource.Volume = value;
        SaveStore.Save(StringUtility.MusicVolumeKey, musicSource.Volume);
    }

    public void AdjustEffectsVolume(float value)
    {
        effectsSource.Volume = value;
        SaveStore.Save(StringUtility.EffectsVolumeKey, effectsSource.Volume);
    }

    private void LoadAudioSettings()
    {
        musicSource.Volume = SaveStore.Load(StringUtility.MusicVolumeKey, defaultMusicVolume);
        effectsSource.Volume = SaveStore.Load(StringUtility.EffectsVolumeKey, defaultEffectsVolume);
    }
}
