/*
 * Forwards game code's calls to the current world's tween runner, where a new tween waits in the
 * pending list and takes its first step in a later Update.
 */
using System.Numerics;

namespace Holdout.Engine;

/// <summary>Game-facing tweens of the current world.</summary>
public static class Tweens
{
    /// <summary>
    /// Looked up on each call, so a tween belongs to the world current when it starts.
    /// </summary>
    private static TweenRunner Runner => World.Current.Tweens;

    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration) => Runner.To(getter, setter, endValue, duration);
    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) => Runner.To(getter, setter, endValue, duration);
    public static Tween To(Func<Vector4> getter, Action<Vector4> setter, Vector4 endValue, float duration) => Runner.To(getter, setter, endValue, duration);

    /// <summary>Calls back after the delay; scaled time unless <paramref name="realTime"/>.</summary>
    public static Tween DelayedCall(float delay, Action callback, bool realTime = false) => Runner.DelayedCall(delay, callback, realTime);

    /// <summary>
    /// Matches Target by reference, and only among tweens of the current world's runner.
    /// </summary>
    public static int Kill(object target, bool complete = false) => Runner.Kill(target, complete);
}
