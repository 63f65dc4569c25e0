using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// UI open and close animations shared by every caller. Slides move the element's world y; the screen height is read
/// when the preset is called.
/// </summary>
public static class AnimationUtility
{
    /// <summary>Starts one screen height below where it stands, activates, and slides linearly to mid-screen on real time.</summary>
    public static void OpenElementAndSlideUp(this GameObject t, float slideSpeed)
    {
        var height = Screen.Height;
        var position = t.Transform.Position;
        t.Transform.Position = position with { Y = position.Y - height };
        t.SetActive(true);
        t.Transform.MoveYTo(height / 2, slideSpeed).SetEase(Ease.Linear).SetUpdate(true);
    }

    /// <summary>Slides one screen height down on real time and deactivates the element at the end.</summary>
    public static void CloseElementAndSlideDown(this GameObject t, float slideSpeed)
    {
        t.Transform.MoveYTo(t.Transform.Position.Y - Screen.Height, slideSpeed).SetUpdate(true).OnComplete(() => t.SetActive(false));
    }
}
