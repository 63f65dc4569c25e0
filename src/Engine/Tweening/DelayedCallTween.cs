namespace Holdout.Engine;

/// <summary>A tween with no value: its end is a call.</summary>
internal sealed class DelayedCallTween : TweenCore
{
    private Action? _callback;

    internal void Init(Action callback) => _callback = callback;

    protected override void Begin()
    {
    }

    protected override void ApplyProgress(float easedProgress)
    {
    }

    protected override void ApplyEnd() => _callback!();

    protected override void ReleaseReferences() => _callback = null;
}
