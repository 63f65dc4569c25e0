/*
 * Blends in a straight line without clamping, so back and elastic eases can pass either end.
 */
namespace Holdout.Engine;

internal sealed class FloatTween : ValueTween<float>
{
    protected override float Interpolate(float from, float to, float t) => from + (to - from) * t;
}
