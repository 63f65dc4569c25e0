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

    // Made once per number: a pooled number shows hundreds of times, and each show must not allocate.
    private readonly Func<float> _getHeight;
    private readonly Action<float> _setHeight;
    private readonly Func<float> _getAlpha;
    private readonly Action<float> _setAlpha;

    public DamageNumber()
    {
        _fadeOut = FadeOut;
        _backToPool = BackToPool;
        _getHeight = () => Transform.Position.Y;
        _setHeight = y => Transform.Position = Transform.Position with { Y = y };
        _getAlpha = () => textComp.Color.W;
        _setAlpha = a => textComp.Color = textComp.Color with { W = a };
    }

    /// <summary>Starts the show where the number stands; the placer has already positioned and activated it.</summary>
    public void Show(int damageValue)
    {
        _originalPos = Transform.Position;
        textComp.Content = damageValue.ToString(CultureInfo.InvariantCulture);
        var duration = GameRandom.Range(minDuration, maxDuration);
        Tweens.To(_getHeight, _setHeight, _originalPos.Y + floatOffset, duration).SetTarget(Transform).OnComplete(_fadeOut);
    }

    private void FadeOut() => Tweens.To(_getAlpha, _setAlpha, 0f, FadeDuration).SetTarget(textComp).OnComplete(_backToPool);

    private void BackToPool()
    {
        // A number that went with its scene mid-show has no pool to go back to; the next scene's pool must not get it.
        if (!this.IsAlive()) return;
        DamageNumberPool.Instance!.ReturnObjectToPool(this);
        Tweens.To(_getAlpha, _setAlpha, 1f, 0f).SetTarget(textComp);
    }
}
