namespace Holdout.Desktop.Input;

public enum InputScriptAction
{
    PointerDown,
    PointerMove,
    PointerUp,
    HoldKeys,
    /// <summary>The window loses focus, as when the player switches away.</summary>
    AppBackground,
    AppForeground,
}
