/*
 * Extension methods that open and close UI elements with a single tween, plus a three-stage
 * floating text effect. A preset first goes through StopRunning, then sets the start state,
 * activates the element if it is opening, and hands its tween to Opened or Closed. Those two
 * attach the end step and record the tween in the current world's PresetTweens, where the next
 * preset on that element finds it. The text effect records each of its stages itself. A preset
 * that gets interrupted never runs its callback, so callers must not rely on it for essential
 * work.
 */
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The standard ways UI elements open and close: grow from nothing or shrink away, or slide in from a screen width
/// or height away and slide off. Each preset places the element, starts one animation and returns; switching the
/// element off and the caller's callback come at the animation's end. Slides move the element's world position in
/// screen pixels; W/2 and H/2 are whole-pixel halves of the screen. Scaled presets stand still while the game is
/// paused, real-time ones do not.
/// </summary>
/// <remarks>
/// A preset first stops, without its end step, the preset animation still running on the same element. Otherwise a
/// close that is still sliding would switch off an element that an open has just shown again.
/// </remarks>
public static class AnimationUtility
{
    /// <summary>
    /// Seconds, not a rate: it is passed as the tween's duration, as are the scaleSpeed and
    /// slideSpeed arguments below, so a larger value means a slower animation.
    /// </summary>
    private const float DefaultSpeed = 0.2f;
    private const float TextRiseTime = 0.4f;
    private const float TextHoldTime = 0.5f;
    private const float TextFadeTime = 0.5f;

    /// <summary>
    /// Grows from zero to scaleSize on scaled time; the callback runs once full size is reached.
    /// </summary>
    public static void OpenElementAndScale(this GameObject t, float scaleSpeed, Vector3 scaleSize, Ease animationEasing = Ease.Linear, Action? callback = null)
    {
        StopRunning(t);
        // Zeroed before activation so the element does not appear at its old size first.
        t.Transform.LocalScale = Vector3.Zero;
        t.SetActive(true);
        Opened(t, t.Transform.ScaleTo(scaleSize, scaleSpeed).SetEase(animationEasing), callback);
    }

    public static void OpenElementAndScale(this GameObject t)
    {
        StopRunning(t);
        t.Transform.LocalScale = Vector3.Zero;
        t.SetActive(true);
        Opened(t, t.Transform.ScaleTo(Vector3.One, DefaultSpeed).SetEase(Ease.Linear), null);
    }

    /// <summary>
    /// scaleSize is the scale to end at, so pass zero to shrink away completely; the element is
    /// switched off at the end whatever the size.
    /// </summary>
    public static void CloseElementAndScale(this GameObject t, float scaleSpeed, Vector3 scaleSize, Ease animationEasing = Ease.Linear, Action? callback = null)
    {
        StopRunning(t);
        Closed(t, t.Transform.ScaleTo(scaleSize, scaleSpeed).SetEase(animationEasing), callback);
    }

    public static void CloseElementAndScale(this GameObject t)
    {
        StopRunning(t);
        Closed(t, t.Transform.ScaleTo(Vector3.Zero, DefaultSpeed).SetEase(Ease.Linear), null);
    }

    /// <summary>
    /// Differs from the parameterless overload only in its duration.
    /// </summary>
    public static void CloseElementAndScale(this GameObject t, float slideSpeed)
    {
        StopRunning(t);
        Closed(t, t.Transform.ScaleTo(Vector3.Zero, slideSpeed).SetEase(Ease.Linear), null);
    }

    /// <summary>
    /// Enters from the left and always lands on the horizontal centre. On a 1080-pixel-wide screen
    /// an element at X 540 is moved to -540, then slides back to 540.
    /// </summary>
    public static void OpenElementAndSlideRight(this GameObject t)
    {
        StopRunning(t);
        // The offset is added to the current position, so the starting point depends on where the
        // element was left; the landing point does not.
        ShiftX(t, -Screen.Width);
        t.SetActive(true);
        Opened(t, t.Transform.MoveXTo(HalfWidth, DefaultSpeed).SetEase(Ease.Linear), null);
    }

    /// <summary>
    /// xPos is an absolute world X to land on, not a distance.
    /// </summary>
    public static void OpenElementAndSlideRight(this GameObject t, float slideSpeed, float xPos, Ease animationEasing = Ease.Linear, Action? callback = null)
    {
        StopRunning(t);
        ShiftX(t, -Screen.Width);
        t.SetActive(true);
        Opened(t, t.Transform.MoveXTo(xPos, slideSpeed).SetEase(animationEasing), callback);
    }

    /// <summary>
    /// The target is relative to the current X: from 540 on a 1080-pixel-wide screen it leaves for
    /// 1620. No ease is set, so the tween's default applies.
    /// </summary>
    public static void CloseElementAndSlideRight(this GameObject t)
    {
        StopRunning(t);
        Closed(t, t.Transform.MoveXTo(t.Transform.Position.X + Screen.Width, DefaultSpeed), null);
    }

