using System.Collections;

namespace Holdout.Engine;

/// <summary>A running timed routine; yield it from another routine to wait until it ends.</summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> stack = new();
    internal Behaviour? owner;
    internal string? name;
    internal long lastStepFrame;
    internal RoutineWait wait;
    internal double resumeAt;
    internal CustomYieldInstruction? condition;
    internal Coroutine? awaited;

    public bool IsRunning { get; internal set; }
    public string? Name => name;
}
