/*
 * Evaluate clamps t and picks a formula; the private helpers rely on that clamp and keep no state.
 * Most families have one in-curve: the out form is that curve turned round, 1 - f(1 - t), and the
 * in-out form plays each at double speed in its own half. Bounce is built the other way, from
 * OutBounce. In-out back and in-out elastic have formulas of their own, whose halves must still
 * meet at 0.5.
 */
namespace Holdout.Engine;

/// <summary>Ease curves: each maps progress t in [0, 1] to eased progress, 0 at 0 and 1 at 1.</summary>
/// <remarks>Back and elastic curves leave [0, 1] on the way; the rest stay inside it.</remarks>
public static class Eases
{
    /// <summary>
    /// With this value InBack dips to about -0.1, near t = 0.42. An overshoot of 0 leaves a plain
    /// cube with no dip.
    /// </summary>
    public const float DefaultOvershoot = 1.70158f;

    private const float HalfPi = MathF.PI / 2f;
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    private const float InOutElasticPeriod = 2f * MathF.PI / 4.5f;

    // Scales the overshoot so that the in-out back curve overshoots as far as the one-sided ones do.
    private const float InOutBackScale = 1.525f;

    /// <summary>
    /// Eased progress at <paramref name="t"/> (clamped to [0, 1]). <paramref name="overshoot"/> only shapes the back curves.
    /// </summary>
    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot)
    {
        t = t < 0f ? 0f : t > 1f ? 1f : t;
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * HalfPi),
            Ease.OutSine => MathF.Sin(t * HalfPi),
            Ease.InOutSine => (1f - MathF.Cos(t * MathF.PI)) / 2f,
            Ease.InQuad => In(t, 2),
            Ease.OutQuad => Out(t, 2),
            Ease.InOutQuad => InOut(t, 2),
            Ease.InCubic => In(t, 3),
            Ease.OutCubic => Out(t, 3),
            Ease.InOutCubic => InOut(t, 3),
            Ease.InQuart => In(t, 4),
            Ease.OutQuart => Out(t, 4),
            Ease.InOutQuart => InOut(t, 4),
            Ease.InQuint => In(t, 5),
            Ease.OutQuint => Out(t, 5),
            Ease.InOutQuint => InOut(t, 5),
            Ease.InExpo => InExpo(t),
            Ease.OutExpo => 1f - InExpo(1f - t),
            Ease.InOutExpo => t < 0.5f ? InExpo(2f * t) / 2f : 1f - InExpo(2f - 2f * t) / 2f,
            Ease.InCirc => InCirc(t),
            Ease.OutCirc => 1f - InCirc(1f - t),
            Ease.InOutCirc => t < 0.5f ? InCirc(2f * t) / 2f : 1f - InCirc(2f - 2f * t) / 2f,
            Ease.InBack => InBack(t, overshoot),
            Ease.OutBack => 1f - InBack(1f - t, overshoot),
            Ease.InOutBack => InOutBack(t, overshoot * InOutBackScale),
            Ease.InElastic => InElastic(t),
            Ease.OutElastic => 1f - InElastic(1f - t),
            Ease.InOutElastic => InOutElastic(t),
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease."),
        };
    }

    private static float In(float t, int power) => Pow(t, power);

    private static float Out(float t, int power) => 1f - Pow(1f - t, power);

    /// <summary>
    /// For power 2, t = 0.25 gives 0.5 squared over 2 = 0.125, and t = 0.75 gives 1 - 0.125 =
    /// 0.875. Both halves reach 0.5 in the middle.
    /// </summary>
    private static float InOut(float t, int power) =>
        t < 0.5f ? Pow(2f * t, power) / 2f : 1f - Pow(2f - 2f * t, power) / 2f;

    /// <summary>
    /// Starts from value itself, so power must be 1 or more; the callers pass 2 to 5.
    /// </summary>
    private static float Pow(float value, int power)
    {
        var result = value;
        for (var i = 1; i < power; i++)
            result *= value;
        return result;
    }

    // 2^(10t - 10) is 2^-10 at t = 0, so the curve is pinned to exactly 0 there.
    private static float InExpo(float t) => t <= 0f ? 0f : MathF.Pow(2f, 10f * t - 10f);

    /// <summary>
    /// The Max keeps the root's argument from going below zero, which would give NaN.
    /// </summary>
    private static float InCirc(float t) => 1f - MathF.Sqrt(MathF.Max(0f, 1f - t * t));

    /// <summary>
    /// Negative while t is below overshoot / (overshoot + 1), about 0.63 by default, and exactly 1
    /// at t = 1 for any overshoot.
    /// </summary>
    private static float InBack(float t, float overshoot) => t * t * ((overshoot + 1f) * t - overshoot);

    /// <summary>
    /// The overshoot arrives already multiplied by InOutBackScale.
    /// </summary>
    private static float InOutBack(float t, float overshoot)
    {
        if (t < 0.5f)
        {
            var u = 2f * t;
            return u * u * ((overshoot + 1f) * u - overshoot) / 2f;
        }
        // Runs from -1 at the middle to 0 at the end; at -1 the result is 0.5, where the first
        // half stops.
        var v = 2f * t - 2f;
        return (v * v * ((overshoot + 1f) * v + overshoot) + 2f) / 2f;
    }

    private static float InElastic(float t)
    {
        // The ends are returned as they are because the wave has not quite died out there: at t =
        // 0 the formula gives about -0.0005.
        if (t <= 0f || t >= 1f)
            return t;
        return -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticPeriod);
    }

    private static float InOutElastic(float t)
    {
        if (t <= 0f || t >= 1f)
            return t;
        // Both halves share this wave. It is -1 at t = 0.5, so each half gives 0.5 there and the
        // curve has no jump.
        var wave = MathF.Sin((20f * t - 11.125f) * InOutElasticPeriod);
        return t < 0.5f
            ? -MathF.Pow(2f, 20f * t - 10f) * wave / 2f
            : MathF.Pow(2f, -20f * t + 10f) * wave / 2f + 1f;
    }

    private static float OutBounce(float t)
    {
        // Four parabolic hops, each lower than the last, landing at 1.
        const float Stiffness = 7.5625f;
        // Stiffness is Span squared, so the first hop reaches exactly 1 at t = 1 / Span. Changing
        // one without the other breaks the joins.
        const float Span = 2.75f;
        if (t < 1f / Span)
            return Stiffness * t * t;
        if (t < 2f / Span)
        {
            // Centres t on this hop, whose lowest point is 0.75; at either edge t is 0.5 / Span,
            // which adds 0.25 and brings it back to 1.
            t -= 1.5f / Span;
            return Stiffness * t * t + 0.75f;
        }
        if (t < 2.5f / Span)
        {
            t -= 2.25f / Span;
            return Stiffness * t * t + 0.9375f;
        }
        // The last hop is 0.125 / Span to each side, so it adds 0.015625 at t = 1 and lands on 1.
        t -= 2.625f / Span;
        return Stiffness * t * t + 0.984375f;
    }
}
