/*
 * Drives enumerators as routines that span frames. Start steps a routine immediately; afterwards
 * RunPass steps those whose wait is over, and RunEndOfFrame those that asked for the end of the
 * frame. Each step goes through Advance, which runs the enumerator until it yields a wait, and
 * SetWait, which records that wait for IsReady to test in later passes. An exception in a step
 * ends that routine and is reported to the world.
 */
using System.Collections;

namespace Holdout.Engine;

/// <summary>
/// Steps timed routines: the first step at once when started, then one step in each later frame's routine pass
/// (after every per-frame call) once the routine's wait is over. Routines end with their object's deactivation or destruction.
/// </summary>
internal sealed class RoutineRunner
{
    private readonly World _world;
    private readonly List<Coroutine> _routines = new();
    private readonly List<Coroutine> _endOfFrame = new();
    private readonly List<Coroutine> _endOfFrameBatch = new();
    private readonly RoutineMethods _methods = new();
    private static readonly Predicate<Coroutine> IsFinished = r => !r.IsRunning;

    public RoutineRunner(World world) => _world = world;

    public int Count => _routines.Count;

    /// <summary>
    /// An inactive or destroyed owner gives a report and a coroutine that never ran, not an
    /// exception. Yielding that coroutine from another routine costs just one frame's wait.
    /// </summary>
    public Coroutine Start(Behaviour owner, IEnumerator routine, string? name)
    {
        var coroutine = new Coroutine { owner = owner, name = name };
        if (owner.owner is null || !owner.owner.ActiveInHierarchy || owner.IsDestroyed)
        {
            _world.Errors.Report(new InvalidOperationException($"Routine {name ?? routine.GetType().Name} could not start: {owner} is inactive."), owner, "StartCoroutine");
            return coroutine;
        }
        coroutine.stack.Push(routine);
        coroutine.IsRunning = true;
        coroutine.lastStepFrame = _world.Time.FrameCount;
        _routines.Add(coroutine);
        Advance(coroutine);
        return coroutine;
    }

    /// <summary>Starts the behaviour's parameterless routine method of this name.</summary>
    public Coroutine StartByName(Behaviour owner, string methodName) => Start(owner, _methods.Invoke(owner, methodName), methodName);

    /// <summary>
    /// Leaves the routine in the list, so a step can stop any routine during a pass without
    /// shifting the indexes; RunPass removes it at its end.
    /// </summary>
    public void Stop(Coroutine routine)
    {
        routine.IsRunning = false;
        routine.stack.Clear();
    }

    public void StopByName(Behaviour owner, string name)
    {
        foreach (var routine in _routines)
            if (routine.owner == owner && routine.name == name) Stop(routine);
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var routine in _routines)
            if (routine.owner == owner) Stop(routine);
    }

    public void StopAllOn(GameObject gameObject)
    {
        var root = gameObject.Transform;
        foreach (var routine in _routines)
            if (routine.IsRunning && routine.owner!.owner is { } obj && obj.Transform.IsChildOf(root)) Stop(routine);
    }

    /// <summary>The frame's routine pass; routines started or stepped earlier this frame wait for the next one.</summary>
    public void RunPass()
    {
        var frame = _world.Time.FrameCount;
        // Steps may start routines, which append to the list. The fixed count leaves those for a
        // later pass, and indexing tolerates the growth where a foreach would throw.
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (!routine.IsRunning || routine.lastStepFrame == frame) continue;
            if (!IsReady(routine)) continue;
            routine.lastStepFrame = frame;
            Advance(routine);
        }
        _routines.RemoveAll(IsFinished);
    }

    public void RunEndOfFrame()
    {
        if (_endOfFrame.Count == 0) return;
        // Moved to a second list first, because a step that yields WaitForEndOfFrame again adds to
        // _endOfFrame; it then waits for the next call instead of breaking this loop.
        _endOfFrameBatch.AddRange(_endOfFrame);
        _endOfFrame.Clear();
        foreach (var routine in _endOfFrameBatch)
        {
            if (!routine.IsRunning) continue;
            routine.lastStepFrame = _world.Time.FrameCount;
            Advance(routine);
        }
        _endOfFrameBatch.Clear();
    }

    private bool IsReady(Coroutine routine)
    {
        switch (routine.wait)
        {
            case RoutineWait.ScaledSeconds: return _world.Time.ScaledTimeExact >= routine.resumeAt;
            case RoutineWait.RealSeconds: return _world.Time.RealTimeExact >= routine.resumeAt;
            case RoutineWait.Condition:
                // A condition that throws ends its own routine, and the pass goes on with the
                // others.
                try { return !routine.condition!.KeepWaiting; }
                catch (Exception exception) { Fail(routine, exception); return false; }
            // RunEndOfFrame steps these, so the normal pass must leave them alone.
            case RoutineWait.EndOfFrame: return false;
            // Also true once the awaited routine was stopped or failed, so its waiter still goes
            // on.
            case RoutineWait.Routine: return !routine.awaited!.IsRunning;
            default: return true;
        }
    }

    private void Advance(Coroutine routine)
    {
        while (routine.IsRunning && routine.stack.Count > 0)
        {
            var top = routine.stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception exception)
            {
                Fail(routine, exception);
                return;
            }

            // The step may have stopped its own routine, which emptied the stack; going on could
            // pop an empty stack or queue a wait for a dead routine.
            if (!routine.IsRunning) return;
            if (!moved)
            {
                routine.stack.Pop();
                if (routine.stack.Count == 0) routine.IsRunning = false;
                continue;
            }

            // A yielded enumerator works like a nested call: it is first stepped in this same
            // loop, and when it ends the one below resumes without losing a frame.
            if (top.Current is IEnumerator nested)
            {
                routine.stack.Push(nested);
                continue;
            }
            SetWait(routine, top.Current);
            return;
        }
        routine.IsRunning = false;
    }

    private void SetWait(Coroutine routine, object? instruction)
    {
        routine.condition = null;
        routine.awaited = null;
        switch (instruction)
        {
            case WaitForSeconds scaled:
                routine.wait = RoutineWait.ScaledSeconds;
                // A wait of 0.5 set at scaled time 10 gives 10.5, and the first pass at or past
                // that time steps the routine.
                routine.resumeAt = _world.Time.ScaledTimeExact + scaled.Seconds;
                break;
            case WaitForSecondsRealtime real:
                routine.wait = RoutineWait.RealSeconds;
                routine.resumeAt = _world.Time.RealTimeExact + real.Seconds;
                break;
            case CustomYieldInstruction condition:
                routine.wait = RoutineWait.Condition;
                routine.condition = condition;
                break;
            case WaitForEndOfFrame:
                routine.wait = RoutineWait.EndOfFrame;
                _endOfFrame.Add(routine);
                break;
            case Coroutine other when other.IsRunning:
                routine.wait = RoutineWait.Routine;
                routine.awaited = other;
                break;
            // Null, unknown values and coroutines that have already ended come here and wait one
            // frame.
            default:
                routine.wait = RoutineWait.NextFrame;
                break;
        }
    }

    private void Fail(Coroutine routine, Exception exception)
    {
        Stop(routine);
        _world.Errors.Report(exception, routine.owner, routine.name ?? "routine step");
    }
}
