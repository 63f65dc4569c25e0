/*
 * Checks the pulse of ScaleUpAndDown, which swings an object between two scales, by running a
 * headless host for a set time and reading the scale. Start builds a host holding one pulsing
 * object with scales 2 and 0.5 and one second per half; the tests then advance frames, call
 * ScaleUp or RestoreScale, and compare. The pulse runs on real time while the restore runs on
 * scaled time, so several cases set the time scale to 0 to tell the two apart.
 */
using System.Numerics;

namespace Holdout.Game.Tests.SceneTools;

public class ScaleUpAndDownTests
{
    /// <summary>
    /// An eighth of a second is exact in binary, so whole frames add up to the tested times without
    /// drift: 0.5 s is 4 frames.
    /// </summary>
    private const float Step = 0.125f;

    private static (HeadlessHost Host, ScaleUpAndDown Pulse) Start(bool onStart, float timeScale = 1f)
    {
        var host = new HeadlessHost(step: Step);
        host.World.Time.TimeScale = timeScale;
        ScaleUpAndDown? pulse = null;
        host.Load(_ => pulse = new GameObject("beacon").AddComponent(new ScaleUpAndDown
        {
            onStart = onStart, upperScale = 2f, lowerScale = 0.5f, tweenTime = 1f,
        }));
        return (host, pulse!);
    }

    /// <summary>
    /// Reads X alone, which is enough because the first test also checks that the scale stays
    /// uniform.
    /// </summary>
    private static float Scale(ScaleUpAndDown pulse) => pulse.Transform.LocalScale.X;

    // Real seconds since the first frame, and the scale then: each half eases out (quadratically) over a second.
    [Theory]
    [InlineData(0.5f, 1f, 1.75f)]
    [InlineData(1f, 1f, 2f)]
    [InlineData(1.5f, 1f, 0.875f)]
    [InlineData(2f, 1f, 0.5f)]
    [InlineData(2.5f, 1f, 1.625f)]
    [InlineData(1.5f, 0f, 0.875f)]
    public void The_pulse_swings_between_its_scales_on_real_time(float seconds, float timeScale, float expected)
    {
        var (host, pulse) = Start(onStart: true, timeScale);

        host.RunSeconds(seconds);

        Assert.Equal(expected, Scale(pulse), 4);
        Assert.Equal(new Vector3(Scale(pulse)), pulse.Transform.LocalScale);
    }

    [Fact]
    public void Without_on_start_the_scale_keeps_still_until_the_pulse_is_started()
    {
        var (host, pulse) = Start(onStart: false);
        host.RunSeconds(1f);
        Assert.Equal(Vector3.One, pulse.Transform.LocalScale);

        pulse.ScaleUp();
        host.RunSeconds(1f);

        Assert.Equal(2f, Scale(pulse), 4);
    }

    [Theory]
    [InlineData(true, 1f, 1f)]
    [InlineData(false, 1f, 1f)]
    [InlineData(true, 0f, 1.75f)]
    public void Restoring_stops_the_pulse_and_brings_the_scale_to_one_in_a_tenth_of_a_scaled_second(bool pulsing, float timeScale, float expected)
    {
        var (host, pulse) = Start(onStart: pulsing, timeScale);
        host.RunSeconds(0.5f);

        // With the time scale at 0 the pulse still stops, but the restoring tween cannot advance,
        // so the scale stays at the 1.75 reached after half a second.
        pulse.RestoreScale();
        host.RunSeconds(3f);

        Assert.Equal(expected, Scale(pulse), 4);
    }

    [Fact]
    public void A_second_start_runs_a_second_chain_and_restoring_stops_only_the_latest_half_of_each_direction()
    {
        var (host, pulse) = Start(onStart: true);
        host.RunSeconds(0.5f);
        pulse.ScaleUp();
        // At 1.75 s the first chain is halfway down (its half no longer held), the second has just turned down
        // (held) and its half up is over: the restore stops only the second chain.
        host.RunSeconds(1.25f);

        pulse.RestoreScale();
        host.RunSeconds(3f);

        Assert.NotEqual(1f, Scale(pulse), 3);
        var before = Scale(pulse);
        host.RunSeconds(0.5f);
        // A scale that still changes after the restore shows that a chain is running, not merely
        // that it halted away from 1.
        Assert.NotEqual(before, Scale(pulse), 3);
    }
}
