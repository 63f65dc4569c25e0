/*
 * Checks how many physics steps a run of frames produces and which deltas a behaviour sees, for
 * several frame lengths and time scales. The host feeds a fixed real delta per frame, and a
 * `Clock` behaviour collects the deltas from its `FixedUpdate` and `Update` for comparison.
 */
namespace Holdout.Engine.Tests.Core;

public class TimeDefaultsTests
{
    /// <summary>
    /// Steps are the capped delta x scale x frames / 0.02, rounded down, with the remainder carried
    /// between frames. Six frames of 1/60 s make 0.1 s, so 5 steps; one stalled frame counts 1/3 s,
    /// so 16.
    /// </summary>
    public static TheoryData<float, float, int, int, float> Frames => new()
    {
        // real delta, time scale, frames, physics steps in all, real delta the game sees
        { 0.02f, 1f, 10, 10, 0.02f },
        { 1f / 60f, 1f, 6, 5, 1f / 60f },
        { 0.05f, 1f, 2, 5, 0.05f },
        { 0.02f, 0.5f, 10, 5, 0.02f },
        { 0.02f, 2f, 5, 10, 0.02f },
        { 0.02f, 0f, 10, 0, 0.02f },
        // A stall of a second counts as a third of a second.
        { 1f, 1f, 1, 16, 1f / 3f },
        { 10f, 0.5f, 2, 16, 1f / 3f },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void Physics_steps_follow_scaled_time_at_fifty_hertz_and_the_real_delta_is_capped(
        float realDelta, float timeScale, int frames, int expectedSteps, float expectedRealDelta)
    {
        var host = new HeadlessHost(step: realDelta);
        Clock? clock = null;
        host.Load(_ => clock = new GameObject("clock").AddComponent(new Clock()));
        host.World.Time.TimeScale = timeScale;

        host.Frames(frames);

        Assert.Equal(expectedSteps, clock!.FixedDeltas.Count);
        Assert.All(clock.FixedDeltas, delta => Assert.Equal(0.02f, delta));
        Assert.Equal(frames, clock.FrameDeltas.Count);
        Assert.All(clock.FrameDeltas, seen =>
        {
            Assert.Equal(expectedRealDelta, seen.Real, 5);
            Assert.Equal(expectedRealDelta * timeScale, seen.Scaled, 5);
        });
    }

    private sealed class Clock : Behaviour
    {
        public List<float> FixedDeltas { get; } = new();
        public List<(float Real, float Scaled)> FrameDeltas { get; } = new();

        /// <summary>
        /// The same property gives the fixed step here and the scaled frame delta in `Update`.
        /// </summary>
        protected internal override void FixedUpdate() => FixedDeltas.Add(Time.DeltaTime);
        protected internal override void Update() => FrameDeltas.Add((Time.UnscaledDeltaTime, Time.DeltaTime));
    }
}
