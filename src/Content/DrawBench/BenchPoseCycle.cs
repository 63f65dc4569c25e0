/*
 * Plays the listed states in order and wraps round to the first; the wait begins at zero, so the
 * first pose comes on the first update, not after SecondsEach.
 */
using Holdout.Engine;

namespace Holdout.Content.DrawBench;

/// <summary>Shows each pose in turn, a few seconds apiece.</summary>
public sealed class BenchPoseCycle : Behaviour
{
    private static readonly IReadOnlyList<string> States = ["Idle", "Victory", "Death", "Run"];
    private float _wait;
    private int _next;

    public float SecondsEach { get; set; } = 2.5f;

    protected override void Update()
    {
        _wait -= Time.DeltaTime;
        if (_wait > 0) return;
        _wait = SecondsEach;
        GetComponent<Animator>()?.Play(States[_next]);
        _next = (_next + 1) % States.Count;
    }
}
