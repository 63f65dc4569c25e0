using System.Numerics;

namespace Holdout.Engine;

/// <summary>Four channels blended independently: colours as (r, g, b, a).</summary>
internal sealed class Vector4Tween : ValueTween<Vector4>
{
    protected override Vector4 Interpolate(Vector4 from, Vector4 to, float t) => from + (to - from) * t;
}
