using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// The procedural animation of a character: a pose for each motion at a normalised time, and the parts of a body
/// built from primitives in that pose. Pure maths, so it is the same headless and in the window.
/// </summary>
public static class CharacterPoser
{
    public const int PartCount = 12;
    public const float HipHeight = 0.85f;
    public const float LegLength = 0.85f;
    public const float ShoulderHeight = 1.55f;
    public const float ShoulderHalfWidth = 0.33f;
    public const float ArmLength = 0.7f;
    public const float HeadHeight = 1.92f;

    private const float HipHalfWidth = 0.15f;
    private const float LegThickness = 0.22f;
    private const float ArmThickness = 0.16f;
    private const float HandSize = 0.2f;
    private const float HeadSize = 0.46f;
    private const float TorsoHeight = 1.25f;
    private const float ShoulderSize = 0.21f;
    private const float EyeSize = 0.085f;
    private const float EyeHalfSpacing = 0.095f;
    private const float EyeLift = 0.04f;
    /// <summary>A reaching arm stretches or shortens this far, for want of an elbow.</summary>
    private const float MinReach = 0.5f, MaxReach = 1f;

    /// <summary>
    /// The right arm holding a weapon out: forward, level, turned in toward the chest's middle so the left hand can
    /// meet it. A held weapon points straight ahead in this pose.
    /// </summary>
    public static readonly Quaternion AimRightArm = Yaw(22) * Pitch(88);

    /// <summary>The pose of a motion; looping motions repeat each whole unit of <paramref name="normalizedTime"/>.</summary>
    public static CharacterPose Evaluate(CharacterMotion motion, float normalizedTime)
    {
        var pose = CharacterPose.Rest;
        var loop = normalizedTime - MathF.Floor(normalizedTime);
        var once = Math.Clamp(normalizedTime, 0f, 1f);
        switch (motion)
        {
            case CharacterMotion.Run:
            {
                var swing = MathF.Sin(loop * MathF.Tau);
                pose.LeftLeg = Pitch(35 * swing);
                pose.RightLeg = Pitch(-35 * swing);
                pose.LeftArm = Pitch(-30 * swing);
                pose.RightArm = Pitch(30 * swing);
                pose.Lean = 8 * MathX.Deg2Rad;
                pose.Lift = 0.06f * MathF.Abs(MathF.Cos(loop * MathF.Tau));
                break;
            }
            case CharacterMotion.Attack:
            {
                // Wind up behind, strike forward past the head, then settle back.
                var angle = once < 0.35f
                    ? -50 * Smooth(once / 0.35f)
                    : once < 0.6f
                        ? -50 + 160 * Smooth((once - 0.35f) / 0.25f)
                        : 110 * (1 - Smooth((once - 0.6f) / 0.4f));
                pose.RightArm = Pitch(angle);
                pose.LeftArm = Pitch(20);
                pose.LeftLeg = Pitch(15);
                pose.RightLeg = Pitch(-10);
                pose.Lean = (once < 0.35f ? -5 : 12) * MathX.Deg2Rad;
                break;
            }
            case CharacterMotion.Death:
            {
                var fall = 1 - (1 - once) * (1 - once);
                pose.Fall = fall;
                // Arms fling out to the sides, so lying down they rest on the ground beside the body, not in it.
                pose.LeftArm = Roll(-75 * fall);
                pose.RightArm = Roll(75 * fall);
                pose.LeftLeg = Pitch(10 * fall) * Roll(-8 * fall);
                pose.RightLeg = Roll(8 * fall);
                break;
            }
            case CharacterMotion.Victory:
            {
                var wave = 15 * MathF.Sin(loop * MathF.Tau * 2);
                pose.LeftArm = Roll(25) * Pitch(160 + wave);
                pose.RightArm = Roll(-25) * Pitch(160 - wave);
                pose.Lift = 0.15f * MathF.Abs(MathF.Sin(loop * MathF.Tau));
                break;
            }
            case CharacterMotion.Aim:
            {
                pose.RightArm = AimRightArm;
                pose.LeftArm = Yaw(-40) * Pitch(75);
                break;
            }
            case CharacterMotion.Impact:
            {
                // Knocked back at once, then back upright.
                var jolt = once < 0.2f ? Smooth(once / 0.2f) : 1 - Smooth((once - 0.2f) / 0.8f);
                pose.Lean = -14 * jolt * MathX.Deg2Rad;
                pose.LeftArm = Pitch(25 * jolt) * Roll(-20 * jolt);
                pose.RightArm = Pitch(25 * jolt) * Roll(20 * jolt);
                pose.LeftLeg = Pitch(-8 * jolt);
                break;
            }
            default:
            {
                var breath = MathF.Sin(loop * MathF.Tau);
                pose.LeftArm = Pitch(4 * breath) * Roll(-4);
                pose.RightArm = Pitch(-4 * breath) * Roll(4);
                pose.Lift = 0.015f * breath;
                break;
            }
        }
        return pose;
    }

