namespace Holdout.Engine;

/// <summary>
/// The pooled state of one tween. Callers only ever see it through a <see cref="Tween"/> handle, which
/// remembers the <see cref="Version"/> it was made with; the version moves on when the tween ends, so an
/// old handle goes stale even while this object serves a later tween.
/// </summary>
internal abstract class TweenCore
{
    // Frame deltas are floats summed over many frames; without a little slack a 0.2 s tween stepped at
    // 1/60 s could end a frame late because the sum lands a rounding error short.
    private const double EndTolerance = 1e-6;

    private TweenRunner? _runner;
    private Action? _onComplete;
    private float _duration;
    private float _delay;
    private Ease _ease;
    private float _overshoot;
    private int _loops;
    private double _time;
    private bool _started;
    private bool _finishing;

    internal ITweenPool? Pool;
    internal int Version;
    internal bool IsAlive;
    internal bool IsIndependentUpdate;
    internal object? Target;

    private TweenRunner Runner => _runner ?? throw new InvalidOperationException("Tween used before it was started.");

    internal void Prepare(TweenRunner runner, float duration)
    {
        _runner = runner;
        _duration = float.IsNaN(duration) || duration < 0f ? 0f : duration;
        _delay = 0f;
        _ease = Ease.OutQuad;
        _overshoot = Eases.DefaultOvershoot;
        _loops = 1;
        _time = 0;
        _started = false;
        _finishing = false;
        _onComplete = null;
        IsIndependentUpdate = false;
        Target = null;
        IsAlive = true;
    }

    internal void SetEase(Ease ease, float overshoot)
    {
        _ease = ease;
        _overshoot = overshoot;
    }

    internal void SetEase(Ease ease) => _ease = ease;

    /// <summary>Only counts before the tween has started; negative delays count as none.</summary>
    internal void SetDelay(float delay)
    {
        if (!_started)
            _delay = float.IsNaN(delay) || delay < 0f ? 0f : delay;
    }

    /// <summary>Negative means forever; 0 counts as once.</summary>
    internal void SetLoops(int loops) => _loops = loops < 0 ? -1 : Math.Max(1, loops);

    internal void SetOnComplete(Action? callback) => _onComplete = callback;

    internal void Step(float delta)
    {
        _time += delta;
        if (!_started)
        {
            if (_time + EndTolerance < _delay)
                return;
            _started = true;
            var version = Version;
            try
            {
                Begin();
            }
            catch (Exception exception)
            {
                Fail(exception);
                return;
            }
            if (Version != version)
                return;
        }

        var position = _time - _delay;
        if (position + EndTolerance >= TotalDuration)
        {
            Finish();
            return;
        }

        var loopPosition = _loops == 1 ? position : position % _duration;
        var eased = Eases.Evaluate(_ease, (float)(loopPosition / _duration), _overshoot);
        try
        {
            ApplyProgress(eased);
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    /// <summary>Ends the tween; with <paramref name="complete"/> it first jumps to its end and runs its completion.</summary>
    internal void Kill(bool complete)
    {
        // A kill from inside the tween's own final setter or completion has nothing left to stop.
        if (!IsAlive || _finishing)
            return;
        if (complete)
            Finish();
        else
            End();
    }

    /// <summary>Sets the end value, ends the tween, then runs its completion: callbacks see the final value.</summary>
    private void Finish()
    {
        _finishing = true;
        var version = Version;
        try
        {
            ApplyEnd();
        }
        catch (Exception exception)
        {
            Fail(exception);
            return;
        }
        if (Version != version)
            return;

        var onComplete = _onComplete;
        var runner = Runner;
        End();
        if (onComplete is null)
            return;
        try
        {
            onComplete();
        }
        catch (Exception exception)
        {
            runner.Report(exception);
        }
    }

    private void Fail(Exception exception)
    {
        var runner = Runner;
        End();
        runner.Report(exception);
    }

    private void End()
    {
        if (!IsAlive)
            return;
        IsAlive = false;
        unchecked { Version++; }
        _onComplete = null;
        Target = null;
        ReleaseReferences();
        var runner = Runner;
        _runner = null;
        runner.NoteEnded();
    }

    private double TotalDuration =>
        _duration <= 0f ? 0 : _loops < 0 ? double.PositiveInfinity : (double)_duration * _loops;

    /// <summary>Called once, when the delay is over: reads the start value.</summary>
    protected abstract void Begin();

    protected abstract void ApplyProgress(float easedProgress);

    protected abstract void ApplyEnd();

    /// <summary>Drops caller delegates so a pooled tween keeps nothing alive.</summary>
    protected abstract void ReleaseReferences();
}
