/*
 * Checks the poses CharacterPoser computes from a motion and a time, by the places where the body
 * parts end up. Evaluate gives a pose, ReachLeftHand may bend it towards a target, and BuildParts
 * turns it into part transforms whose translations the tests compare. The held weapon and points
 * fixed to the body are followed through RightHandHold and BodyFrame. Characters face -z with y
 * up, so a negative z means in front and a positive z behind.
 */
using System.Numerics;

namespace Holdout.Engine.Tests.Rendering;

public class CharacterPoserTests
{
    /// <summary>
    /// Positions in the array that BuildParts fills; they must follow the order in which it writes
    /// the parts.
    /// </summary>
    private const int LeftLeg = 0, RightLeg = 1, Torso = 2, Head = 3, LeftEye = 4, LeftArm = 5, RightArm = 6, LeftHand = 7, RightHand = 8,
        LeftShoulder = 9, RightShoulder = 10, RightEye = 11;

    public static TheoryData<CharacterMotion, float> EveryPose()
    {
        var poses = new TheoryData<CharacterMotion, float>();
        // Taking the motions from the enum means a newly added one is covered without a change
        // here.
        foreach (var motion in Enum.GetValues<CharacterMotion>())
            foreach (var time in new[] { 0f, 0.2f, 0.45f, 0.6f, 0.8f, 1f })
                poses.Add(motion, time);
        return poses;
    }

    /// <summary>
    /// Checks that the parts stay joined: BuildParts places each one by its own transform, so a
    /// mistake in one would show as a gap between arm, hand and weapon.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryPose))]
    public void In_every_pose_the_arms_hang_from_the_shoulders_the_hands_end_them_and_a_held_weapon_stays_in_the_right_hand(
        CharacterMotion motion, float time)
    {
        var pose = CharacterPoser.Evaluate(motion, time);
        // A reach stretches the left arm: the hand must still end it.
        CharacterPoser.ReachLeftHand(ref pose, new Vector3(0.1f, 1.4f, -0.9f), 0.7f);
        var parts = new CharacterPart[CharacterPoser.PartCount];
        Assert.Equal(CharacterPoser.PartCount, CharacterPoser.BuildParts(pose, CharacterColors.Default, parts));
        Vector3 At(int part) => parts[part].Local.Translation;

        foreach (var (arm, hand, shoulder) in new[] { (LeftArm, LeftHand, LeftShoulder), (RightArm, RightHand, RightShoulder) })
        {
            // A limb is drawn about its middle: the far end is as far past the middle as the shoulder is before it.
            var armEnd = At(shoulder) + 2 * (At(arm) - At(shoulder));
            Assert.True(Vector3.Distance(armEnd, At(hand)) < 1e-4f, $"{motion} {time}: hand {At(hand)}, arm ends at {armEnd}");
            // The arm and shoulder could agree with each other and still float away, so the
            // shoulder is also tied to the torso.
            Assert.True(Vector3.Distance(At(shoulder), At(Torso)) < 0.5f, $"{motion} {time}: shoulder {At(shoulder)} away from torso {At(Torso)}");
        }

        var hold = CharacterPoser.RightHandHold(pose);
        Assert.True(Vector3.Distance(hold.Translation, At(RightHand)) < 1e-4f, $"{motion} {time}: weapon at {hold.Translation}, hand at {At(RightHand)}");
        // The eyes sit on the front of the head, above its middle, in every pose.
        var faceForward = Vector3.Normalize(At(LeftEye) + At(RightEye) - 2 * At(Head));
        // TransformNormal leaves the translation out, so this is only the direction in which the
        // head is turned.
        var headForward = Vector3.TransformNormal(-Vector3.UnitZ, parts[Head].Local);
        // The direction to the eyes also points up a little because they sit above the middle, so
        // up to about 37 degrees of difference is accepted.
        Assert.True(Vector3.Dot(faceForward, Vector3.Normalize(headForward)) > 0.8f, $"{motion} {time}: face looks {faceForward}");
    }

    [Fact]
    public void Aiming_holds_the_weapon_level_and_straight_ahead()
    {
        var hold = CharacterPoser.RightHandHold(CharacterPoser.Evaluate(CharacterMotion.Aim, 0));
        // The weapon's barrel runs along -z of the hold's frame.
        var barrel = Vector3.Normalize(Vector3.TransformNormal(-Vector3.UnitZ, hold));
        // A dot product of 0.999 allows less than 3 degrees off straight ahead.
        Assert.True(Vector3.Dot(barrel, -Vector3.UnitZ) > 0.999f, $"barrel {barrel}");
        Assert.InRange(hold.Translation.Y, 1.3f, CharacterPoser.ShoulderHeight + 0.05f);
    }

    [Fact]
    public void A_fallen_body_s_weapon_lies_low_beside_it_instead_of_standing_up()
    {
        // For this motion, time 1 is the end of the fall.
        var dead = CharacterPoser.Evaluate(CharacterMotion.Death, 1);
        var hold = CharacterPoser.RightHandHold(dead);
        var barrel = Vector3.Normalize(Vector3.TransformNormal(-Vector3.UnitZ, hold));
        Assert.InRange(hold.Translation.Y, 0f, 0.4f);
        // The y of a unit vector is the sine of its slope, so 0.4 keeps the barrel within about 24
        // degrees of level.
        Assert.True(MathF.Abs(barrel.Y) < 0.4f, $"barrel {barrel}");
        Assert.True(hold.Translation.X > 0.5f, $"hand at {hold.Translation}");
    }