    /// <summary>
    /// Lays an upper-body pose (an animator layer above the base one, such as shooting while running) over the arms
    /// by <paramref name="weight"/>; the legs and body keep the base pose.
    /// </summary>
    public static void OverlayArms(ref CharacterPose pose, in CharacterPose upper, float weight)
    {
        weight = Math.Clamp(weight, 0f, 1f);
        if (weight <= 0) return;
        pose.LeftArm = Quaternion.Slerp(pose.LeftArm, upper.LeftArm, weight);
        pose.RightArm = Quaternion.Slerp(pose.RightArm, upper.RightArm, weight);
    }

    /// <summary>
    /// Turns the left arm toward a point in the character's local space by <paramref name="weight"/> (0 keeps the
    /// pose's arm, 1 points the arm straight at the target).
    /// </summary>
    public static void ReachLeftHand(ref CharacterPose pose, Vector3 localTarget, float weight)
    {
        weight = Math.Clamp(weight, 0f, 1f);
        if (weight <= 0) return;
        // The arm hangs from the upper body, which may lean, lift or fall: aim in its frame.
        if (!Matrix4x4.Invert(UpperBody(pose), out var toUpper)) return;
        var shoulder = new Vector3(-ShoulderHalfWidth, ShoulderHeight, 0);
        var toTarget = Vector3.Transform(localTarget, toUpper) - shoulder;
        if (toTarget.LengthSquared() < 1e-8f) return;
        var rest = Vector3.Transform(-Vector3.UnitY, pose.LeftArm);
        var aim = Vector3.Normalize(Vector3.Lerp(rest, Vector3.Normalize(toTarget), weight));
        if (aim.LengthSquared() < 1e-8f) return;
        pose.LeftArm = FromTo(-Vector3.UnitY, aim);
        var reach = Math.Clamp(toTarget.Length(), MinReach, MaxReach);
        pose.LeftArmLength = ArmLength + (reach - ArmLength) * weight;
    }

    /// <summary>
    /// Fills <paramref name="parts"/> (at least <see cref="PartCount"/> long) with the body in this pose, feet at the
    /// origin, facing -z. Returns the number of parts written.
    /// </summary>
    public static int BuildParts(in CharacterPose pose, in CharacterColors colors, Span<CharacterPart> parts)
    {
        var body = WholeBody(pose);
        var upper = UpperBody(pose);
        var leftLength = LeftArmLength(pose);

        var n = 0;
        parts[n++] = Limb(MeshKind.Cylinder, LegThickness, LegLength, pose.LeftLeg, new Vector3(-HipHalfWidth, HipHeight, 0), body, colors.Legs);
        parts[n++] = Limb(MeshKind.Cylinder, LegThickness, LegLength, pose.RightLeg, new Vector3(HipHalfWidth, HipHeight, 0), body, colors.Legs);
        parts[n++] = new CharacterPart(MeshKind.Capsule,
            Matrix4x4.CreateScale(0.6f, 0.42f, 0.36f) * Matrix4x4.CreateTranslation(0, TorsoHeight, 0) * upper, colors.Body);
        parts[n++] = new CharacterPart(MeshKind.Sphere,
            Matrix4x4.CreateScale(HeadSize) * Matrix4x4.CreateTranslation(0, HeadHeight, 0) * upper, colors.Head);
        parts[n++] = Eye(-1, upper, colors.Accent);
        var leftShoulder = new Vector3(-ShoulderHalfWidth, ShoulderHeight, 0);
        var rightShoulder = new Vector3(ShoulderHalfWidth, ShoulderHeight, 0);
        parts[n++] = Limb(MeshKind.Cylinder, ArmThickness, leftLength, pose.LeftArm, leftShoulder, upper, colors.Arms);
        parts[n++] = Limb(MeshKind.Cylinder, ArmThickness, ArmLength, pose.RightArm, rightShoulder, upper, colors.Arms);
        parts[n++] = Hand(pose.LeftArm, leftShoulder, leftLength, upper, colors.Head);
        parts[n++] = Hand(pose.RightArm, rightShoulder, ArmLength, upper, colors.Head);
        // Round shoulders join the arms to the torso whichever way they swing.
        parts[n++] = new CharacterPart(MeshKind.Sphere,
            Matrix4x4.CreateScale(ShoulderSize) * Matrix4x4.CreateTranslation(leftShoulder) * upper, colors.Arms);
        parts[n++] = new CharacterPart(MeshKind.Sphere,
            Matrix4x4.CreateScale(ShoulderSize) * Matrix4x4.CreateTranslation(rightShoulder) * upper, colors.Arms);
        parts[n++] = Eye(1, upper, colors.Accent);
        return n;
    }

