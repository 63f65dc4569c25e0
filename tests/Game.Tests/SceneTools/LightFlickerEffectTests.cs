/*
 * Checks a flicker that sets a light to the mean of its latest random draws between two bounds,
 * with smoothing as the window's length. Start loads a lamp with the flicker and a second lamp,
 * and returns the light that a test should watch. Where exact values matter the bounds are equal,
 * so each draw is known whatever the random source gives; the test of frame-to-frame change uses a
 * real range and the host's fixed seed.
 */
namespace Holdout.Game.Tests.SceneTools;

public class LightFlickerEffectTests
{
    private static (HeadlessHost Host, LightFlickerEffect Flicker, Light Light) Start(int smoothing, float min, float max, bool lightOnObject = true, bool lightSet = false)
    {
        var host = new HeadlessHost(seed: 3);
        LightFlickerEffect? flicker = null;
        Light? light = null;
        host.Load(_ =>
        {
            var lamp = new GameObject("lamp");
            // Present in every case, so a flicker that took just any light in the scene would be
            // caught.
            var other = new GameObject("other lamp").AddComponent(new Light { Type = LightType.Point, Intensity = 7f });
            if (lightOnObject) light = lamp.AddComponent(new Light { Type = LightType.Point, Intensity = 7f });
            if (lightSet) light = other;
            flicker = lamp.AddComponent(new LightFlickerEffect
            {
                light = lightSet ? other : null, smoothing = smoothing, minIntensity = min, maxIntensity = max,
            });
        });
        // With neither option set, this falls back to the second lamp's light, the sole one in the
        // scene, so a test can see it left alone.
        return (host, flicker!, light ?? host.FindFirst<Light>()!);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Equal_bounds_hold_the_light_at_that_intensity(bool lightOnObject, bool lightSet)
    {
        var (host, _, light) = Start(smoothing: 5, min: 0.6f, max: 0.6f, lightOnObject, lightSet);

        for (var i = 0; i < 12; i++)
        {
            host.Frame();
            // Holds from the first frame, so the mean is over the draws made so far; dividing by
            // the full window of five would start at 0.12.
            Assert.Equal(0.6f, light.Intensity, 5);
        }
    }

    [Fact]
    public void Without_a_light_nothing_happens()
    {
        var (host, _, light) = Start(smoothing: 5, min: 0f, max: 1f, lightOnObject: false);

        host.Frames(10);

        Assert.Equal(7f, light.Intensity);
    }

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(5, 0.2f)]
    [InlineData(50, 0.02f)]
    public void A_long_window_bounds_each_frame_change_to_a_share_of_the_range(int smoothing, float largestShare)
    {
        var (host, _, light) = Start(smoothing, min: 0f, max: 1f);
        // Fills the window first. From then on each frame swaps one draw for another, so the mean
        // moves by at most range / smoothing, such as 1 / 5 = 0.2.
        host.Frames(smoothing);
        var largest = 0f;
        var last = light.Intensity;

        for (var i = 0; i < 200; i++)
        {
            host.Frame();
            Assert.InRange(light.Intensity, 0f, 1f);
            largest = MathF.Max(largest, MathF.Abs(light.Intensity - last));
            last = light.Intensity;
        }

        Assert.InRange(largest, 0f, largestShare + 1e-5f);
        // Makes a light that hardly moves fail too; whether the draws spread enough depends on the
        // seed.
        Assert.True(largest > largestShare * 0.5f);
    }

    // After five frames of draws at 0 every draw is 1; the window first drops its oldest draws to fit.
    [Theory]
    [InlineData(5, 5, new[] { 0.2f, 0.4f, 0.6f })]
    [InlineData(5, 2, new[] { 0.5f, 1f, 1f })]
    [InlineData(5, 1, new[] { 1f, 1f, 1f })]
    [InlineData(2, 4, new[] { 1f / 3f, 0.5f, 0.75f })]
    public void Changing_the_window_takes_effect_in_the_next_frame(int smoothing, int newSmoothing, float[] expected)
    {
        // Going from 5 to 2 leaves one zero beside the new 1, giving 0.5 and then 1. Going from 2
        // to 4 starts with two zeros and grows: 1/3, 2/4, then 3/4 once the oldest zero drops out.
        var (host, flicker, light) = Start(smoothing, min: 0f, max: 0f);
        host.Frames(5);

        flicker.smoothing = newSmoothing;
        flicker.minIntensity = flicker.maxIntensity = 1f;

        foreach (var value in expected)
        {
            host.Frame();
            Assert.Equal(value, light.Intensity, 5);
        }
    }

    [Fact]
    public void A_restart_forgets_the_earlier_draws()
    {
        var (host, flicker, light) = Start(smoothing: 10, min: 0f, max: 0f);
        host.Frames(10);

        flicker.Reset();
        flicker.minIntensity = flicker.maxIntensity = 1f;
        host.Frame();

        // Had the earlier draws stayed, nine zeros and a single 1 would give 0.1.
        Assert.Equal(1f, light.Intensity, 5);
    }
}
