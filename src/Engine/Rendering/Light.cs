using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// A light the backend feeds to its lit shader while the light is enabled. A directional light shines along its
/// transform's forward; a point light fades to nothing at <see cref="Range"/>.
/// </summary>
public sealed class Light : Behaviour
{
    public LightType Type { get; set; } = LightType.Directional;

    /// <summary>RGBA 0..1; alpha is ignored.</summary>
    public Vector4 Color { get; set; } = Vector4.One;

    public float Intensity { get; set; } = 1f;

    /// <summary>World units; point lights only.</summary>
    public float Range { get; set; } = 10f;

    protected internal override void OnEnable() => World.Current.Rendering.Add(this);

    protected internal override void OnDisable() => World.Current.Rendering.Remove(this);
}
