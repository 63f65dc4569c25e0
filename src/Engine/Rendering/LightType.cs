namespace Holdout.Engine;

public enum LightType
{
    /// <summary>A sun: lights everything from the direction its transform faces.</summary>
    Directional,
    /// <summary>A lamp: lights what is within <see cref="Light.Range"/> of its position, fading with distance.</summary>
    Point,
}
