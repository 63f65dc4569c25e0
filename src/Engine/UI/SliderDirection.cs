/*
 * Each name runs from the slider's minimum end to its maximum end.
 */
namespace Holdout.Engine;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
