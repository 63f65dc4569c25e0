/*
 * Tests that code following an awaited engine delay resumes on the thread that runs the frames.
 * Two private behaviours await from different lifecycle calls and record where they resumed, while
 * the test advances a headless host by fixed steps.
 */
namespace Holdout.Engine.Tests.Core;

public class AsyncTests
{
    [Fact]
    public void Awaited_delays_resume_on_the_main_thread_after_engine_real_time()
    {
        var host = new HeadlessHost(step: 0.05f);
        var steps = new List<(string Step, long Frame, int Thread)>();
        var main = Environment.CurrentManagedThreadId;
        host.Load(_ => new GameObject("loader").AddComponent(new Loader(steps)));
        // With scaled time stopped, the delay can finish only if it counts unscaled time.
        host.World.Time.TimeScale = 0f;

        host.Frames(10);

        Assert.Equal(new[] { "before", "after" }, steps.Select(s => s.Step));
        Assert.All(steps, s => Assert.Equal(main, s.Thread));
        // 200 ms at 50 ms a frame is four frames. The 1 added on both sides cancels out.
        Assert.Equal(1 + 4, steps[1].Frame - steps[0].Frame + 1);
    }

    [Fact]
    public void A_creation_call_that_awaits_during_the_first_scene_load_resumes_on_the_main_thread()
    {
        var host = new HeadlessHost(step: 0.05f);
        var resumedOn = new List<int>();
        var main = Environment.CurrentManagedThreadId;

        // Awake runs inside this load, before the first frame, so the await begins before any
        // frame has been run.
        host.Load(_ => new GameObject("early").AddComponent(new EarlyAwaiter(resumedOn)));
        host.Frames(10);

        Assert.Equal(new[] { main }, resumedOn);
    }

    private sealed class EarlyAwaiter(List<int> resumedOn) : Behaviour
    {
        /// <summary>
        /// Being async void, the call returns to the engine at the first await, and the rest runs
        /// as a continuation.
        /// </summary>
        protected internal override async void Awake()
        {
            await Async.Delay(100);
            lock (resumedOn) resumedOn.Add(Environment.CurrentManagedThreadId);
        }
    }

    private sealed class Loader(List<(string, long, int)> steps) : Behaviour
    {
        protected internal override async void Start()
        {
            steps.Add(("before", World.Current.Time.FrameCount, Environment.CurrentManagedThreadId));
            await Async.Delay(200);
            steps.Add(("after", World.Current.Time.FrameCount, Environment.CurrentManagedThreadId));
        }
    }
}
