namespace Holdout.Engine;

/// <summary>Free tweens of one kind, reused so that starting a tween in steady play allocates nothing of ours.</summary>
internal sealed class TweenPool<T> : ITweenPool where T : TweenCore, new()
{
    private readonly Stack<T> _free;

    /// <summary>Starts with <paramref name="stock"/> free tweens, so the first busy moments of play don't allocate.</summary>
    public TweenPool(int stock = 0)
    {
        _free = new Stack<T>(Math.Max(stock, 4));
        for (var i = 0; i < stock; i++) _free.Push(new T { Pool = this });
    }

    public T Rent() => _free.TryPop(out var tween) ? tween : new T { Pool = this };

    public void Return(TweenCore tween) => _free.Push((T)tween);
}