    /// <summary>
    /// Where a weapon held in the right hand sits, in the character's local space: at the hand, turned with the arm,
    /// pointing straight ahead when the arm is in <see cref="AimRightArm"/>. So the weapon stays in the hand in every
    /// pose, hanging at the side, swinging, falling.
    /// </summary>
    public static Matrix4x4 RightHandHold(in CharacterPose pose) =>
        Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(AimRightArm)) * Matrix4x4.CreateTranslation(0, -ArmLength, 0)
        * Matrix4x4.CreateFromQuaternion(pose.RightArm) * Matrix4x4.CreateTranslation(ShoulderHalfWidth, ShoulderHeight, 0) * UpperBody(pose);

    /// <summary>Where the right hand ends up in the character's local space.</summary>
    public static Vector3 RightHandPosition(in CharacterPose pose) => RightHandHold(pose).Translation;

    /// <summary>Centre of the body's blob shadow in local space: under the feet standing, under the torso lying down.</summary>
    public static Vector3 ShadowCentre(in CharacterPose pose) => new(0, 0, pose.Fall * 0.9f);

    /// <summary>Where the left hand ends up in the character's local space (for tests and attachments).</summary>
    public static Vector3 LeftHandPosition(in CharacterPose pose)
    {
        Span<CharacterPart> parts = stackalloc CharacterPart[PartCount];
        BuildParts(pose, CharacterColors.Default, parts);
        return parts[7].Local.Translation;
    }

    /// <summary>
    /// The whole body's frame in the character's local space, so a held object can fall and bob with the body.
    /// </summary>
    public static Matrix4x4 BodyFrame(in CharacterPose pose) => WholeBody(pose);

    /// <summary>Feet-origin frame of the whole body: the fall tips it back about the feet, the lift raises it.</summary>
    private static Matrix4x4 WholeBody(in CharacterPose pose) =>
        Matrix4x4.CreateRotationX(pose.Fall * MathF.PI / 2) * Matrix4x4.CreateTranslation(0, pose.Lift + pose.Fall * 0.17f, 0);

    /// <summary>Frame of the torso, head and arms: the whole body's, leaned forward about the hips.</summary>
    private static Matrix4x4 UpperBody(in CharacterPose pose) =>
        Matrix4x4.CreateTranslation(0, -HipHeight, 0) * Matrix4x4.CreateRotationX(-pose.Lean)
        * Matrix4x4.CreateTranslation(0, HipHeight, 0) * WholeBody(pose);

    private static CharacterPart Limb(MeshKind mesh, float thickness, float length, Quaternion turn, Vector3 pivot, in Matrix4x4 parent, Vector4 color) =>
        new(mesh,
            Matrix4x4.CreateScale(thickness, length / 2, thickness) * Matrix4x4.CreateTranslation(0, -length / 2, 0)
            * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(pivot) * parent,
            color);

    private static CharacterPart Hand(Quaternion turn, Vector3 shoulder, float armLength, in Matrix4x4 parent, Vector4 color) =>
        new(MeshKind.Sphere,
            Matrix4x4.CreateScale(HandSize) * Matrix4x4.CreateTranslation(0, -armLength, 0)
            * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(shoulder) * parent,
            color);

    /// <summary>One eye on the front of the head, a little above its middle; -1 the left one, 1 the right.</summary>
    private static CharacterPart Eye(int side, in Matrix4x4 upper, Vector4 color)
    {
        var x = side * EyeHalfSpacing;
        var radius = HeadSize / 2;
        // Half sunk into the head's surface.
        var z = -MathF.Sqrt(radius * radius - x * x - EyeLift * EyeLift) + EyeSize * 0.2f;
        return new CharacterPart(MeshKind.Sphere,
            Matrix4x4.CreateScale(EyeSize, EyeSize * 1.25f, EyeSize * 0.7f) * Matrix4x4.CreateTranslation(x, HeadHeight + EyeLift, z) * upper, color);
    }

    private static float LeftArmLength(in CharacterPose pose) => pose.LeftArmLength > 0 ? pose.LeftArmLength : ArmLength;

    private static Quaternion Pitch(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathX.Deg2Rad);

    private static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathX.Deg2Rad);

    private static Quaternion Roll(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathX.Deg2Rad);

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var dot = Vector3.Dot(from, to);
        if (dot > 0.99999f) return Quaternion.Identity;
        if (dot < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(from, to));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }
}
