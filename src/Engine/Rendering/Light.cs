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

    /// <summary>
    /// World units; above 0 the light also shows as a soft glow of this radius round its position, as opaque as its
    /// intensity (up to 1). Flat sprites take no light, so a 2D scene sees its lamps this way.
    /// </summary>
    public float HaloRadius { get; set; }

    /// <summary>How strongly the halo shows, 0..1.</summary>
    public float HaloOpacity => Math.Clamp(Intensity, 0f, 1f);

    protected internal override void OnEnable() => World.Current.Rendering.Add(this);

    protected internal override void OnDisable() => World.Current.Rendering.Remove(this);
}
