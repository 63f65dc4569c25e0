using System.Numerics;

namespace Holdout.Engine;

/// <summary>UI tweens: fades, fills and anchored moves. Each is targeted at its component so it can be killed by it.</summary>
public static class UiTweens
{
    private static TweenRunner Runner => World.Current.Tweens;

    public static Tween FadeTo(this CanvasGroup group, float alpha, float duration) =>
        Runner.To(() => group.Alpha, a => group.Alpha = a, alpha, duration).SetTarget(group);

    /// <summary>Fades the colour alpha of an image or a text.</summary>
    public static Tween FadeTo(this Graphic graphic, float alpha, float duration) =>
        Runner.To(() => graphic.Colour.W, a => graphic.Colour = graphic.Colour with { W = a }, alpha, duration).SetTarget(graphic);

    public static Tween ColourTo(this Graphic graphic, Vector4 colour, float duration) =>
        Runner.To(() => graphic.Colour, c => graphic.Colour = c, colour, duration).SetTarget(graphic);

    public static Tween FillTo(this Image image, float amount, float duration) =>
        Runner.To(() => image.FillAmount, f => image.FillAmount = f, amount, duration).SetTarget(image);

    public static Tween AnchorMoveTo(this RectTransform rect, Vector2 end, float duration) =>
        Runner.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, end, duration).SetTarget(rect);

    public static Tween AnchorMoveXTo(this RectTransform rect, float end, float duration) =>
        Runner.To(() => rect.AnchoredPosition.X, x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x }, end, duration).SetTarget(rect);

    public static Tween AnchorMoveYTo(this RectTransform rect, float end, float duration) =>
        Runner.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, end, duration).SetTarget(rect);

    public static Tween SizeTo(this RectTransform rect, Vector2 end, float duration) =>
        Runner.To(() => rect.SizeDelta, s => rect.SizeDelta = s, end, duration).SetTarget(rect);
}
