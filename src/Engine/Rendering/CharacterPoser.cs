using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// The procedural animation of a character: a pose for each motion at a normalised time, and the parts of a body
/// built from primitives in that pose. Pure maths, so it is the same headless and in the window.
/// </summary>
public static class CharacterPoser
{
    public const int PartCount = 9;
    public const float HipHeight = 0.85f;
    public const float LegLength = 0.85f;
    public const float ShoulderHeight = 1.55f;
    public const float ShoulderHalfWidth = 0.36f;
    public const float ArmLength = 0.7f;
    public const float HeadHeight = 1.92f;

    private const float HipHalfWidth = 0.15f;
    private const float LegThickness = 0.22f;
    private const float ArmThickness = 0.16f;
    private const float HandSize = 0.2f;
    private const float HeadSize = 0.46f;
    private const float TorsoHeight = 1.25f;

    /// <summary>The pose of a motion; looping motions repeat each whole unit of <paramref name="normalizedTime"/>.</summary>
    public static CharacterPose Evaluate(CharacterMotion motion, float normalizedTime)
    {
        var pose = CharacterPose.Rest;
        float loop = normalizedTime - MathF.Floor(normalizedTime);
        float once = Math.Clamp(normalizedTime, 0f, 1f);
        switch (motion)
        {
            case CharacterMotion.Run:
            {
                float swing = MathF.Sin(loop * MathF.Tau);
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
                float angle = once < 0.35f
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
                float fall = 1 - (1 - once) * (1 - once);
                pose.Fall = fall;
                pose.LeftArm = Pitch(-70 * fall) * Roll(-30 * fall);
                pose.RightArm = Pitch(-70 * fall) * Roll(30 * fall);
                pose.LeftLeg = Pitch(10 * fall);
                break;
            }
            case CharacterMotion.Victory:
            {
                float wave = 15 * MathF.Sin(loop * MathF.Tau * 2);
                pose.LeftArm = Roll(25) * Pitch(160 + wave);
                pose.RightArm = Roll(-25) * Pitch(160 - wave);
                pose.Lift = 0.15f * MathF.Abs(MathF.Sin(loop * MathF.Tau));
                break;
            }
            default:
            {
                float breath = MathF.Sin(loop * MathF.Tau);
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
        Vector3 toTarget = Vector3.Transform(localTarget, toUpper) - shoulder;
        if (toTarget.LengthSquared() < 1e-8f) return;
        Vector3 rest = Vector3.Transform(-Vector3.UnitY, pose.LeftArm);
        Vector3 aim = Vector3.Normalize(Vector3.Lerp(rest, Vector3.Normalize(toTarget), weight));
        if (aim.LengthSquared() < 1e-8f) return;
        pose.LeftArm = FromTo(-Vector3.UnitY, aim);
    }

    /// <summary>
    /// Fills <paramref name="parts"/> (at least <see cref="PartCount"/> long) with the body in this pose, feet at the
    /// origin, facing -z. Returns the number of parts written.
    /// </summary>
    public static int BuildParts(in CharacterPose pose, in CharacterColors colors, Span<CharacterPart> parts)
    {
        Matrix4x4 body = WholeBody(pose);
        Matrix4x4 upper = UpperBody(pose);

        int n = 0;
        parts[n++] = Limb(MeshKind.Cylinder, LegThickness, LegLength, pose.LeftLeg, new Vector3(-HipHalfWidth, HipHeight, 0), body, colors.Legs);
        parts[n++] = Limb(MeshKind.Cylinder, LegThickness, LegLength, pose.RightLeg, new Vector3(HipHalfWidth, HipHeight, 0), body, colors.Legs);
        parts[n++] = new CharacterPart(MeshKind.Capsule,
            Matrix4x4.CreateScale(0.55f, 0.4f, 0.34f) * Matrix4x4.CreateTranslation(0, TorsoHeight, 0) * upper, colors.Body);
        parts[n++] = new CharacterPart(MeshKind.Sphere,
            Matrix4x4.CreateScale(HeadSize) * Matrix4x4.CreateTranslation(0, HeadHeight, 0) * upper, colors.Head);
        parts[n++] = new CharacterPart(MeshKind.Cube,
            Matrix4x4.CreateScale(0.3f, 0.09f, 0.08f) * Matrix4x4.CreateTranslation(0, HeadHeight + 0.03f, -HeadSize / 2 + 0.02f) * upper, colors.Accent);
        var leftShoulder = new Vector3(-ShoulderHalfWidth, ShoulderHeight, 0);
        var rightShoulder = new Vector3(ShoulderHalfWidth, ShoulderHeight, 0);
        parts[n++] = Limb(MeshKind.Cylinder, ArmThickness, ArmLength, pose.LeftArm, leftShoulder, upper, colors.Arms);
        parts[n++] = Limb(MeshKind.Cylinder, ArmThickness, ArmLength, pose.RightArm, rightShoulder, upper, colors.Arms);
        parts[n++] = Hand(pose.LeftArm, leftShoulder, upper, colors.Head);
        parts[n++] = Hand(pose.RightArm, rightShoulder, upper, colors.Head);
        return n;
    }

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

    private static CharacterPart Hand(Quaternion turn, Vector3 shoulder, in Matrix4x4 parent, Vector4 color) =>
        new(MeshKind.Sphere,
            Matrix4x4.CreateScale(HandSize) * Matrix4x4.CreateTranslation(0, -ArmLength, 0)
            * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(shoulder) * parent,
            color);

    private static Quaternion Pitch(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathX.Deg2Rad);

    private static Quaternion Roll(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathX.Deg2Rad);

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        float dot = Vector3.Dot(from, to);
        if (dot > 0.99999f) return Quaternion.Identity;
        if (dot < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        Vector3 axis = Vector3.Normalize(Vector3.Cross(from, to));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }
}
