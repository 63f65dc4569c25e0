namespace Holdout.Engine;

/// <summary>A tween that drives a value of type <typeparamref name="T"/> through a getter and a setter.</summary>
internal abstract class ValueTween<T> : TweenCore where T : struct
{
    private Func<T>? _getter;
    private Action<T>? _setter;
    private T _start;
    private T _end;

    internal void Init(Func<T> getter, Action<T> setter, T endValue)
    {
        _getter = getter;
        _setter = setter;
        _end = endValue;
    }

    protected override void Begin() => _start = _getter!();

    protected override void ApplyProgress(float easedProgress) => _setter!(Interpolate(_start, _end, easedProgress));

    protected override void ApplyEnd() => _setter!(_end);

    protected override void ReleaseReferences()
    {
        _getter = null;
        _setter = null;
    }

    /// <summary>Blends from <paramref name="from"/> to <paramref name="to"/>; <paramref name="t"/> may leave [0, 1] for back and elastic eases.</summary>
    protected abstract T Interpolate(T from, T to, float t);
}