    /// <summary>
    /// Unlike the parameterless overload, this ends at the absolute xPos, so the caller must choose
    /// one that lies off screen.
    /// </summary>
    public static void CloseElementAndSlideRight(this GameObject t, float slideSpeed, float xPos, Ease animationEasing = Ease.Linear, Action? callback = null)
    {
        StopRunning(t);
        Closed(t, t.Transform.MoveXTo(xPos, slideSpeed).SetEase(animationEasing), callback);
    }

    /// <summary>
    /// Enters from the right, starting one screen width beyond its current X.
    /// </summary>
    public static void OpenElementAndSlideLeft(this GameObject t, float slideSpeed, float xPos, Ease animationEasing = Ease.Linear, Action? callback = null)
    {
        StopRunning(t);
        ShiftX(t, Screen.Width);
        t.SetActive(true);
        Opened(t, t.Transform.MoveXTo(xPos, slideSpeed).SetEase(animationEasing, 0.5f), callback);
    }

    /// <summary>
    /// Shows the text, lifts it by <paramref name="posOffset"/> pixels, holds it, fades it out and puts it back at
    /// <paramref name="startPos"/>, all on real time (1.4 s). The rise starts wherever the text stands now.
    /// </summary>
    public static void SlideTextUpAndFadeOut(this Text t, Vector3 startPos, float posOffset = 400f, Action? onFadeOut = null)
    {
        // The tweens are recorded under the text's object, so this effect and the element presets
        // can stop one another.
        var element = t.GameObject;
        StopRunning(element);
        element.SetActive(true);
        // A zero-length fade restores full opacity, since an earlier run ends with alpha at 0.
        t.TweenAlpha(1f, 0f);
        // With the default offset, a text at Y 300 reaches 700 after 0.4 s, stays until 0.9 s and
        // is gone at 1.4 s.
        var rise = t.Transform.MoveYTo(t.Transform.Position.Y + posOffset, TextRiseTime).SetUpdate(true);
        // The hold is recorded in place of the finished rise, so a preset starting during the
        // pause cancels it and the fade never begins.
        rise.OnComplete(() => Remember(element, Tweens.DelayedCall(TextHoldTime, () =>
        {
            var fade = t.TweenAlpha(0f, TextFadeTime).SetUpdate(true);
            fade.OnComplete(() =>
            {
                // Hidden before it is moved back, so the jump to startPos is not seen; the
                // callback comes last and finds the text already reset.
                element.SetActive(false);
                t.Transform.Position = startPos;
                onFadeOut?.Invoke();
            });
            Remember(element, fade);
        }, realTime: true)));
        Remember(element, rise);
    }

    /// <summary>
    /// Enters from below and lands on the vertical centre, on real time, so it also works in a
    /// paused game.
    /// </summary>
    public static void OpenElementAndSlideUp(this GameObject t)
    {
        StopRunning(t);
        ShiftY(t, -Screen.Height);
        t.SetActive(true);
        Opened(t, t.Transform.MoveYTo(HalfHeight, DefaultSpeed).SetEase(Ease.Linear).SetUpdate(true), null);
    }

    public static void OpenElementAndSlideUp(this GameObject t, float slideSpeed)
    {
        StopRunning(t);
        ShiftY(t, -Screen.Height);
        t.SetActive(true);
        Opened(t, t.Transform.MoveYTo(HalfHeight, slideSpeed).SetEase(Ease.Linear).SetUpdate(true), null);
    }

    public static void OpenElementAndSlideUp(this GameObject t, float slideSpeed, Ease animationEasing = Ease.Linear, Action? callback = null)
    {
        StopRunning(t);
        ShiftY(t, -Screen.Height);
        t.SetActive(true);
        Opened(t, t.Transform.MoveYTo(HalfHeight, slideSpeed).SetEase(animationEasing, 1f).SetUpdate(true), callback);
    }

    /// <summary>
    /// Lands on the absolute yPos and, unlike the other upward openings, runs on scaled time, so it
    /// waits while the game is paused.
    /// </summary>
    public static void OpenElementAndSlideUp(this GameObject t, float slideSpeed, float yPos, Ease animationEasing = Ease.Linear, Action? callback = null)
    {
        StopRunning(t);
        ShiftY(t, -Screen.Height);
        t.SetActive(true);
        Opened(t, t.Transform.MoveYTo(yPos, slideSpeed).SetEase(animationEasing, 0.5f), callback);
    }

    public static void OpenElementAndSlideDown(this GameObject t)
    {
        StopRunning(t);
        ShiftY(t, Screen.Height);
        t.SetActive(true);
        Opened(t, t.Transform.MoveYTo(HalfHeight, DefaultSpeed).SetEase(Ease.Linear).SetUpdate(true), null);
    }

