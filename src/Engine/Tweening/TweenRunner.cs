using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// Runs tweens and delayed calls: scaled ones on the frame's scaled delta, real-time ones on its real delta.
/// </summary>
/// <remarks>
/// <para>Tweens run until they end or are killed, whoever started them; several on one target run side by side.</para>
/// <para>A tween created between updates gets its first step in the next <see cref="Update"/>, so settings made
/// right after creation apply. One created during an update (from a setter or callback) waits for the
/// update after. A zero-length tween sets its end value and completes at its first step, never at creation.</para>
/// <para>An exception from a getter, setter or callback goes to <see cref="OnError"/> and ends only that tween.</para>
/// <para>New tweens wait in a pending list and ended ones are swept out after the walk, so the list being walked
/// never changes under it. Tween objects are pooled.</para>
/// </remarks>
public sealed class TweenRunner
{
    private static readonly Action<Exception> WriteToStandardError =
        exception => Console.Error.WriteLine($"A tween failed: {exception}");

    // Free tweens of each kind made up front; a new peak of tweens running at once mid-game would otherwise allocate.
    private const int PoolStock = 32;

    private readonly List<TweenCore> _running = new(64);
    private readonly List<TweenCore> _pending = new(16);
    private readonly TweenPool<FloatTween> _floats = new(PoolStock);
    private readonly TweenPool<Vector2Tween> _vector2s = new(PoolStock);
    private readonly TweenPool<Vector3Tween> _vector3s = new(PoolStock);
    private readonly TweenPool<Vector4Tween> _vector4s = new(PoolStock);
    private readonly TweenPool<QuaternionTween> _quaternions = new(PoolStock);
    private readonly TweenPool<DelayedCallTween> _delayedCalls = new(PoolStock);
    private int _liveCount;
    private bool _updating;

    /// <summary>Receives exceptions thrown by tween getters, setters and callbacks. Defaults to standard error.</summary>
    public Action<Exception>? OnError { get; set; } = WriteToStandardError;

    /// <summary>Tweens and delayed calls that have not yet ended, including those still waiting for their first update.</summary>
    public int ActiveCount => _liveCount;

    public Tween To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        StartValue(_floats, getter, setter, endValue, duration);

    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        StartValue(_vector2s, getter, setter, endValue, duration);

    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        StartValue(_vector3s, getter, setter, endValue, duration);

    /// <summary>Tweens four channels at once, such as a colour as (r, g, b, a).</summary>
    public Tween To(Func<Vector4> getter, Action<Vector4> setter, Vector4 endValue, float duration) =>
        StartValue(_vector4s, getter, setter, endValue, duration);

    /// <summary>Turns from the getter's rotation to <paramref name="endValue"/> the shorter way round.</summary>
    public Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        StartValue(_quaternions, getter, setter, endValue, duration);

    /// <summary>
    /// As the getter-and-setter forms, for a value of <paramref name="owner"/> read and written by accessors that
    /// capture nothing (static lambdas), so starting the tween allocates nothing.
    /// </summary>
    public Tween To(object owner, Func<object, float> getter, Action<object, float> setter, float endValue, float duration) =>
        StartOwned(_floats, owner, getter, setter, endValue, duration);

    public Tween To(object owner, Func<object, Vector2> getter, Action<object, Vector2> setter, Vector2 endValue, float duration) =>
        StartOwned(_vector2s, owner, getter, setter, endValue, duration);

    public Tween To(object owner, Func<object, Vector3> getter, Action<object, Vector3> setter, Vector3 endValue, float duration) =>
        StartOwned(_vector3s, owner, getter, setter, endValue, duration);

    public Tween To(object owner, Func<object, Vector4> getter, Action<object, Vector4> setter, Vector4 endValue, float duration) =>
        StartOwned(_vector4s, owner, getter, setter, endValue, duration);

    public Tween To(object owner, Func<object, Quaternion> getter, Action<object, Quaternion> setter, Quaternion endValue, float duration) =>
        StartOwned(_quaternions, owner, getter, setter, endValue, duration);

    /// <summary>Calls <paramref name="callback"/> once <paramref name="delay"/> seconds have passed (scaled time unless told otherwise).</summary>
    public Tween DelayedCall(float delay, Action callback, bool isIndependentUpdate = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var tween = _delayedCalls.Rent();
        tween.Init(callback);
        return Start(tween, delay).SetUpdate(isIndependentUpdate);
    }

    /// <summary>Advances scaled tweens by <paramref name="scaledDelta"/> and real-time ones by <paramref name="realDelta"/>.</summary>
    public void Update(float scaledDelta, float realDelta)
    {
        if (_updating)
            throw new InvalidOperationException("TweenRunner.Update was called from inside a tween.");
        _updating = true;
        try
        {
            AdmitPending();
            var count = _running.Count;
            for (var i = 0; i < count; i++)
            {
                var tween = _running[i];
                if (tween.IsAlive)
                    tween.Step(tween.IsIndependentUpdate ? realDelta : scaledDelta);
            }
            SweepEnded();
        }
        finally
        {
            _updating = false;
        }
    }

    /// <summary>Kills every live tween whose target is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return KillMatching(_running, target, complete) + KillMatching(_pending, target, complete);
    }

    /// <summary>Kills every tween and delayed call without completing them.</summary>
    public void KillAll()
    {
        KillMatching(_running, null, complete: false);
        KillMatching(_pending, null, complete: false);
    }

    internal void Report(Exception exception) => OnError?.Invoke(exception);

    internal void NoteEnded() => _liveCount--;

    private Tween StartValue<TValue, TTween>(TweenPool<TTween> pool, Func<TValue> getter, Action<TValue> setter, TValue endValue, float duration)
        where TValue : struct
        where TTween : ValueTween<TValue>, new()
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var tween = pool.Rent();
        tween.Init(getter, setter, endValue);
        return Start(tween, duration);
    }

    private Tween StartOwned<TValue, TTween>(TweenPool<TTween> pool, object owner, Func<object, TValue> getter, Action<object, TValue> setter, TValue endValue, float duration)
        where TValue : struct
        where TTween : ValueTween<TValue>, new()
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var tween = pool.Rent();
        tween.Init(owner, getter, setter, endValue);
        return Start(tween, duration);
    }

    private Tween Start(TweenCore tween, float duration)
    {
        tween.Prepare(this, duration);
        _pending.Add(tween);
        _liveCount++;
        return new Tween(tween);
    }

    private void AdmitPending()
    {
        for (var i = 0; i < _pending.Count; i++)
        {
            var tween = _pending[i];
            if (tween.IsAlive)
                _running.Add(tween);
            else
                tween.Pool!.Return(tween);
        }
        _pending.Clear();
    }

    private void SweepEnded()
    {
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var tween = _running[i];
            if (tween.IsAlive)
                _running[kept++] = tween;
            else
                tween.Pool!.Return(tween);
        }
        _running.RemoveRange(kept, _running.Count - kept);
    }

    /// <summary>Kills live tweens with the given target, or all when it is null.</summary>
    private static int KillMatching(List<TweenCore> tweens, object? target, bool complete)
    {
        // Completion callbacks may start tweens, which only append to the pending list;
        // the count is fixed first so those newcomers are left alone.
        var killed = 0;
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (!tween.IsAlive || (target is not null && !ReferenceEquals(tween.Target, target)))
                continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }
}
