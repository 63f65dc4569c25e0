using System.Numerics;

namespace Holdout.Engine.Tests.Rendering;

public class CharacterPoserTests
{
    private const int LeftLeg = 0, RightLeg = 1, Head = 3, LeftArm = 5, LeftHand = 7, RightHand = 8;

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
        var chest = new Vector3(0.3f, 1.3f, -0.45f);
        var standing = Vector3.Transform(chest, CharacterPoser.BodyFrame(CharacterPoser.Evaluate(CharacterMotion.Idle, 0)));
        var dead = CharacterPoser.Evaluate(CharacterMotion.Death, 1);
        var lying = Vector3.Transform(chest, CharacterPoser.BodyFrame(dead));

        Assert.Equal(chest, standing);
        Assert.InRange(lying.Y, 0f, 0.8f);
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

    [Theory]
    [InlineData(0.25f)]
    [InlineData(1.25f)]
    public void Running_swings_the_legs_opposite_ways(float time)
    {
        var pose = CharacterPoser.Evaluate(CharacterMotion.Run, time);
        float left = Part(pose, LeftLeg).Z, right = Part(pose, RightLeg).Z;
        Assert.True(left * right < 0, $"left {left}, right {right}");
        Assert.Equal(Part(CharacterPoser.Evaluate(CharacterMotion.Run, 0.25f), LeftLeg), Part(pose, LeftLeg));
    }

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
        var reaching = free;
        CharacterPoser.ReachLeftHand(ref reaching, target, weight);

        float before = Vector3.Distance(CharacterPoser.LeftHandPosition(free), target);
        float after = Vector3.Distance(CharacterPoser.LeftHandPosition(reaching), target);
        if (weight == 0) Assert.Equal(before, after, 4);
        else Assert.True(after < before, $"distance {before} -> {after}");

        if (weight == 1)
        {
            // Fully weighted, the arm points straight at the target (which is out of reach): elbow-less arm, hand, target in line.
            var along = Vector3.Normalize(Part(reaching, LeftHand) - Part(reaching, LeftArm));
            var toTarget = Vector3.Normalize(target - Part(reaching, LeftHand));
            Assert.True(Vector3.Dot(along, toTarget) > 0.999f, $"arm {along}, to target {toTarget}");
        }
        Assert.Equal(Part(free, RightHand), Part(reaching, RightHand));
    }

    private static Vector3 Part(in CharacterPose pose, int index)
    {
        var parts = new CharacterPart[CharacterPoser.PartCount];
        CharacterPoser.BuildParts(pose, CharacterColors.Default, parts);
        return parts[index].Local.Translation;
    }
}
