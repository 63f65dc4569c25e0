/*
 * Checks when DestroyAfterDelay removes its object, with and without the shrink and with time
 * running or stopped. The plain delay counts scaled time. With scaleDown the wait counts real
 * time, while the shrink after it counts scaled time.
 */
using System.Numerics;

namespace Holdout.Game.Tests.Misc;

public class DestroyAfterDelayTests
{
    /// <summary>
    /// An exact binary fraction, so four frames make 0.5 s without rounding error.
    /// </summary>
    private const float Step = 0.125f;

    private static (HeadlessHost Host, DestroyAfterDelay Component) Scene(bool scaleDown, float delay, float timeScale)
    {
        var host = new HeadlessHost(step: Step);
        // Set before the load, so the component meets this time scale from its start.
        host.World.Time.TimeScale = timeScale;
        DestroyAfterDelay? component = null;
        host.Load(_ => component = new GameObject("debris").AddComponent(new DestroyAfterDelay { delay = delay, scaleDown = scaleDown }));
        return (host, component!);
    }

    [Theory]
    [InlineData(false, 0f, 1f, 1, true)]
    [InlineData(false, 0.5f, 1f, 3, false)]
    [InlineData(false, 0.5f, 1f, 4, true)]
    [InlineData(false, 0.5f, 0f, 40, false)]
    [InlineData(true, 0.5f, 1f, 3, false)]
    [InlineData(true, 0.5f, 1f, 8, true)]
    [InlineData(true, 0.5f, 0f, 40, false)]
    public void The_object_goes_after_its_delay(bool scaleDown, float delay, float timeScale, int frames, bool destroyed)
    {
        var (host, component) = Scene(scaleDown, delay, timeScale);

        host.Frames(frames);

        // A delay of 0.5 s survives three frames (0.375 s) and ends at the fourth. With scaleDown,
        // eight frames cover both wait and shrink.
        Assert.Equal(destroyed, component.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_pause_holds_the_plain_delay_but_not_the_wait_before_shrinking()
    {
        var (plainHost, plain) = Scene(scaleDown: false, delay: 0.5f, timeScale: 0f);
        var (shrinkHost, shrinking) = Scene(scaleDown: true, delay: 0.5f, timeScale: 0f);

        // One second of real time, twice the delay.
        plainHost.Frames(8);
        shrinkHost.Frames(8);
        // The shrink has begun on real time but stands still while paused.
        Assert.Equal(Vector3.One, shrinking.Transform.LocalScale);
        plainHost.World.Time.TimeScale = 1f;
        shrinkHost.World.Time.TimeScale = 1f;
        // Gives 0.375 s of scaled time: too little for the plain delay, which starts from zero,
        // but enough for the whole shrink.
        plainHost.Frames(3);
        shrinkHost.Frames(3);

        Assert.False(plain.GameObject.IsDestroyed);
        Assert.True(shrinking.GameObject.IsDestroyed);
        Assert.Equal(Vector3.Zero, shrinking.Transform.LocalScale);
    }
}
