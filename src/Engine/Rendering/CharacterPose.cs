using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// Limb turns of a character at one moment. Arms and legs hang down (-y) at rest; a positive pitch swings them
/// forward (-z). <see cref="Fall"/> tips the whole body backward about the feet, 0 standing to 1 lying flat.
/// </summary>
public struct CharacterPose
{
    public Quaternion LeftArm;
    public Quaternion RightArm;
    public Quaternion LeftLeg;
    public Quaternion RightLeg;
    /// <summary>Forward lean of the upper body in radians.</summary>
    public float Lean;
    public float Fall;
    /// <summary>Height of the whole body above its feet's rest position.</summary>
    public float Lift;
    /// <summary>Length of the left arm when a reach has stretched it; 0 keeps the usual length.</summary>
    public float LeftArmLength;

    public static CharacterPose Rest => new()
    {
        LeftArm = Quaternion.Identity,
        RightArm = Quaternion.Identity,
        LeftLeg = Quaternion.Identity,
        RightLeg = Quaternion.Identity,
    };
}
