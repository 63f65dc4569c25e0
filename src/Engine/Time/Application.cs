namespace Holdout.Engine;

/// <summary>Process-level settings the game changes: the target frame rate and a request to quit.</summary>
public static class Application
{
    public static int TargetFrameRate { get => World.Current.Time.TargetFrameRate; set => World.Current.Time.TargetFrameRate = value; }
    public static bool IsQuitting => World.Current.IsQuitting;
    public static bool QuitRequested => World.Current.QuitRequested;

    /// <summary>Asks the host to end the frame loop; the quit pass runs before the process exits.</summary>
    public static void Quit() => World.Current.QuitRequested = true;
}
