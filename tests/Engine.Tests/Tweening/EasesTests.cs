/*
 * Checks the easing curves as plain functions from progress to eased value, through calls to
 * Eases.Evaluate alone. Curve-wide rules run as theories over lists of Ease members: one list is
 * read from the enum, the others are written by hand according to the shape of the curve. Exact
 * points, the overshoot and clamping have tests of their own. No state is shared, so the tests can
 * run in any order.
 */
namespace Holdout.Engine.Tests;

public class EasesTests
{
    /// <summary>
    /// Reads the enum at run time, so a new Ease member gets the endpoint test without an edit
    /// here. The two lists below must be extended by hand.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (Ease ease in Enum.GetValues<Ease>())
            data.Add(ease);
        return data;
    }

    /// <summary>
    /// Leaves out the Back, Elastic and Bounce families, whose curves reverse direction on the way.
    /// Adding one of them here would break the monotonic test.
    /// </summary>
    public static TheoryData<Ease> EasesThatNeverTurnBack() => new()
    {
        Ease.Linear, Ease.InSine, Ease.OutSine, Ease.InOutSine, Ease.InQuad, Ease.OutQuad, Ease.InOutQuad,
        Ease.InCubic, Ease.OutCubic, Ease.InOutCubic, Ease.InQuart, Ease.OutQuart, Ease.InOutQuart,
        Ease.InQuint, Ease.OutQuint, Ease.InOutQuint, Ease.InExpo, Ease.OutExpo, Ease.InOutExpo,
        Ease.InCirc, Ease.OutCirc, Ease.InOutCirc,
    };

    public static TheoryData<Ease> InOutEases() => new()
    {
        Ease.InOutSine, Ease.InOutQuad, Ease.InOutCubic, Ease.InOutQuart, Ease.InOutQuint, Ease.InOutExpo,
        Ease.InOutCirc, Ease.InOutBack, Ease.InOutElastic, Ease.InOutBounce,
    };

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, Eases.Evaluate(ease, 0f), 1e-5f);
        Assert.Equal(1f, Eases.Evaluate(ease, 1f), 1e-5f);
    }

    /// <summary>
    /// In and Out forms mirror each other, so their values at 0.5 add up to 1: InCubic 0.125 with
    /// OutCubic 0.875, InBounce 0.234375 with OutBounce 0.765625. InBack below 0 and OutElastic
    /// above 1 show that results are not limited to the unit range.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710677f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289323f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InCirc, 0.5f, 0.13397461f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutElastic, 0.1f, 1.25f)]
    public void EasesHitKnownValues(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Eases.Evaluate(ease, t), 1e-5f);
    }

    [Fact]
    public void OutBackOvershootsByAboutTenPercentAndTheOvershootSetsHowFar()
    {
        float defaultPeak = Peak(Ease.OutBack, Eases.DefaultOvershoot);

        Assert.InRange(defaultPeak, 1.095f, 1.105f);
        Assert.True(Peak(Ease.OutBack, 3f) > defaultPeak);
        Assert.True(Peak(Ease.InOutBack, Eases.DefaultOvershoot) > 1.05f);
        // With no overshoot the back curve is a plain cubic.
        Assert.Equal(Eases.Evaluate(Ease.OutCubic, 0.3f), Eases.Evaluate(Ease.OutBack, 0.3f, 0f), 1e-6f);
    }

    [Theory]
    [MemberData(nameof(EasesThatNeverTurnBack))]
    public void PlainEasesNeverStepBackwardsOrLeaveTheUnitRange(Ease ease)
    {
        // Starting from 0 makes the first sample, t = 0.005, compare against the curve's start
        // value.
        float previous = 0f;
        for (int i = 1; i <= 200; i++)
        {
            float value = Eases.Evaluate(ease, i / 200f);
            Assert.True(value >= previous - 1e-6f, $"{ease} went back at t = {i / 200f}");
            Assert.InRange(value, 0f, 1f + 1e-6f);
            previous = value;
        }
    }

    [Theory]
    [MemberData(nameof(InOutEases))]
    public void InOutEasesArePointSymmetricAboutTheMiddle(Ease ease)
    {
        Assert.Equal(0.5f, Eases.Evaluate(ease, 0.5f), 1e-5f);
        // Symmetry means f(t) + f(1 - t) = 1. For InOutQuad at 0.25 that is 0.125 + 0.875.
        foreach (float t in new[] { 0.1f, 0.2f, 0.37f, 0.45f })
            Assert.Equal(1f, Eases.Evaluate(ease, t) + Eases.Evaluate(ease, 1f - t), 1e-4f);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 1f)]
    public void ProgressOutsideTheUnitRangeIsClamped(float t, float expected)
    {
        // Compared without a tolerance, so clamped progress has to give exactly 0 or 1.
        Assert.Equal(expected, Eases.Evaluate(Ease.OutBack, t));
    }

    /// <summary>
    /// Finds the highest value by sampling 1001 points, both ends included, so the peak is
    /// approximate and callers compare it with a range or another peak.
    /// </summary>
    private static float Peak(Ease ease, float overshoot)
    {
        float peak = float.MinValue;
        for (int i = 0; i <= 1000; i++)
            peak = MathF.Max(peak, Eases.Evaluate(ease, i / 1000f, overshoot));
        return peak;
    }
}
