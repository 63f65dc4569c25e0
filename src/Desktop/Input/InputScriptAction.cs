namespace Holdout.Desktop.Input;

public enum InputScriptAction
{
    PointerDown,
    PointerMove,
    PointerUp,
    HoldKeys,
}
