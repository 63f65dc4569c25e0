using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// Angle, rotation and interpolation helpers on top of System.Numerics.
/// </summary>
/// <remarks>
/// Space is right-handed with y up; forward is -z. Euler angles are degrees: pitch about x, yaw about y,
/// roll about z, applied roll first, then pitch, then yaw (q = yaw * pitch * roll). Positive yaw turns
/// counter-clockwise seen from above, so yaw 90 turns forward (-z) to -x and +z to +x.
/// </remarks>
public static class MathX
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    // Below this a vector counts as zero length; squared lengths are compared against its square.
    private const float DegenerateLength = 1e-6f;

    // Above this |sin(pitch)| the pitch is treated as exactly ±90 and roll folds into yaw.
    private const float GimbalLockSine = 0.999999f;

    public static Quaternion FromEuler(Vector3 degrees)
    {
        var pitch = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees.X * Deg2Rad);
        var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees.Y * Deg2Rad);
        var roll = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees.Z * Deg2Rad);
        return yaw * pitch * roll;
    }

    /// <summary>
    /// Euler angles of <paramref name="q"/>: pitch in [-90, 90], yaw and roll in (-180, 180].
    /// At pitch ±90 roll is reported as 0 and the whole turn about the vertical goes into yaw.
    /// </summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        float x = q.X, y = q.Y, z = q.Z, w = q.W;

        // Entries of the rotation matrix R = Ry * Rx * Rz (column vectors), named by row and column.
        var r12 = 2f * (y * z - w * x);
        var sinPitch = Math.Clamp(-r12, -1f, 1f);

        float pitch, yaw, roll;
        if (MathF.Abs(sinPitch) > GimbalLockSine)
        {
            pitch = MathF.CopySign(MathF.PI / 2f, sinPitch);
            var r00 = 1f - 2f * (y * y + z * z);
            var r20 = 2f * (x * z - w * y);
            yaw = MathF.Atan2(-r20, r00);
            roll = 0f;
        }
        else
        {
            pitch = MathF.Asin(sinPitch);
            var r02 = 2f * (x * z + w * y);
            var r22 = 1f - 2f * (x * x + y * y);
            var r10 = 2f * (x * y + w * z);
            var r11 = 1f - 2f * (x * x + z * z);
            yaw = MathF.Atan2(r02, r22);
            roll = MathF.Atan2(r10, r11);
        }

        return new Vector3(pitch * Rad2Deg, WrapAngle(yaw * Rad2Deg), WrapAngle(roll * Rad2Deg));
    }

    /// <summary>
    /// The rotation whose forward (-z) points along <paramref name="forward"/> and whose up is as close to
    /// <paramref name="up"/> as that allows. A zero forward gives identity; an up parallel to forward is
    /// replaced so that looking straight down or up behaves like a pure pitch.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < DegenerateLength * DegenerateLength)
            return Quaternion.Identity;

        var back = -Vector3.Normalize(forward);
        var right = Vector3.Cross(up, back);
        if (right.LengthSquared() < DegenerateLength * DegenerateLength)
        {
            var fallback = MathF.Abs(back.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ;
            right = fallback - back * Vector3.Dot(fallback, back);
        }
        right = Vector3.Normalize(right);
        var trueUp = Vector3.Cross(back, right);

        // System.Numerics matrices are row-vector: each row is where a local axis lands.
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            trueUp.X, trueUp.Y, trueUp.Z, 0f,
            back.X, back.Y, back.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    /// <summary>Turns <paramref name="from"/> toward <paramref name="to"/> by at most <paramref name="maxDegrees"/>, the shorter way.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var angle = Angle(from, to);
        if (angle <= maxDegrees || angle == 0f)
            return to;
        if (maxDegrees <= 0f)
            return from;
        return Quaternion.Normalize(Quaternion.Slerp(from, to, maxDegrees / angle));
    }

    /// <summary>The smallest angle in degrees, [0, 180], that turns <paramref name="a"/> into <paramref name="b"/>.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        // atan2 of the difference rotation stays accurate for tiny angles, where acos of a dot does not.
        var difference = Quaternion.Conjugate(a) * b;
        var sinHalf = new Vector3(difference.X, difference.Y, difference.Z).Length();
        return 2f * MathF.Atan2(sinHalf, MathF.Abs(difference.W)) * Rad2Deg;
    }

    /// <summary>The unsigned angle between two vectors in degrees, [0, 180]; 0 if either is zero.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        var sin = Vector3.Cross(from, to).Length();
        var cos = Vector3.Dot(from, to);
        if (sin == 0f && cos == 0f)
            return 0f;
        return MathF.Atan2(sin, cos) * Rad2Deg;
    }

    /// <summary>
    /// The turn about <paramref name="axis"/> that takes <paramref name="from"/> to <paramref name="to"/>, in degrees
    /// (-180, 180], positive counter-clockwise seen from the tip of the axis
    /// (so about +y, +z to +x is +90, matching yaw). Both vectors are first flattened onto
    /// the plane across the axis; 0 when either flattens to nothing.
    /// </summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        if (axis.LengthSquared() < DegenerateLength * DegenerateLength)
            return 0f;
        axis = Vector3.Normalize(axis);
        var a = from - axis * Vector3.Dot(from, axis);
        var b = to - axis * Vector3.Dot(to, axis);
        var sin = Vector3.Dot(axis, Vector3.Cross(a, b));
        var cos = Vector3.Dot(a, b);
        if (sin == 0f && cos == 0f)
            return 0f;
        return WrapAngle(MathF.Atan2(sin, cos) * Rad2Deg);
    }

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var offset = target - current;
        var distance = offset.Length();
        if (distance <= maxDelta || distance == 0f)
            return target;
        return current + offset * (maxDelta / distance);
    }

    public static float MoveTowards(float current, float target, float maxDelta)
    {
        var offset = target - current;
        if (MathF.Abs(offset) <= maxDelta)
            return target;
        return current + MathF.CopySign(maxDelta, offset);
    }

    /// <summary>Normalised linear interpolation the shorter way round; <paramref name="t"/> is not clamped.</summary>
    public static Quaternion Nlerp(Quaternion a, Quaternion b, float t)
    {
        if (Quaternion.Dot(a, b) < 0f)
            b = -b;
        Quaternion blended = new(
            a.X + (b.X - a.X) * t,
            a.Y + (b.Y - a.Y) * t,
            a.Z + (b.Z - a.Z) * t,
            a.W + (b.W - a.W) * t);
        return Quaternion.Normalize(blended);
    }

    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Where <paramref name="value"/> lies between a and b, clamped to [0, 1]; 0 when a equals b.</summary>
    public static float InverseLerp(float a, float b, float value)
    {
        if (a == b)
            return 0f;
        return Clamp01((value - a) / (b - a));
    }

    public static float Clamp01(float value) => value < 0f ? 0f : value > 1f ? 1f : value;

    /// <summary>The same angle in (-180, 180].</summary>
    public static float WrapAngle(float degrees)
    {
        var wrapped = degrees % 360f;
        if (wrapped <= -180f)
            wrapped += 360f;
        else if (wrapped > 180f)
            wrapped -= 360f;
        return wrapped;
    }

    /// <summary>The shortest turn in degrees, (-180, 180], from <paramref name="current"/> to <paramref name="target"/>.</summary>
    public static float DeltaAngle(float current, float target) => WrapAngle(target - current);

    public static Vector3 ClampMagnitude(Vector3 vector, float maxLength)
    {
        if (maxLength <= 0f)
            return Vector3.Zero;
        var lengthSquared = vector.LengthSquared();
        if (lengthSquared <= maxLength * maxLength)
            return vector;
        return vector * (maxLength / MathF.Sqrt(lengthSquared));
    }
}
