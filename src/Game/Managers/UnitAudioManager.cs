using Holdout.Engine;

namespace Holdout.Game;

/// <summary>A unit's own sound player, so hit and death sounds come from the unit. Each new sound cuts off the last.</summary>
public sealed class UnitAudioManager : Behaviour
{
    public AudioSource? effectsSource;
    public AudioSource? footstepsSource;
    public AudioClipDictionarySO? audioClipDB;

    /// <summary>The effects volume is read once, so a slider change reaches only units made after it.</summary>
    protected override void Start()
    {
        if (effectsSource is not null) effectsSource.Volume = SaveStore.Load(StringUtility.EffectsVolumeKey, 1f);
        if (footstepsSource is not null) footstepsSource.Volume = SaveStore.Load(StringUtility.EffectsVolumeKey, 1f);
    }

    public void PlayEffect(string clipName)
    {
        if (effectsSource is null) return;
        effectsSource.Stop();
        effectsSource.Clip = audioClipDB?.Find(clipName);
        effectsSource.Play();
    }

    /// <summary>The random pitch stays on the source for later plain plays.</summary>
    public void PlayEffectAdjusted(string clipName, float min = 0.8f, float max = 1.2f)
    {
        if (effectsSource is not null) effectsSource.Pitch = GameRandom.Range(min, max);
        PlayEffect(clipName);
    }
}
