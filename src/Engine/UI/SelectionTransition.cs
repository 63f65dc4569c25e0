namespace Holdout.Engine;

/// <summary>How a button, slider or toggle shows its state on its target graphic.</summary>
public enum SelectionTransition
{
    None,
    ColorTint,
}
