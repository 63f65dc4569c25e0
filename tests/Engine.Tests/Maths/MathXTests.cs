/*
 * Pins down the conventions of the maths helpers: right-handed axes with forward along -z, angles
 * in degrees, and Euler angles held as pitch, yaw and roll in x, y and z. Rotations are mostly
 * compared by what they do, through turned vectors or `MathX.Angle`, because a quaternion and its
 * negative are the same rotation and different Euler angles can describe one turn. The remaining
 * tests cover wrapping, stepping, clamping and interpolation, with rows for the degenerate inputs.
 */
using System.Numerics;

namespace Holdout.Engine.Tests;

public class MathXTests
{
    /// <summary>
    /// Used for lengths and plain numbers. Angles recovered from quaternions get wider limits, as
    /// converting them back to degrees loses more precision.
    /// </summary>
    private const float Tolerance = 1e-4f;

    [Theory]
    // yaw: counter-clockwise from above, so forward (-z) goes to -x and +z to +x
    [InlineData(0f, 90f, 0f, 0f, 0f, -1f, -1f, 0f, 0f)]
    [InlineData(0f, 90f, 0f, 0f, 0f, 1f, 1f, 0f, 0f)]
    [InlineData(0f, 45f, 0f, 0f, 0f, 1f, 0.70710677f, 0f, 0.70710677f)]
    [InlineData(0f, -90f, 0f, 0f, 0f, -1f, 1f, 0f, 0f)]
    // pitch about x tilts forward up; roll about z turns x to y
    [InlineData(90f, 0f, 0f, 0f, 0f, -1f, 0f, 1f, 0f)]
    [InlineData(0f, 0f, 90f, 1f, 0f, 0f, 0f, 1f, 0f)]
    // order: pitch before yaw, roll before yaw, roll before pitch
    [InlineData(90f, 90f, 0f, 1f, 0f, 0f, 0f, 0f, -1f)]
    [InlineData(0f, 90f, 90f, 1f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(90f, 0f, 90f, 1f, 0f, 0f, 0f, 0f, 1f)]
    public void FromEuler_TurnsVectorsByRollThenPitchThenYaw(
        float pitch, float yaw, float roll, float vx, float vy, float vz, float ex, float ey, float ez)
    {
        // In the mixed rows each vector is picked so that another order would give a different
        // result. With pitch 90 and roll 90, x rolls to y and then pitches to z; pitching first
        // would leave x alone and end at y.
        Vector3 turned = Vector3.Transform(new Vector3(vx, vy, vz), MathX.FromEuler(new Vector3(pitch, yaw, roll)));

        AssertClose(new Vector3(ex, ey, ez), turned);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, 90f, 0f)]
    [InlineData(0f, -135f, 0f)]
    [InlineData(0f, 180f, 0f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(-45f, -120f, 170f)]
    [InlineData(89f, 10f, -20f)]
    [InlineData(-89.5f, 179f, 179f)]
    [InlineData(90f, 30f, 0f)]
    [InlineData(-90f, -60f, 0f)]
    public void ToEuler_RoundTripsCanonicalAngles(float pitch, float yaw, float roll)
    {
        var angles = new Vector3(pitch, yaw, roll);

        Vector3 back = MathX.ToEuler(MathX.FromEuler(angles));

        Assert.Equal(pitch, back.X, 0.01f);
        // Yaw and roll are compared as turns, since 180 and -180 are the same heading. Pitch stays
        // within -90 to 90 and can be compared directly. At a pitch of 90 or -90, yaw and roll
        // turn about the same axis, and the last two rows expect the whole turn to come back as
        // yaw.
        Assert.Equal(0f, MathX.DeltaAngle(yaw, back.Y), 0.01f);
        Assert.Equal(0f, MathX.DeltaAngle(roll, back.Z), 0.01f);
    }

    [Theory]
    [InlineData(90f, 30f, 20f)]
    [InlineData(-90f, 0f, 45f)]
    [InlineData(120f, 0f, 0f)]
    [InlineData(200f, -370f, 400f)]
    public void ToEuler_OfAnyAnglesGivesTheSameRotationInCanonicalRanges(float pitch, float yaw, float roll)
    {
        Quaternion rotation = MathX.FromEuler(new Vector3(pitch, yaw, roll));

        Vector3 angles = MathX.ToEuler(rotation);

        Assert.InRange(angles.X, -90f, 90f);
        Assert.InRange(angles.Y, -180f, 180f);
        Assert.InRange(angles.Z, -180f, 180f);
        // The angles themselves may differ from the input, so only the rotation is compared. A
        // pitch of 120, for example, is outside the range and is the same turn as pitch 60 with
        // yaw and roll of 180.
        Assert.Equal(0f, MathX.Angle(rotation, MathX.FromEuler(angles)), 0.05f);
    }

    [Theory]
    [InlineData(0f, 0f, -1f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(-1f, 0f, 0f)]
    [InlineData(0f, 0f, 1f)]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0f, -1f, 0f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0.001f, -1f, 0f)]
    public void LookRotation_PointsForwardAlongTheDirectionWithUpKeptUpright(float x, float y, float z)
    {
        Vector3 direction = Vector3.Normalize(new Vector3(x, y, z));

        // Straight up and straight down are parallel to the up vector, so they leave no sideways
        // axis to derive from it; those rows need a fallback that still gives a proper rotation.
        // The last row is just off that case.
        Quaternion look = MathX.LookRotation(direction, Vector3.UnitY);

        AssertClose(direction, Vector3.Transform(-Vector3.UnitZ, look));
        Vector3 up = Vector3.Transform(Vector3.UnitY, look);
        Assert.Equal(0f, Vector3.Dot(up, direction), Tolerance);
        Vector3 right = Vector3.Transform(Vector3.UnitX, look);
        // A level right vector means that the view has no roll.
        Assert.Equal(0f, right.Y, Tolerance);
    }

