/*
 * Blends all three components by one unclamped t, so eases can overshoot.
 */
using System.Numerics;

namespace Holdout.Engine;

internal sealed class Vector3Tween : ValueTween<Vector3>
{
    protected override Vector3 Interpolate(Vector3 from, Vector3 to, float t) => from + (to - from) * t;
}
