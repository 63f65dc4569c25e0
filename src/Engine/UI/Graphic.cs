using System.Numerics;

namespace Holdout.Engine;

/// <summary>A drawn UI element (image or text). Only active, enabled graphics are drawn and hit.</summary>
public abstract class Graphic : UiBehaviour
{
    internal Selectable? tintSource;

    /// <summary>Color as rgba, 0..1.</summary>
    public Vector4 Color { get; set; } = Vector4.One;

    public float Alpha
    {
        get => Color.W;
        set => Color = Color with { W = value };
    }

    /// <summary>Whether pointer raycasts hit it; a fully transparent graphic is still hit while this is set.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The colour to draw: own colour times the state tint of the control it belongs to, alpha times its groups' alpha.</summary>
    public Vector4 DrawColor
    {
        get
        {
            var colour = Color;
            var source = tintSource;
            if (source is not null && source.TargetGraphic == this && source.IsActiveAndEnabled) colour *= source.CurrentTint;
            colour.W *= CanvasGroup.EffectiveAlpha(Transform);
            return colour;
        }
    }

    /// <summary>The nearest canvas above this graphic.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();
}
