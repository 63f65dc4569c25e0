using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// Destroys its object <see cref="delay"/> seconds after each enabling. Without shrinking that is the engine's
/// delayed destroy, on scaled time; with shrinking, the wait runs on real time and the 0.2 s shrink to nothing on
/// scaled time, and the object goes when the shrink completes.
/// </summary>
public sealed class DestroyAfterDelay : Behaviour
{
    private const float ShrinkDuration = 0.2f;

    private readonly Action _shrinkAndDestroy;
    private readonly Action _destroy;

    public DestroyAfterDelay()
    {
        _shrinkAndDestroy = ShrinkAndDestroy;
        _destroy = () => Objects.Destroy(GameObject);
    }

    public float delay { get; init; }
    public bool scaleDown { get; init; }

    protected override void OnEnable()
    {
        if (scaleDown) Tweens.DelayedCall(delay, _shrinkAndDestroy, realTime: true);
        else Objects.Destroy(GameObject, delay);
    }

    private void ShrinkAndDestroy()
    {
        // The object may have gone with its scene while the wait ran.
        if (!this.IsAlive()) return;
        Transform.ScaleTo(Vector3.Zero, ShrinkDuration).OnComplete(_destroy);
    }
}
