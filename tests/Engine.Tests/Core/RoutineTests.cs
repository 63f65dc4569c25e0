/*
 * Checks when coroutines run, wait, nest, stop and fail, by reading the log that a `Runner`
 * behaviour fills. `Setup` builds a host with one runner and plays a frame; a test then starts
 * routines, advances frames by hand and compares log entries. Entries carry the frame count where
 * timing matters, so a step that comes a frame early or late changes the text.
 */
using System.Collections;

namespace Holdout.Engine.Tests.Core;

public class RoutineTests
{
    /// <summary>
    /// `step` is the seconds each frame advances. The frame played here leaves an "update" and a
    /// "late" entry behind, so tests that compare the whole log clear it first.
    /// </summary>
    private static (HeadlessHost Host, Runner Runner) Setup(float step = 0.1f)
    {
        var host = new HeadlessHost(step: step);
        Runner? runner = null;
        host.Load(_ => runner = new GameObject("runner").AddComponent(new Runner()));
        host.Frame();
        return (host, runner!);
    }

    [Fact]
    public void First_step_runs_at_once_and_the_second_in_the_next_frames_routine_pass()
    {
        var (host, runner) = Setup();
        var frame = host.World.Time.FrameCount;
        runner.Log.Clear();

        runner.StartCoroutine(runner.Counting());
        Assert.Equal(new[] { $"step0@{frame}" }, runner.Log);

        host.Frame();
        // "update" stands before "step1" because routines resume after the Update calls of the
        // same frame. No "late" follows, since `LateUpdate` finds a step as the last entry.
        Assert.Equal(new[] { $"step0@{frame}", $"update@{frame + 1}", $"step1@{frame + 1}" }, runner.Log);
    }

    [Fact]
    public void Routines_started_and_stopped_by_name()
    {
        var (host, runner) = Setup();
        runner.StartCoroutine(nameof(Runner.Ticking));
        runner.StartCoroutine(runner.Counting());
        host.Frames(2);

        runner.StopCoroutine(nameof(Runner.Ticking));
        runner.Log.Clear();
        host.Frames(2);

        Assert.DoesNotContain(runner.Log, l => l.StartsWith("tick"));
        Assert.Contains(runner.Log, l => l.StartsWith("step"));
    }

    [Fact]
    public void Deactivating_the_object_stops_its_routines_but_disabling_the_behaviour_does_not()
    {
        var (host, runner) = Setup();
        runner.StartCoroutine(runner.Counting());

        runner.Enabled = false;
        runner.Log.Clear();
        host.Frames(2);
        // The log was cleared after step 0, so two frames give exactly two steps although the
        // behaviour is disabled.
        Assert.Equal(2, runner.Log.Count(l => l.StartsWith("step")));

        // Off and on again with no frame between: the routine must be dropped by the deactivation
        // itself, and reactivating must not bring it back.
        runner.GameObject.SetActive(false);
        runner.GameObject.SetActive(true);
        runner.Log.Clear();
        host.Frames(2);
        Assert.DoesNotContain(runner.Log, l => l.StartsWith("step"));
    }

    /// <summary>
    /// One second at 0.1 s a frame is due 10 frames after the start. With a time scale of 0 the
    /// scaled wait makes no progress, and -1 stands for "not resumed within the 30 frames played";
    /// the real-time wait still ends at frame 10.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 10)]
    [InlineData(true, 1f, 10)]
    [InlineData(false, 0f, -1)]
    [InlineData(true, 0f, 10)]
    public void Waits_count_scaled_or_real_time(bool realTime, float timeScale, int expectedFrame)
    {
        var (host, runner) = Setup(step: 0.1f);
        host.World.Time.TimeScale = timeScale;
        var start = host.World.Time.FrameCount;
        runner.StartCoroutine(runner.WaitOneSecond(realTime));

        host.Frames(30);

        var done = runner.Log.FirstOrDefault(l => l.StartsWith("waited@"));
        if (expectedFrame < 0) Assert.Null(done);
        else Assert.Equal($"waited@{start + expectedFrame}", done);
    }

    [Fact]
    public void Wait_until_and_nested_routines()
    {
        var (host, runner) = Setup();
        var open = false;
        runner.StartCoroutine(runner.Outer(() => open));
        host.Frames(3);
        Assert.DoesNotContain("outer done", runner.Log);

        open = true;
        host.Frames(2);
        // The runner's own per-frame entries are filtered out, which leaves only what the nested
        // routines wrote.
        Assert.Equal(new[] { "inner", "outer done" }, runner.Log.Where(l => !l.StartsWith("update") && l != "late"));
    }

    [Fact]
    public void A_routine_whose_step_throws_ends_and_others_go_on()
    {
        var (host, runner) = Setup();
        host.World.Errors.Output = TextWriter.Null;
        runner.StartCoroutine(runner.Throwing());
        runner.StartCoroutine(runner.Counting());

        host.Frames(3);

        Assert.Equal(1, host.World.Errors.Count);
        // One step at the start plus one in each of three frames makes 4. The error count staying
        // at 1 shows that the failed routine is not resumed.
        Assert.Equal(4, runner.Log.Count(l => l.StartsWith("step")));
    }

    [Fact]
    public void End_of_frame_wait_resumes_after_the_after_frame_calls()
    {
        var (host, runner) = Setup();
        runner.StartCoroutine(runner.EndOfFrame());
        runner.Log.Clear();
        host.Frame();
        // Cutting at '@' drops the frame number: "update@5" becomes "update", while "late" has
        // none and stays whole.
        Assert.Equal(new[] { "update", "late", "end of frame" }, runner.Log.Select(l => l.Split('@')[0]));
    }

    private sealed class Runner : Behaviour
    {
        public List<string> Log { get; } = new();
        private long Frame => World.Current.Time.FrameCount;

        protected internal override void Update() => Log.Add($"update@{Frame}");
        /// <summary>
        /// Writes "late" only straight after an "update" entry. A routine that logs between the two
        /// calls therefore suppresses it, which the exact comparisons in the tests rely on.
        /// </summary>
        protected internal override void LateUpdate() { if (Log.Count > 0 && Log[^1].StartsWith("update")) Log.Add("late"); }

        public IEnumerator Counting()
        {
            for (var i = 0; ; i++)
            {
                Log.Add($"step{i}@{Frame}");
                yield return null;
            }
        }

        public IEnumerator Ticking()
        {
            while (true)
            {
                Log.Add("tick");
                yield return null;
            }
        }

        public IEnumerator WaitOneSecond(bool realTime)
        {
            yield return realTime ? new WaitForSecondsRealtime(1f) : new WaitForSeconds(1f);
            Log.Add($"waited@{Frame}");
        }

        /// <summary>
        /// The predicate is asked again on later frames until it holds. Yielding the inner
        /// enumerator makes this routine wait for its end, so "inner" always precedes "outer done".
        /// </summary>
        public IEnumerator Outer(Func<bool> open)
        {
            yield return new WaitUntil(open);
            yield return Inner();
            Log.Add("outer done");
        }

        private IEnumerator Inner()
        {
            Log.Add("inner");
            yield break;
        }

        public IEnumerator Throwing()
        {
            yield return null;
            throw new InvalidOperationException("step failed");
        }

        public IEnumerator EndOfFrame()
        {
            // The first wait moves the routine into the next frame's routine pass, so the
            // end-of-frame wait begins inside the frame under test. Nothing is logged here, so
            // "late" still appears.
            yield return null;
            yield return WaitForEndOfFrame.Instance;
            Log.Add("end of frame");
        }
    }
}
