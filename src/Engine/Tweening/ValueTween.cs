namespace Holdout.Engine;

/// <summary>A tween that drives a value of type <typeparamref name="T"/> through a getter and a setter.</summary>
internal abstract class ValueTween<T> : TweenCore where T : struct
{
    private Func<T>? _getter;
    private Action<T>? _setter;
    // The allocation-free form: static accessors handed the object they read and write.
    private object? _owner;
    private Func<object, T>? _ownerGetter;
    private Action<object, T>? _ownerSetter;
    private T _start;
    private T _end;

    internal void Init(Func<T> getter, Action<T> setter, T endValue)
    {
        _getter = getter;
        _setter = setter;
        _end = endValue;
    }

    internal void Init(object owner, Func<object, T> getter, Action<object, T> setter, T endValue)
    {
        _owner = owner;
        _ownerGetter = getter;
        _ownerSetter = setter;
        _end = endValue;
    }

    protected override void Begin() => _start = _owner is not null ? _ownerGetter!(_owner) : _getter!();

    protected override void ApplyProgress(float easedProgress) => Set(Interpolate(_start, _end, easedProgress));

    protected override void ApplyEnd() => Set(_end);

    protected override void ReleaseReferences()
    {
        _getter = null;
        _setter = null;
        _owner = null;
        _ownerGetter = null;
        _ownerSetter = null;
    }

    private void Set(T value)
    {
        if (_owner is not null) _ownerSetter!(_owner, value);
        else _setter!(value);
    }

    /// <summary>Blends from <paramref name="from"/> to <paramref name="to"/>; <paramref name="t"/> may leave [0, 1] for back and elastic eases.</summary>
    protected abstract T Interpolate(T from, T to, float t);
}
