using System.Globalization;
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// A pooled floating number for one hit: it rises for a random time, fades out and hands itself back to the
/// damage-number pool, all on scaled time so it stands still while the game is paused. The alpha comes back to 1
/// once it rests in the pool, ready for its next show.
/// </summary>
public sealed class DamageNumber : Behaviour
{
    private const float FadeDuration = 0.2f;

    public Text textComp = null!;

    /// <summary>World units the number rises.</summary>
    public float floatOffset;

    /// <summary>Bounds, in seconds of scaled time, of the rise's random duration.</summary>
    public float minDuration;
    public float maxDuration;

    private Vector3 _originalPos;
    private readonly Action _fadeOut;
    private readonly Action _backToPool;

    public DamageNumber()
    {
        _fadeOut = FadeOut;
        _backToPool = BackToPool;
    }

    /// <summary>Starts the show where the number stands; the placer has already positioned and activated it.</summary>
    public void Show(int damageValue)
    {
        _originalPos = Transform.Position;
        textComp.Content = damageValue.ToString(CultureInfo.InvariantCulture);
        var duration = GameRandom.Range(minDuration, maxDuration);
        Transform.MoveYTo(_originalPos.Y + floatOffset, duration).OnComplete(_fadeOut);
    }

    private void FadeOut() => textComp.TweenAlpha(0f, FadeDuration).OnComplete(_backToPool);

    private void BackToPool()
    {
        // A number that went with its scene mid-show has no pool to go back to; the next scene's pool must not get it.
        if (!this.IsAlive()) return;
        DamageNumberPool.Instance!.ReturnObjectToPool(this);
        textComp.TweenAlpha(1f, 0f);
    }
}
