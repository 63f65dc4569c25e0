/*
 * Drives a TweenRunner by hand: a test starts tweens or delayed calls, passes time in through
 * Update, then checks the values written, the completion counts and ActiveCount. Update takes the
 * scaled time step first and the real one second, and a tween follows one of them. Nothing moves
 * between calls, so timing is fully set by the steps given. Values usually live in a Box, which
 * starts at 0 and counts writes to Value, so a test can tell an unchanged value from a setter that
 * was never called.
 */
using System.Numerics;

namespace Holdout.Engine.Tests;

public class TweenRunnerTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so tweens and reused tween
    /// objects never carry over from one case to the next.
    /// </summary>
    private readonly TweenRunner _runner = new();
    private readonly List<Exception> _errors = new();

    /// <summary>
    /// Exceptions thrown by getters, setters and callbacks land in the list in the order they are
    /// reported, which the failure test compares.
    /// </summary>
    public TweenRunnerTests() => _runner.OnError = _errors.Add;

    /// <summary>
    /// The frame count is duration divided by step, such as 0.2 / (1/60) = 12. Most of these steps
    /// have no exact binary form, so their float sum can miss the duration by a hair; the tween
    /// must still end on that frame, neither one early nor one late.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 1f, 4)]
    [InlineData(0.1f, 1f, 10)]
    [InlineData(1f / 60f, 0.2f, 12)]
    [InlineData(0.02f, 0.3f, 15)]
    [InlineData(1f / 30f, 0.5f, 15)]
    public void EndsExactlyOnTheFrameItsDurationIsReached_AndCompletesOnce(float step, float duration, int frames)
    {
        var box = new Box();
        int completions = 0;
        _runner.To(() => box.Value, v => box.Value = v, 10f, duration).OnComplete(() => completions++);

        // Runs one update fewer than the count, leaving the final frame to the call after the
        // asserts.
        for (int i = 1; i < frames; i++)
            _runner.Update(step, step);
        Assert.True(box.Value < 10f);
        Assert.Equal(0, completions);

        _runner.Update(step, step);
        Assert.Equal(10f, box.Value);
        Assert.Equal(1, completions);

        // Another write of 10 would not show in the value, so the write count is what proves the
        // finished tween is left alone.
        int writes = box.Writes;
        _runner.Update(step, step);
        Assert.Equal(1, completions);
        Assert.Equal(writes, box.Writes);
        Assert.Equal(0, _runner.ActiveCount);
    }

    [Theory]
    [InlineData(null, 7.5f)]
    [InlineData(Ease.Linear, 5f)]
    [InlineData(Ease.InQuad, 2.5f)]
    public void MidwayValueFollowsTheEase_OutQuadByDefault(Ease? ease, float expected)
    {
        var box = new Box();
        Tween tween = _runner.To(() => box.Value, v => box.Value = v, 10f, 1f);
        // A null ease skips SetEase and leaves the default in place. OutQuad gives 0.75 at the
        // midpoint, hence 7.5 on the way from 0 to 10.
        if (ease is { } chosen)
            tween.SetEase(chosen);

        _runner.Update(0.5f, 0.5f);

        Assert.Equal(expected, box.Value, 1e-5f);
    }

    [Fact]
    public void Delay_WaitsThenReadsTheStartValueWhenItBegins()
    {
        var box = new Box();
        _runner.To(() => box.Value, v => box.Value = v, 10f, 1f).SetDelay(0.5f).SetEase(Ease.Linear);
        box.Value = 2f;
        // Taken after the assignment above, because the test's own writes to Value are counted
        // too.
        int writesBefore = box.Writes;

        _runner.Update(0.25f, 0.25f);
        Assert.Equal(writesBefore, box.Writes);

        // Changed again while the delay is still running. The tween must start from this 4, not
        // from the 0 at creation or the 2 set afterwards.
        box.Value = 4f;
        _runner.Update(0.25f, 0.25f);
        Assert.Equal(4f, box.Value);

        _runner.Update(0.5f, 0.5f);
        // Halfway from 4 to 10 is 7; a start value read at creation would have given 5.
        Assert.Equal(7f, box.Value, 1e-5f);

        _runner.Update(0.5f, 0.5f);
        Assert.Equal(10f, box.Value);
        Assert.Equal(0, _runner.ActiveCount);
    }

    [Fact]
    public void RealTimeTweenRunsWhileTheTimeScaleIsZero_AndScaledOneStandsStill()
    {
        var scaled = new Box();
        var real = new Box();
        _runner.To(() => scaled.Value, v => scaled.Value = v, 10f, 1f).SetEase(Ease.Linear);
        _runner.To(() => real.Value, v => real.Value = v, 10f, 1f).SetEase(Ease.Linear).SetUpdate(true);

        // A scaled step of 0 with a real step of 0.5 is what a paused game passes in.
        _runner.Update(0f, 0.5f);
        Assert.Equal(0f, scaled.Value);
        Assert.Equal(5f, real.Value, 1e-5f);

        _runner.Update(0f, 0.5f);
        Assert.Equal(0f, scaled.Value);
        Assert.Equal(10f, real.Value);
        Assert.Equal(1, _runner.ActiveCount);

        // Now only scaled time moves, and the waiting tween covers its whole second in one step.
        _runner.Update(1f, 0f);
        Assert.Equal(10f, scaled.Value);
        Assert.Equal(0, _runner.ActiveCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ZeroLengthTweenAppliesAtTheNextUpdate_EvenWhilePaused(bool realTime)
    {
        var box = new Box();
        int completions = 0;
        Tween tween = _runner.To(() => box.Value, v => box.Value = v, 1f, 0f)
            .SetUpdate(realTime)
            .OnComplete(() => completions++);

        Assert.Equal(0f, box.Value);
        Assert.True(tween.IsActive);

        // Even a step of zero on both clocks finishes a tween of zero length, but creating it
        // applies nothing: the value is still 0 until this call.
        _runner.Update(0f, 0f);

        Assert.Equal(1f, box.Value);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void TweensOnOneTargetRunSideBySide()
    {
        var box = new Box();
        int completions = 0;
        _runner.To(() => box.Value, v => box.Value = v, 10f, 1f).SetTarget(box).SetEase(Ease.Linear).OnComplete(() => completions++);
        _runner.Update(0.5f, 0.5f);
        // Sharing a target does not replace the first tween. This one starts half a second later,
        // so it stands at 2 of 4 when the first one ends.
        _runner.To(() => box.Other, v => box.Other = v, 4f, 1f).SetTarget(box).SetEase(Ease.Linear).OnComplete(() => completions++);

        _runner.Update(0.5f, 0.5f);
        Assert.Equal(10f, box.Value);
        Assert.Equal(2f, box.Other, 1e-5f);

        _runner.Update(0.5f, 0.5f);
        Assert.Equal(4f, box.Other);
        Assert.Equal(2, completions);
    }

    [Fact]
    public void TwoTweensOnTheSameValueBothRunToTheirEnd()
    {
        var box = new Box();
        int completions = 0;
        _runner.To(() => box.Value, v => box.Value = v, 10f, 0.5f).OnComplete(() => completions++);
        _runner.To(() => box.Value, v => box.Value = v, -10f, 1f).OnComplete(() => completions++);

        // Ends the 0.5 second tween only. The longer one is not cancelled by sharing the value,
        // and as the last one running it decides the final -10.
        _runner.Update(0.5f, 0.5f);
        Assert.Equal(1, completions);
        _runner.Update(0.5f, 0.5f);

        Assert.Equal(2, completions);
        Assert.Equal(-10f, box.Value);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StaleHandleDoesNothingToTheTweenThatReusesItsObject(bool killedRatherThanFinished)
    {
        var box = new Box();
        Tween stale = _runner.To(() => box.Value, v => box.Value = v, 1f, 0f);
        if (killedRatherThanFinished)
            stale.Kill();
        // Lets the zero-length tween finish in one case; in the other it was already killed.
        // Either way its core is free for reuse afterwards, as Assert.Same checks below.
        _runner.Update(0.1f, 0.1f);

        int staleCompletions = 0, completions = 0;
        Tween fresh = _runner.To(() => box.Other, v => box.Other = v, 10f, 1f).OnComplete(() => completions++);
        Assert.Same(stale.Core, fresh.Core);

        Assert.False(stale.IsActive);
        stale.Kill();
        stale.Complete();
        // Each setting would show if it reached the fresh tween: Linear would give 5 instead of
        // 7.5, the delay would hold the value at 0, and real time would not move, since the
        // updates below pass 0 for it.
        stale.OnComplete(() => staleCompletions++).SetEase(Ease.Linear).SetDelay(5f).SetUpdate(true);

        Assert.True(fresh.IsActive);
        _runner.Update(0.5f, 0f);
        Assert.Equal(7.5f, box.Other, 1e-5f);
        _runner.Update(0.5f, 0f);
        Assert.Equal(10f, box.Other);
        Assert.Equal(1, completions);
        Assert.Equal(0, staleCompletions);
    }

    [Theory]
    [InlineData(false, 5f, 0)]
    [InlineData(true, 10f, 1)]
    public void KillStopsTheTween_AndWithCompletionJumpsToTheEndFirst(bool complete, float expectedValue, int expectedCompletions)
    {
        var box = new Box();
        int completions = 0;
        Tween tween = _runner.To(() => box.Value, v => box.Value = v, 10f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        _runner.Update(0.5f, 0.5f);

        // Takes effect inside the call, without waiting for an update. At the halfway point a
        // plain kill leaves 5, while a completing kill writes 10 and runs the callback once.
        tween.Kill(complete);
        Assert.False(tween.IsActive);
        Assert.Equal(0, _runner.ActiveCount);
        _runner.Update(1f, 1f);

        Assert.Equal(expectedValue, box.Value, 1e-5f);
        Assert.Equal(expectedCompletions, completions);
    }

    [Fact]
    public void CompleteBeforeTheFirstUpdateSetsTheEndValueAtOnce()
    {
        var box = new Box();
        // NaN equals no expected number, so the test also fails if the callback never runs. Seeing
        // 3 there proves the end value is written before completion is reported.
        float valueSeenByCompletion = float.NaN;
        Tween tween = _runner.To(() => box.Value, v => box.Value = v, 3f, 1f).OnComplete(() => valueSeenByCompletion = box.Value);

        tween.Complete();

        Assert.Equal(3f, box.Value);
        Assert.Equal(3f, valueSeenByCompletion);
        Assert.False(tween.IsActive);
    }

    [Theory]
    [InlineData(false, 5f, 0)]
    [InlineData(true, 10f, 2)]
    public void KillByTargetEndsOnlyThatTargetsTweens(bool complete, float expectedValue, int expectedCompletions)
    {
        var box = new Box();
        var bystander = new Box();
        int completions = 0;
        _runner.To(() => box.Value, v => box.Value = v, 10f, 1f).SetEase(Ease.Linear).SetTarget(box).OnComplete(() => completions++);
        _runner.DelayedCall(1f, () => completions++).SetTarget(box);
        Tween other = _runner.To(() => bystander.Value, v => bystander.Value = v, 10f, 1f).SetTarget(bystander);
        _runner.Update(0.5f, 0.5f);

        // The count covers the value tween and the delayed call. With complete set, the first adds
        // one through OnComplete and the second by running its action, which makes 2.
        int killed = _runner.Kill(box, complete);

        Assert.Equal(2, killed);
        Assert.Equal(expectedValue, box.Value, 1e-5f);
        Assert.Equal(expectedCompletions, completions);
        Assert.True(other.IsActive);
        Assert.Equal(1, _runner.ActiveCount);
    }

    [Fact]
    public void KillAllEndsRunningAndNotYetStartedTweensWithoutCompleting()
    {
        var box = new Box();
        int completions = 0;
        _runner.To(() => box.Value, v => box.Value = v, 10f, 1f).OnComplete(() => completions++);
        _runner.Update(0.5f, 0.5f);
        // Added after the update, so it has not started yet. With a delay of 0 it would fire in
        // the next update if KillAll missed it.
        _runner.DelayedCall(0f, () => completions++);

        _runner.KillAll();
        _runner.Update(1f, 1f);

        Assert.Equal(0, _runner.ActiveCount);
        Assert.Equal(0, completions);
        Assert.True(box.Value < 10f);
    }

    [Fact]
    public void FailingSetterOrCallbackEndsOnlyThatTweenAndIsReported()
    {
        var box = new Box();
        int brokenSetterCompletions = 0, healthyCompletions = 0, afterThrowingCallback = 0;
        Tween brokenSetter = _runner.To(() => 0f, _ => throw new InvalidOperationException("setter"), 1f, 1f)
            .OnComplete(() => brokenSetterCompletions++);
        _runner.To(() => 0f, _ => { }, 1f, 0f).OnComplete(() => throw new InvalidOperationException("completion"));
        _runner.DelayedCall(0.5f, () => throw new InvalidOperationException("delayed call")).OnComplete(() => afterThrowingCallback++);
        // The getter is first called when the tween starts, so this failure is reported from the
        // first update and not from To.
        _runner.To(() => throw new InvalidOperationException("getter"), _ => { }, 1f, 1f);
        _runner.To(() => box.Value, v => box.Value = v, 10f, 1f).OnComplete(() => healthyCompletions++);

        _runner.Update(0.5f, 0.5f);
        _runner.Update(0.5f, 0.5f);

        // One entry per failure, in the order the tweens were started. The second update adds
        // none, because a tween that threw has ended.
        Assert.Equal(new[] { "setter", "completion", "delayed call", "getter" }, _errors.Select(e => e.Message));
        Assert.False(brokenSetter.IsActive);
        Assert.Equal(0, brokenSetterCompletions);
        Assert.Equal(0, afterThrowingCallback);
        Assert.Equal(10f, box.Value);
        Assert.Equal(1, healthyCompletions);
        Assert.Equal(0, _runner.ActiveCount);
    }

    [Fact]
    public void TweenStartedFromACallbackWaitsForTheNextUpdate()
    {
        var box = new Box();
        Tween follower = default;
        _runner.DelayedCall(0.5f, () =>
        {
            follower = _runner.To(() => box.Value, v => box.Value = v, 10f, 1f).SetEase(Ease.Linear);
            // Even a zero-length tween must wait, so a callback cannot extend the update that is
            // running it.
            _runner.To(() => box.Other, v => box.Other = v, 1f, 0f);
        });

        _runner.Update(0.5f, 0.5f);
        Assert.True(follower.IsActive);
        Assert.Equal(0, box.Writes);
        Assert.Equal(0f, box.Other);

        // The follower begins counting here: half of its one second gives 5, with nothing carried
        // over from the update that created it.
        _runner.Update(0.5f, 0.5f);
        Assert.Equal(5f, box.Value, 1e-5f);
        Assert.Equal(1f, box.Other);
    }

    [Fact]
    public void CallbackKillingAnotherTweenMidUpdateStopsItAtOnce()
    {
        var box = new Box();
        Tween victim = default;
        // The lambda reads victim when it runs, after the assignment below. This call was started
        // first, so it fires before the victim's turn in the same update and the victim never
        // writes.
        _runner.DelayedCall(0f, () => victim.Kill());
        victim = _runner.To(() => box.Value, v => box.Value = v, 10f, 1f);

        _runner.Update(0.5f, 0.5f);
        _runner.Update(0.5f, 0.5f);

        Assert.False(victim.IsActive);
        Assert.Equal(0, box.Writes);
    }

    [Fact]
    public void DelayedCallRunsOnceWhenItsTimeIsUp_ThenItsCompletion()
    {
        var calls = new List<string>();
        Tween call = _runner.DelayedCall(1f, () => calls.Add("call"), isIndependentUpdate: true).OnComplete(() => calls.Add("complete"));

        _runner.Update(0f, 0.6f);
        Assert.Empty(calls);
        Assert.True(call.IsActive);

        // 0.6 + 0.4 reaches the one second delay on the real clock while scaled time stands still.
        // The update after it shows that the call does not repeat.
        _runner.Update(0f, 0.4f);
        _runner.Update(0f, 1f);

        Assert.Equal(new[] { "call", "complete" }, calls);
        Assert.False(call.IsActive);
    }

    [Fact]
    public void KilledDelayedCallNeverRuns()
    {
        int calls = 0;
        Tween call = _runner.DelayedCall(0.5f, () => calls++);
        _runner.Update(0.25f, 0.25f);

        call.Kill();
        _runner.Update(1f, 1f);

        Assert.Equal(0, calls);
    }

    [Fact]
    public void LoopsReplayFromTheStartAndCompleteAfterTheLast()
    {
        var box = new Box();
        int completions = 0;
        _runner.To(() => box.Value, v => box.Value = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(2).OnComplete(() => completions++);

        // One step crosses the end of the first loop. The 0.5 seconds left over carry into the
        // second, which restarts from 0 and so stands at 5, and OnComplete stays silent between
        // loops.
        _runner.Update(1.5f, 1.5f);
        Assert.Equal(5f, box.Value, 1e-4f);
        Assert.Equal(0, completions);

        _runner.Update(0.5f, 0.5f);
        Assert.Equal(10f, box.Value);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void VectorTweenMovesAlongTheStraightLine()
    {
        Vector3 position = new(1f, 2f, 3f);
        _runner.To(() => position, v => position = v, new Vector3(3f, 2f, -1f), 1f).SetEase(Ease.Linear);

        _runner.Update(0.25f, 0.25f);

        // A quarter of the offset (2, 0, -4) added to (1, 2, 3) gives (1.5, 2, 2).
        Assert.True(Vector3.Distance(new Vector3(1.5f, 2f, 2f), position) < 1e-5f);
    }

    [Fact]
    public void RotationTweenTurnsTheShorterWay()
    {
        Quaternion rotation = MathX.FromEuler(new Vector3(0f, 170f, 0f));
        // Negating a quaternion keeps the same orientation, so the target still faces -170
        // degrees. From 170 the short way is 20 degrees through 180, and the long way is 340
        // through 0.
        Quaternion target = -MathX.FromEuler(new Vector3(0f, -170f, 0f));
        _runner.To(() => rotation, r => rotation = r, target, 1f).SetEase(Ease.Linear);

        _runner.Update(0.5f, 0.5f);
        Assert.Equal(0f, MathX.Angle(rotation, MathX.FromEuler(new Vector3(0f, 180f, 0f))), 0.01f);

        _runner.Update(0.5f, 0.5f);
        // Compared by angle, not by component, since q and -q stand for the same rotation.
        Assert.Equal(0f, MathX.Angle(rotation, target), 0.01f);
    }

    private sealed class Box
    {
        private float _value;

        public float Value
        {
            get => _value;
            set
            {
                _value = value;
                // Counts every assignment, including one that repeats the current value. Other has
                // no counter, so tests using it can only check its value.
                Writes++;
            }
        }

        public float Other { get; set; }

        public int Writes { get; private set; }
    }
}
