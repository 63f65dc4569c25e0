/*
 * Measures the engine's own per-frame cost: Setup fills a scene with Busy objects and runs it past
 * start-up, then each Frame call advances that one host by a single frame.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Holdout.Engine;

namespace Holdout.Bench;

/// <summary>Engine overhead: 1,000 objects, each with one behaviour, one running routine and one running tween.</summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(step: 1f / 120f);
        _host.Load(_ =>
        {
            for (var i = 0; i < 1000; i++) new GameObject("busy " + i).AddComponent(new Busy());
        });
        // Start and the first updates run here, so creating the routines and tweens stays out of
        // the measurement.
        _host.Frames(10);
    }

    [Benchmark]
    public void Frame() => _host.Frame();

    private sealed class Busy : Behaviour
    {
        /// <summary>
        /// One shared instance, so yielding it allocates nothing in the routine.
        /// </summary>
        private static readonly WaitForSeconds Pause = new(0.05f);
        private float _value;
        private Tween _tween;

        protected internal override void Start() => StartCoroutine(Ticking());

        protected internal override void Update()
        {
            _value += Time.DeltaTime;
            // Starts a tween only when none is active, so frames normally just advance it.
            if (!_tween.IsActive) _tween = World.Current.Tweens.To(() => _value, v => _value = v, 1f, 1e9f);
        }

        private IEnumerator Ticking()
        {
            while (true)
            {
                _value += 1f;
                yield return null;
                yield return Pause;
            }
        }
    }
}
