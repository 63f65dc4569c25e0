/*
 * Blends linearly without clamping: 0 to 10 at t 1.1 gives 11.
 */
using System.Numerics;

namespace Holdout.Engine;

internal sealed class Vector2Tween : ValueTween<Vector2>
{
    protected override Vector2 Interpolate(Vector2 from, Vector2 to, float t) => from + (to - from) * t;
}
