using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The music and effects volume sliders. They show the saved volumes the first time the panel runs in a scene, and
/// hand every change to the audio service, which applies and saves it.
/// </summary>
public sealed class SettingsPanel : Panel
{
    public Slider musicSlider { private get; init; } = null!;
    public Slider effectsSlider { private get; init; } = null!;
    public float musicSliderDefValue { private get; init; }
    public float effectsSliderDefValue { private get; init; }

    protected override void Start() => LoadSliderValues();

    /// <summary>Sets through the notifying setter, so a value that differs from the slider's reaches the audio service.</summary>
    public void LoadSliderValues()
    {
        musicSlider.Value = SaveStore.Load(StringUtility.MusicVolumeKey, musicSliderDefValue);
        effectsSlider.Value = SaveStore.Load(StringUtility.EffectsVolumeKey, effectsSliderDefValue);
    }

    public void OnMusicSliderValueChanged(float value) => AudioManager.Instance?.AdjustMusicVolume(value);

    public void OnEffectsSliderValueChanged(float value) => AudioManager.Instance?.AdjustEffectsVolume(value);
}
