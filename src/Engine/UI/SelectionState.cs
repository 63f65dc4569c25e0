/*
 * Selectable computes this on each read, testing Disabled first, then Pressed, then Highlighted.
 */
namespace Holdout.Engine;

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
