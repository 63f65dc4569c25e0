namespace Holdout.Engine;

/// <summary>
/// A handle to one running tween or delayed call. Copy it freely; once its tween has finished or been
/// killed the handle reports <see cref="IsActive"/> false and every call on it does nothing, even after
/// the runner has reused the pooled tween behind it. <c>default</c> is a handle to nothing.
/// </summary>
/// <remarks>
/// Settings made right after creation, in the same frame, apply from the tween's first update.
/// </remarks>
public readonly struct Tween
{
    private readonly TweenCore? _core;
    private readonly int _version;

    internal Tween(TweenCore core)
    {
        _core = core;
        _version = core.Version;
    }

    /// <summary>The pooled object behind the handle, so tests can see when it has been reused.</summary>
    internal TweenCore? Core => _core;

    public bool IsActive => _core is not null && _core.Version == _version;

    private TweenCore? Live => IsActive ? _core : null;

    public Tween SetEase(Ease ease)
    {
        Live?.SetEase(ease);
        return this;
    }

    /// <summary>Sets the ease and the overshoot of the back eases (default <see cref="Eases.DefaultOvershoot"/>).</summary>
    public Tween SetEase(Ease ease, float overshoot)
    {
        Live?.SetEase(ease, overshoot);
        return this;
    }

    /// <summary>Waits this long before starting; the start value is read when the wait is over. No effect once started.</summary>
    public Tween SetDelay(float delay)
    {
        Live?.SetDelay(delay);
        return this;
    }

    /// <summary>True: runs on real time, unaffected by the time scale. False (default): runs on scaled time.</summary>
    public Tween SetUpdate(bool isIndependentUpdate)
    {
        var core = Live;
        if (core is not null)
            core.IsIndependentUpdate = isIndependentUpdate;
        return this;
    }

    /// <summary>Runs after the final value is set; replaces any earlier completion callback.</summary>
    public Tween OnComplete(Action callback)
    {
        Live?.SetOnComplete(callback);
        return this;
    }

    /// <summary>Tags the tween so that <see cref="TweenRunner.Kill(object, bool)"/> can find it.</summary>
    public Tween SetTarget(object target)
    {
        var core = Live;
        if (core is not null)
            core.Target = target;
        return this;
    }

    /// <summary>Plays the tween this many times from its start value; negative loops forever. Completion runs after the last.</summary>
    public Tween SetLoops(int loops)
    {
        Live?.SetLoops(loops);
        return this;
    }

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to its end value and runs its completion.</summary>
    public void Kill(bool complete = false) => Live?.Kill(complete);

    /// <summary>Jumps to the end value and runs the completion now.</summary>
    public void Complete() => Live?.Kill(complete: true);
}
