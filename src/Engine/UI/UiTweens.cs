using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// UI tweens: anchored moves, sizes, fades, fills and colours. Each is targeted at its component so it can be killed
/// by it; moves of world position and scale are the transform tweens. Options go through the returned handle. The
/// accessors capture nothing, so starting one allocates nothing.
/// </summary>
public static class UiTweens
{
    private static TweenRunner Runner => World.Current.Tweens;

    public static Tween TweenAnchoredPosition(this RectTransform rect, Vector2 end, float duration) =>
        Runner.To(rect, static o => ((RectTransform)o).AnchoredPosition, static (o, p) => ((RectTransform)o).AnchoredPosition = p, end, duration).SetTarget(rect);

    public static Tween TweenAnchoredPositionX(this RectTransform rect, float end, float duration) =>
        Runner.To(rect, static o => ((RectTransform)o).AnchoredPosition.X, static (o, x) => ((RectTransform)o).AnchoredPosition = ((RectTransform)o).AnchoredPosition with { X = x }, end, duration).SetTarget(rect);

    public static Tween TweenAnchoredPositionY(this RectTransform rect, float end, float duration) =>
        Runner.To(rect, static o => ((RectTransform)o).AnchoredPosition.Y, static (o, y) => ((RectTransform)o).AnchoredPosition = ((RectTransform)o).AnchoredPosition with { Y = y }, end, duration).SetTarget(rect);

    public static Tween TweenSizeDelta(this RectTransform rect, Vector2 end, float duration) =>
        Runner.To(rect, static o => ((RectTransform)o).SizeDelta, static (o, s) => ((RectTransform)o).SizeDelta = s, end, duration).SetTarget(rect);

    public static Tween TweenAlpha(this CanvasGroup group, float end, float duration) =>
        Runner.To(group, static o => ((CanvasGroup)o).Alpha, static (o, a) => ((CanvasGroup)o).Alpha = a, end, duration).SetTarget(group);

    /// <summary>Fades the colour alpha of an image or a text.</summary>
    public static Tween TweenAlpha(this Graphic graphic, float end, float duration) =>
        Runner.To(graphic, static o => ((Graphic)o).Color.W, static (o, a) => ((Graphic)o).Color = ((Graphic)o).Color with { W = a }, end, duration).SetTarget(graphic);

    public static Tween TweenColor(this Graphic graphic, Vector4 end, float duration) =>
        Runner.To(graphic, static o => ((Graphic)o).Color, static (o, c) => ((Graphic)o).Color = c, end, duration).SetTarget(graphic);

    public static Tween TweenFill(this Image image, float end, float duration) =>
        Runner.To(image, static o => ((Image)o).FillAmount, static (o, f) => ((Image)o).FillAmount = f, end, duration).SetTarget(image);

    public static Tween TweenValue(this Slider slider, float end, float duration) =>
        Runner.To(slider, static o => ((Slider)o).Value, static (o, v) => ((Slider)o).Value = v, end, duration).SetTarget(slider);
}
