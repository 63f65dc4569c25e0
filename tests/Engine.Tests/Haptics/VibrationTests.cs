/*
 * Checks the haptics log of a world: requests are kept in order, passed to the `Device` hook,
 * bounded in number and refused when negative. Each test makes its own `World`, so no request
 * leaks between tests.
 */
using Holdout.Engine;
using Xunit;

namespace Holdout.Engine.Tests.Haptics;

public class VibrationTests
{
    [Fact]
    public void Requests_are_recorded_in_order_and_forwarded_to_the_device_hook()
    {
        var world = new World();
        var forwarded = new List<long>();
        world.Haptics.Device = request => forwarded.Add(request.Milliseconds);

        world.Haptics.Vibrate(20);
        world.Haptics.Vibrate(100, amplitude: 255);

        Assert.Equal(new long[] { 20, 100 }, forwarded);
        Assert.Equal(new long[] { 20, 100 }, world.Haptics.Recent().Select(r => r.Milliseconds));
        Assert.Equal(Vibration.DefaultAmplitude, world.Haptics.Recent()[0].Amplitude);
        Assert.Equal(255, world.Haptics.Last!.Value.Amplitude);
    }

    [Fact]
    public void Only_the_latest_requests_are_kept_but_all_are_counted()
    {
        var world = new World();
        for (var i = 1; i <= 100; i++) world.Haptics.Vibrate(i);

        Assert.Equal(100, world.Haptics.RequestCount);
        Assert.Equal(100, world.Haptics.Last!.Value.Milliseconds);
        // `Recent` starts with the oldest request kept. With durations 1 to 100, a first entry of
        // 37 means that 64 remain (37 to 100), while `RequestCount` still says 100.
        Assert.Equal(37, world.Haptics.Recent()[0].Milliseconds);
    }

    [Fact]
    public void A_negative_duration_is_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new World().Haptics.Vibrate(-1));
    }
}