    public static void OpenElementAndSlideDown(this GameObject t, float slideSpeed)
    {
        StopRunning(t);
        ShiftY(t, Screen.Height);
        t.SetActive(true);
        Opened(t, t.Transform.MoveYTo(HalfHeight, slideSpeed).SetEase(Ease.Linear).SetUpdate(true), null);
    }

    /// <summary>
    /// Starts only half a screen height above its current place, and runs on scaled time, unlike
    /// the two shorter overloads.
    /// </summary>
    public static void OpenElementAndSlideDown(this GameObject t, float slideSpeed, float yPos, Ease animationEasing = Ease.Linear, Action? callback = null)
    {
        StopRunning(t);
        ShiftY(t, HalfHeight);
        t.SetActive(true);
        Opened(t, t.Transform.MoveYTo(yPos, slideSpeed).SetEase(animationEasing), callback);
    }

    /// <summary>
    /// Also starts half a screen up: on a 1920-pixel-high screen an element at Y 960 drops from
    /// 1920 back to 960.
    /// </summary>
    public static void OpenElementAndSlideDown(this GameObject t, float slideSpeed, Ease animationEasing = Ease.Linear, Action? callback = null)
    {
        StopRunning(t);
        ShiftY(t, HalfHeight);
        t.SetActive(true);
        Opened(t, t.Transform.MoveYTo(HalfHeight, slideSpeed).SetEase(animationEasing), callback);
    }

    /// <summary>
    /// The upward closings run on scaled time, whereas the downward ones run on real time and
    /// finish even during a pause.
    /// </summary>
    public static void CloseElementAndSlideUp(this GameObject t)
    {
        StopRunning(t);
        Closed(t, t.Transform.MoveYTo(t.Transform.Position.Y + Screen.Height, DefaultSpeed), null);
    }

    public static void CloseElementAndSlideUp(this GameObject t, float slideSpeed)
    {
        StopRunning(t);
        Closed(t, t.Transform.MoveYTo(t.Transform.Position.Y + Screen.Height, slideSpeed), null);
    }

    public static void CloseElementAndSlideUp(this GameObject t, float slideSpeed, Ease animationEasing = Ease.Linear, Action? callback = null)
    {
        StopRunning(t);
        Closed(t, t.Transform.MoveYTo(t.Transform.Position.Y + Screen.Height, slideSpeed).SetEase(animationEasing), callback);
    }

    public static void CloseElementAndSlideDown(this GameObject t)
    {
        StopRunning(t);
        Closed(t, t.Transform.MoveYTo(t.Transform.Position.Y - Screen.Height, DefaultSpeed).SetUpdate(true), null);
    }

    public static void CloseElementAndSlideDown(this GameObject t, float slideSpeed)
    {
        StopRunning(t);
        Closed(t, t.Transform.MoveYTo(t.Transform.Position.Y - Screen.Height, slideSpeed).SetUpdate(true), null);
    }

    public static void CloseElementAndSlideDown(this GameObject t, float slideSpeed, Ease animationEasing = Ease.Linear, Action? callback = null)
    {
        StopRunning(t);
        Closed(t, t.Transform.MoveYTo(t.Transform.Position.Y - Screen.Height, slideSpeed).SetEase(animationEasing).SetUpdate(true), callback);
    }

    /// <summary>
    /// Read from the screen at each call, so a changed resolution is picked up by the next preset;
    /// a width of 1125 gives 562.
    /// </summary>
    private static float HalfWidth => Screen.Width / 2;
    private static float HalfHeight => Screen.Height / 2;

    private static void ShiftX(GameObject t, float offset)
    {
        var position = t.Transform.Position;
        t.Transform.Position = position with { X = position.X + offset };
    }

    private static void ShiftY(GameObject t, float offset)
    {
        var position = t.Transform.Position;
        t.Transform.Position = position with { Y = position.Y + offset };
    }

    /// <summary>
    /// Leaves the element active at the end, and sets no end step when there is no callback.
    /// </summary>
    private static void Opened(GameObject t, Tween tween, Action? callback)
    {
        if (callback is not null) tween.OnComplete(callback);
        Remember(t, tween);
    }

    private static void Closed(GameObject t, Tween tween, Action? callback)
    {
        tween.OnComplete(() =>
        {
            // Switched off before the callback, so a callback that reopens this element is not
            // undone.
            t.SetActive(false);
            callback?.Invoke();
        });
        Remember(t, tween);
    }

    /// <summary>
    /// Looked up on each use rather than cached, so tweens of one world are not mixed with
    /// another's; presets need a current world.
    /// </summary>
    private static PresetTweens Running => World.Current.Instances.GetOrCreate<PresetTweens>();

    private static void StopRunning(GameObject t) => Running.Stop(t);

    /// <summary>
    /// Overwrites the element's previous entry without stopping it, which is why StopRunning has to
    /// come first.
    /// </summary>
    private static void Remember(GameObject t, Tween tween) => Running.Remember(t, tween);
}
