using System.Numerics;

namespace Holdout.Engine;

/// <summary>Marks its object for the <see cref="OffScreenIndicator"/>: while enabled and outside the view, an arrow at the screen's edge points at it.</summary>
public sealed class Target : Behaviour
{
    private World? _world;

    public Vector4 TargetColor { get; set; } = new(1f, 0.2f, 0.2f, 1f);

    protected internal override void OnEnable()
    {
        _world = World.Current;
        EnabledRegistry<Target>.For(_world).Add(this);
    }

    protected internal override void OnDisable() => EnabledRegistry<Target>.For(_world ?? World.Current).Remove(this);
}
