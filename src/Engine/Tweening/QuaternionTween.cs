using System.Numerics;

namespace Holdout.Engine;

/// <summary>Turns at an even angular speed, the shorter way round.</summary>
internal sealed class QuaternionTween : ValueTween<Quaternion>
{
    protected override Quaternion Interpolate(Quaternion from, Quaternion to, float t)
    {
        // Slerp picks the short way itself today; flipping here keeps that promise ours.
        if (Quaternion.Dot(from, to) < 0f)
            to = -to;
        return Quaternion.Normalize(Quaternion.Slerp(from, to, t));
    }
}
