/*
 * Counts a wait down by frame time and sets the attack trigger when it runs out, first after half
 * of Interval, then after each full one.
 */
using Holdout.Engine;

namespace Holdout.Content.DrawBench;

/// <summary>Swings now and then while walking.</summary>
public sealed class BenchAttacker : Behaviour
{
    private float _wait;

    public float Interval { get; set; } = 2.5f;

    protected override void Start() => _wait = Interval * 0.5f;

    protected override void Update()
    {
        _wait -= Time.DeltaTime;
        if (_wait > 0) return;
        _wait = Interval;
        GetComponent<Animator>()?.SetTrigger(BenchAnimations.Attack);
    }
}
