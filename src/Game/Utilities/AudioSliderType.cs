namespace Holdout.Game;

/// <summary>Names the two volume sliders of the settings panel.</summary>
public enum AudioSliderType
{
    MusicSlider = 0,
    EffectsSlider = 1,
}
