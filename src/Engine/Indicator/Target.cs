using System.Numerics;

namespace Holdout.Engine;

/// <summary>Marks its object for the <see cref="OffScreenIndicator"/>: while enabled and outside the view, an arrow at the screen's edge points at it.</summary>
public sealed class Target : Behaviour
{
    private EnabledRegistry<Target>? _registry;

    public Vector4 TargetColor { get; set; } = new(1f, 0.2f, 0.2f, 1f);

    protected internal override void OnEnable()
    {
        _registry = World.Current.Targets;
        _registry.Add(this);
    }

    protected internal override void OnDisable() => _registry?.Remove(this);
}
