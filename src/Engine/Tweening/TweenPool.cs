namespace Holdout.Engine;

/// <summary>Free tweens of one kind, reused so that starting a tween in steady play allocates nothing of ours.</summary>
internal sealed class TweenPool<T> : ITweenPool where T : TweenCore, new()
{
    private readonly Stack<T> _free = new();

    public T Rent() => _free.TryPop(out T? tween) ? tween : new T { Pool = this };

    public void Return(TweenCore tween) => _free.Push((T)tween);
}
