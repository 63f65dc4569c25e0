namespace Holdout.Engine;

/// <summary>Whether the app is in front of the user; its name is what the game logs.</summary>
public enum AppState
{
    Background,
    Foreground,
}
