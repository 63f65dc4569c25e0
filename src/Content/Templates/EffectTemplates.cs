using System.Numerics;
using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Content;

/// <summary>The pooled hit and death effects and the floating damage number.</summary>
public static class EffectTemplates
{
    /// <summary>Seconds a damage number takes to rise, at least and at most.</summary>
    public const float NumberRiseMin = 0.45f;
    public const float NumberRiseMax = 0.7f;

    /// <summary>
    /// A short red spray. Authored at scale 0.2, the scale a boss hands every splash back at, so splashes look the
    /// same whoever used them last.
    /// </summary>
    public static ObjectTemplate<BloodFX> Blood() => new("BloodFX", root =>
    {
        root.AddComponent<BloodFX>();
        root.AddComponent(new ParticleSystem
        {
            BurstCount = 16,
            MaxParticles = 32,
            Lifetime = new FloatRange(0.25f, 0.55f),
            StartSpeed = new FloatRange(1.5f, 3.5f),
            StartSize = new FloatRange(0.07f, 0.15f),
            EndSizeMultiplier = 0.4f,
            StartColor = Palette.Blood,
            EndColor = Palette.Blood with { W = 0f },
            GravityModifier = 0.9f,
            Shape = ParticleShape.Sphere,
        });
    })
    { LocalScale = new Vector3(0.2f) };

    /// <summary>The body crumbling to rising dust.</summary>
    public static ObjectTemplate<DeathFX> Death() => new("DeathFX", root =>
    {
        root.AddComponent<DeathFX>();
        root.AddComponent(new ParticleSystem
        {
            BurstCount = 36,
            MaxParticles = 48,
            Lifetime = new FloatRange(0.6f, 1.2f),
            StartSpeed = new FloatRange(0.6f, 2.2f),
            StartSize = new FloatRange(0.12f, 0.3f),
            EndSizeMultiplier = 0.2f,
            StartColor = new Vector4(0.45f, 0.55f, 0.35f, 1f),
            EndColor = new Vector4(0.25f, 0.25f, 0.22f, 0f),
            GravityModifier = -0.15f,
            Shape = ParticleShape.Sphere,
            ShapeRadius = 0.45f,
        });
    });

    /// <summary>A bold number on a small world canvas that always faces the camera's way.</summary>
    public static ObjectTemplate<DamageNumber> DamageNumber() => new("DamageNumber", root =>
    {
        root.AddComponent(new Canvas { RenderMode = CanvasRenderMode.WorldSpace, SortingOrder = 5 });
        var rect = root.GetRectTransform();
        rect.SizeDelta = new Vector2(1.6f, 0.6f);
        var text = root.AddComponent(new Text
        {
            FontSize = 0.42f,
            Bold = true,
            Color = new Vector4(1f, 0.93f, 0.4f, 1f),
            RaycastTarget = false,
        });
        root.AddComponent(new Billboard());
        root.AddComponent(new DamageNumber
        {
            textComp = text,
            floatOffset = 0.9f,
            minDuration = NumberRiseMin,
            maxDuration = NumberRiseMax,
        });
    })
    { IsUi = true };
}
