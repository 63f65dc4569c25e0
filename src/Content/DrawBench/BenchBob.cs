/*
 * Adds a sine offset to the local position stored at Start, so the bob follows a moving parent and
 * never drifts; Phase, in radians, shifts where the wave begins.
 */
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Content.DrawBench;

/// <summary>Floats its object up and down about where it started.</summary>
public sealed class BenchBob : Behaviour
{
    private Vector3 _home;
    private float _clock;

    public float Height { get; set; } = 0.15f;
    public float Speed { get; set; } = 2f;
    public float Phase { get; set; }

    protected override void Start() => _home = Transform.LocalPosition;

    protected override void Update()
    {
        _clock += Time.DeltaTime;
        Transform.LocalPosition = _home + new Vector3(0, MathF.Sin(_clock * Speed + Phase) * Height, 0);
    }
}
