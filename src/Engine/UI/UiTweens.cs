using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// UI tweens: anchored moves, sizes, fades, fills and colours. Each is targeted at its component so it can be killed
/// by it; moves of world position and scale are the transform tweens. Options go through the returned handle.
/// </summary>
public static class UiTweens
{
    private static TweenRunner Runner => World.Current.Tweens;

    public static Tween TweenAnchoredPosition(this RectTransform rect, Vector2 end, float duration) =>
        Runner.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, end, duration).SetTarget(rect);

    public static Tween TweenAnchoredPositionX(this RectTransform rect, float end, float duration) =>
        Runner.To(() => rect.AnchoredPosition.X, x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x }, end, duration).SetTarget(rect);

    public static Tween TweenAnchoredPositionY(this RectTransform rect, float end, float duration) =>
        Runner.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, end, duration).SetTarget(rect);

    public static Tween TweenSizeDelta(this RectTransform rect, Vector2 end, float duration) =>
        Runner.To(() => rect.SizeDelta, s => rect.SizeDelta = s, end, duration).SetTarget(rect);

    public static Tween TweenAlpha(this CanvasGroup group, float end, float duration) =>
        Runner.To(() => group.Alpha, a => group.Alpha = a, end, duration).SetTarget(group);

    /// <summary>Fades the colour alpha of an image or a text.</summary>
    public static Tween TweenAlpha(this Graphic graphic, float end, float duration) =>
        Runner.To(() => graphic.Color.W, a => graphic.Color = graphic.Color with { W = a }, end, duration).SetTarget(graphic);

    public static Tween TweenColor(this Graphic graphic, Vector4 end, float duration) =>
        Runner.To(() => graphic.Color, c => graphic.Color = c, end, duration).SetTarget(graphic);

    public static Tween TweenFill(this Image image, float end, float duration) =>
        Runner.To(() => image.FillAmount, f => image.FillAmount = f, end, duration).SetTarget(image);

    public static Tween TweenValue(this Slider slider, float end, float duration) =>
        Runner.To(() => slider.Value, v => slider.Value = v, end, duration).SetTarget(slider);
}