    [Theory]
    [InlineData(-1f, 0f, 0f, 0f, 90f, 0f)]
    [InlineData(0f, 0f, 1f, 0f, 180f, 0f)]
    [InlineData(0f, -1f, 0f, -90f, 0f, 0f)]
    [InlineData(0f, 1f, 0f, 90f, 0f, 0f)]
    public void LookRotation_MatchesTheEulerTurnThatFacesTheSameWay(float x, float y, float z, float pitch, float yaw, float roll)
    {
        // For the two vertical directions this also fixes which heading is chosen: yaw 0, so that
        // looking straight down equals a plain pitch of -90.
        Quaternion look = MathX.LookRotation(new Vector3(x, y, z), Vector3.UnitY);

        Assert.Equal(0f, MathX.Angle(MathX.FromEuler(new Vector3(pitch, yaw, roll)), look), 0.01f);
    }

    [Fact]
    public void LookRotation_OfZeroForwardIsIdentity()
    {
        // A zero vector has no direction, and normalising it would give NaN; the result must be
        // exactly the identity.
        Assert.Equal(Quaternion.Identity, MathX.LookRotation(Vector3.Zero, Vector3.UnitY));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Nlerp_GoesTheShorterWayEvenWhenTheTargetIsNegated(bool negateTarget)
    {
        Quaternion target = MathX.FromEuler(new Vector3(0f, 90f, 0f));
        if (negateTarget)
            target = -target;

        Quaternion halfway = MathX.Nlerp(Quaternion.Identity, target, 0.5f);

        // At a factor of 0.5 a normalised linear blend meets the exact half angle, 45 of 90
        // degrees; at other factors inside the range it would only come near the even turn.
        Assert.Equal(0f, MathX.Angle(halfway, MathX.FromEuler(new Vector3(0f, 45f, 0f))), 0.01f);
        Assert.Equal(1f, halfway.Length(), Tolerance);
    }

    [Theory]
    [InlineData(30f, 30f)]
    [InlineData(90f, 90f)]
    [InlineData(120f, 90f)]
    [InlineData(0f, 0f)]
    public void RotateTowards_TurnsAtMostTheGivenDegrees(float maxDegrees, float expectedYaw)
    {
        // Negated on purpose, so the step must also pick the shorter way. A limit of 120 exceeds
        // the 90 degrees there are and must stop at the target.
        Quaternion to = -MathX.FromEuler(new Vector3(0f, 90f, 0f));

        Quaternion turned = MathX.RotateTowards(Quaternion.Identity, to, maxDegrees);

        Assert.Equal(0f, MathX.Angle(turned, MathX.FromEuler(new Vector3(0f, expectedYaw, 0f))), 0.01f);
    }

    /// <summary>
    /// A yaw of 270 is the same heading as -90, hence 90. In the 0.01 degree row the dot product
    /// rounds to 1 in a float, so an arccosine of it would give 0 and miss the 0.002 tolerance.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 90f)]
    [InlineData(0f, 270f, 90f)]
    [InlineData(10f, 10.01f, 0.01f)]
    [InlineData(-170f, 170f, 20f)]
    [InlineData(45f, 45f, 0f)]
    public void Angle_IsTheSmallestTurnBetweenRotations(float yawA, float yawB, float expected)
    {
        Quaternion a = MathX.FromEuler(new Vector3(0f, yawA, 0f));
        Quaternion b = MathX.FromEuler(new Vector3(0f, yawB, 0f));

        Assert.Equal(expected, MathX.Angle(a, b), 0.002f);
        Assert.Equal(expected, MathX.Angle(a, -b), 0.002f);
    }

    /// <summary>
    /// The range leaves out -180 and includes 180, so -180 and -540 both map to 180, while 190
    /// becomes 190 - 360 = -170.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(180f, 180f)]
    [InlineData(-180f, 180f)]
    [InlineData(190f, -170f)]
    [InlineData(-190f, 170f)]
    [InlineData(359f, -1f)]
    [InlineData(540f, 180f)]
    [InlineData(-540f, 180f)]
    [InlineData(720f, 0f)]
    [InlineData(-45f, -45f)]
    public void WrapAngle_MapsIntoMinus180To180(float degrees, float expected)
    {
        Assert.Equal(expected, MathX.WrapAngle(degrees), Tolerance);
    }

    /// <summary>
    /// The result is target minus current, wrapped: 10 - 350 = -340 becomes 20. A positive result
    /// means turning up from `current`, and whole extra turns such as -720 drop out.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(-720f, 30f, 30f)]
    public void DeltaAngle_IsTheShortestTurn(float current, float target, float expected)
    {
        Assert.Equal(expected, MathX.DeltaAngle(current, target), Tolerance);
    }

    /// <summary>
    /// The sign follows the right-hand rule about the axis, so reversing the axis flips it. Parts
    /// along the axis are ignored: (0, 3, 1) to (1, -5, 0) about y is still 90. Opposite directions
    /// give +180, and a vector lying along the axis has no turn to measure and gives 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 0f, 1f, 0f, 90f)]
    [InlineData(1f, 0f, 0f, 0f, 0f, 1f, 0f, 1f, 0f, -90f)]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 0f, -1f, 0f, -90f)]
    [InlineData(0f, 0f, -1f, -1f, 0f, 0f, 0f, 1f, 0f, 90f)]
    [InlineData(0f, 3f, 1f, 1f, -5f, 0f, 0f, 1f, 0f, 90f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, -1f, 0f, 1f, 0f, 180f)]
    [InlineData(0f, 1f, 0f, 1f, 0f, 0f, 0f, 1f, 0f, 0f)]
    public void SignedAngle_IsTheTurnAboutTheAxis(
        float fx, float fy, float fz, float tx, float ty, float tz, float ax, float ay, float az, float expected)
    {
        float angle = MathX.SignedAngle(new Vector3(fx, fy, fz), new Vector3(tx, ty, tz), new Vector3(ax, ay, az));

        Assert.Equal(expected, angle, 0.01f);
    }

    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(0f, 10f, 15f, 10f)]
    [InlineData(10f, 0f, 3f, 7f)]
    [InlineData(5f, 5f, 1f, 5f)]
    public void MoveTowards_StepsWithoutOvershooting(float current, float target, float maxDelta, float expected)
    {
        Assert.Equal(expected, MathX.MoveTowards(current, target, maxDelta), Tolerance);

        // The vector overload must agree with the scalar one when the movement is along a single
        // axis.
        Vector3 moved = MathX.MoveTowards(new Vector3(current, 0f, 0f), new Vector3(target, 0f, 0f), maxDelta);
        AssertClose(new Vector3(expected, 0f, 0f), moved);
    }

    [Fact]
    public void MoveTowards_StepsAlongTheLineBetweenVectors()
    {
        // The distance is 5, so a step of 2.5 covers half of each component. Stepping each axis on
        // its own would give (2.5, 2.5, 0) instead.
        Vector3 moved = MathX.MoveTowards(Vector3.Zero, new Vector3(3f, 4f, 0f), 2.5f);

        AssertClose(new Vector3(1.5f, 2f, 0f), moved);
    }

    /// <summary>
    /// The vector has length 5: a limit of 10 leaves it alone, 2.5 halves it, and 0 gives the zero
    /// vector.
    /// </summary>
    [Theory]
    [InlineData(3f, 4f, 10f, 3f, 4f)]
    [InlineData(3f, 4f, 2.5f, 1.5f, 2f)]
    [InlineData(3f, 4f, 0f, 0f, 0f)]
    public void ClampMagnitude_ShortensOnlyLongVectors(float x, float y, float max, float ex, float ey)
    {
        AssertClose(new Vector3(ex, ey, 0f), MathX.ClampMagnitude(new Vector3(x, y, 0f), max));
    }

    /// <summary>
    /// A falling range works too: (3.5 - 4) / (2 - 4) = 0.25. Equal ends would divide by zero, and
    /// the expected answer is 0.
    /// </summary>
    [Theory]
    [InlineData(2f, 4f, 3f, 0.5f)]
    [InlineData(2f, 4f, 5f, 1f)]
    [InlineData(2f, 4f, 1f, 0f)]
    [InlineData(4f, 2f, 3.5f, 0.25f)]
    [InlineData(2f, 2f, 2f, 0f)]
    public void InverseLerp_UndoesLerpAndClamps(float a, float b, float value, float expected)
    {
        float t = MathX.InverseLerp(a, b, value);

        Assert.Equal(expected, t, Tolerance);
        // Going back through `Lerp` returns the value clamped to the range, so 5 in 2 to 4 comes
        // back as 4. Equal ends have no range to undo and are left out.
        if (a != b)
            Assert.Equal(Math.Clamp(value, Math.Min(a, b), Math.Max(a, b)), MathX.Lerp(a, b, t), Tolerance);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.5f, 1f)]
    public void Lerp_ClampsItsFactor(float t, float expectedFactor)
    {
        Assert.Equal(10f * expectedFactor, MathX.Lerp(0f, 10f, t), Tolerance);
        // The unclamped version runs past the ends: -0.5 gives -5 and 1.5 gives 15.
        Assert.Equal(10f * t, MathX.LerpUnclamped(0f, 10f, t), Tolerance);
    }

    /// <summary>
    /// Compares by distance, so errors on all three axes count together. A NaN component fails the
    /// check, because comparisons with NaN are false.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
    }
}
