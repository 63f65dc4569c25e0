using Holdout.Engine;
using System.Numerics;

namespace Holdout.Game;

/// <summary>
/// Pulses its object's uniform scale between <see cref="lowerScale"/> and <see cref="upperScale"/>, each half taking
/// <see cref="tweenTime"/> seconds of real time, until <see cref="RestoreScale"/> stops it and brings the scale back
/// to 1 on scaled time.
/// </summary>
public sealed class ScaleUpAndDown : Behaviour
{
    private const float RestoreDuration = 0.1f;

    private readonly Action _scaleUp;
    private readonly Action _scaleDown;
    private Tween a;
    private Tween b;

    public ScaleUpAndDown()
    {
        _scaleUp = ScaleUp;
        _scaleDown = ScaleDown;
    }

    public bool onStart { private get; init; }
    public float upperScale { private get; init; }
    public float lowerScale { private get; init; }
    public float tweenTime { private get; init; }

    /// <summary>Starts a pulse with a half toward the upper scale; a pulse already running goes on beside it.</summary>
    public void ScaleUp() => b = Transform.ScaleTo(upperScale, tweenTime).SetUpdate(true).OnComplete(_scaleDown);

    /// <summary>Stops the latest half of each direction without completing it, so no further half starts.</summary>
    public void RestoreScale()
    {
        if (a.IsActive) a.Kill();
        if (b.IsActive) b.Kill();
        Transform.ScaleTo(Vector3.One, RestoreDuration);
    }

    protected override void Start()
    {
        if (onStart) ScaleUp();
    }

    private void ScaleDown() => a = Transform.ScaleTo(lowerScale, tweenTime).SetUpdate(true).OnComplete(_scaleUp);
}
