namespace Holdout.Engine;

/// <summary>An arm rig: at weight 1 the backend poses the hand at <see cref="GrabTarget"/>, at 0 it leaves the animated pose alone.</summary>
public sealed class Rig : Behaviour
{
    private float _weight = 1f;

    public float Weight
    {
        get => _weight;
        set => _weight = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    public Transform? GrabTarget { get; set; }

    /// <summary>The weight the backend should pose with: 0 while the rig is switched off or its object inactive.</summary>
    public float EffectiveWeight => IsActiveAndEnabled && GrabTarget is not null ? _weight : 0f;
}