    [Fact]
    public void Standing_still_the_head_is_at_head_height_over_the_feet()
    {
        var head = Part(CharacterPoser.Evaluate(CharacterMotion.Idle, 0), Head);
        Assert.InRange(head.Y, CharacterPoser.HeadHeight - 0.05f, CharacterPoser.HeadHeight + 0.05f);
        Assert.InRange(MathF.Abs(head.Z), 0, 0.05f);
    }

    [Fact]
    public void A_point_held_at_chest_height_falls_with_the_body_and_stays_beside_the_head()
    {
        // A point in front of the chest, given in the space of a standing body.
        var chest = new Vector3(0.3f, 1.3f, -0.45f);
        var standing = Vector3.Transform(chest, CharacterPoser.BodyFrame(CharacterPoser.Evaluate(CharacterMotion.Idle, 0)));
        var dead = CharacterPoser.Evaluate(CharacterMotion.Death, 1);
        var lying = Vector3.Transform(chest, CharacterPoser.BodyFrame(dead));

        // At idle time 0 the body frame must change nothing, as the comparison is exact.
        Assert.Equal(chest, standing);
        Assert.InRange(lying.Y, 0f, 0.8f);
        // The fall must carry the point along with the head: their distance may grow by at most
        // 0.05 over the standing one.
        Assert.True(Vector3.Distance(lying, Part(dead, Head)) < Vector3.Distance(chest, Part(CharacterPoser.Evaluate(CharacterMotion.Idle, 0), Head)) + 0.05f);
    }

    [Fact]
    public void At_the_end_of_death_the_body_lies_on_its_back()
    {
        var head = Part(CharacterPoser.Evaluate(CharacterMotion.Death, 1), Head);
        Assert.InRange(head.Y, 0, 0.6f);
        // Backward is +z: the character faces -z.
        Assert.True(head.Z > 1.5f, $"head at {head}");
    }

    /// <summary>
    /// The second time is one whole cycle after the first, so it also tests that the run repeats.
    /// </summary>
    [Theory]
    [InlineData(0.25f)]
    [InlineData(1.25f)]
    public void Running_swings_the_legs_opposite_ways(float time)
    {
        var pose = CharacterPoser.Evaluate(CharacterMotion.Run, time);
        float left = Part(pose, LeftLeg).Z, right = Part(pose, RightLeg).Z;
        // The product is negative only when one leg is in front of the hips and the other behind;
        // a leg at exactly zero fails.
        Assert.True(left * right < 0, $"left {left}, right {right}");
        // Exact equality works because 0.25 and 1.25 are both held exactly in binary, so taking
        // off the whole cycle loses nothing.
        Assert.Equal(Part(CharacterPoser.Evaluate(CharacterMotion.Run, 0.25f), LeftLeg), Part(pose, LeftLeg));
    }

    /// <summary>
    /// Samples the attack at two moments: at 0.35 the hand is drawn back to positive z, and at 0.6
    /// it has swung through to the front.
    /// </summary>
    [Fact]
    public void An_attack_winds_up_behind_then_strikes_forward()
    {
        float windUp = Part(CharacterPoser.Evaluate(CharacterMotion.Attack, 0.35f), RightHand).Z;
        float strike = Part(CharacterPoser.Evaluate(CharacterMotion.Attack, 0.6f), RightHand).Z;
        Assert.True(windUp > 0, $"wind-up hand z {windUp}");
        Assert.True(strike < -0.3f, $"strike hand z {strike}");
    }

    [Fact]
    public void Victory_raises_both_hands_over_the_head()
    {
        var pose = CharacterPoser.Evaluate(CharacterMotion.Victory, 0.3f);
        Assert.True(Part(pose, LeftHand).Y > CharacterPoser.HeadHeight);
        Assert.True(Part(pose, RightHand).Y > CharacterPoser.HeadHeight);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void The_rig_weight_bends_the_left_hand_toward_the_target(float weight)
    {
        var target = new Vector3(-1.2f, 1.3f, -0.8f);
        var free = CharacterPoser.Evaluate(CharacterMotion.Run, 0.3f);
        // The assignment copies the pose, so bending the copy leaves the free one as the
        // reference.
        var reaching = free;
        CharacterPoser.ReachLeftHand(ref reaching, target, weight);

        float before = Vector3.Distance(CharacterPoser.LeftHandPosition(free), target);
        float after = Vector3.Distance(CharacterPoser.LeftHandPosition(reaching), target);
        // Weight zero must leave the hand where it was, while a partial weight already has to
        // bring it closer.
        if (weight == 0) Assert.Equal(before, after, 4);
        else Assert.True(after < before, $"distance {before} -> {after}");

        if (weight == 1)
        {
            // Fully weighted, the arm points straight at the target (which is out of reach): elbow-less arm, hand, target in line.
            var along = Vector3.Normalize(Part(reaching, LeftHand) - Part(reaching, LeftArm));
            var toTarget = Vector3.Normalize(target - Part(reaching, LeftHand));
            Assert.True(Vector3.Dot(along, toTarget) > 0.999f, $"arm {along}, to target {toTarget}");
        }
        // The reach bends only the left arm; the weapon hand has to stay where the motion put it.
        Assert.Equal(Part(free, RightHand), Part(reaching, RightHand));
    }

    /// <summary>
    /// Builds the whole body to read the position of one part, so tests see what is drawn and not
    /// the raw angles of the pose.
    /// </summary>
    private static Vector3 Part(in CharacterPose pose, int index)
    {
        var parts = new CharacterPart[CharacterPoser.PartCount];
        CharacterPoser.BuildParts(pose, CharacterColors.Default, parts);
        return parts[index].Local.Translation;
    }
}
