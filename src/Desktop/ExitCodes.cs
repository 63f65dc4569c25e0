namespace Holdout.Desktop;

/// <summary>Process exit codes; CI and scripts tell the failures apart by these.</summary>
public static class ExitCodes
{
    public const int Ok = 0;
    public const int Failure = 1;
    public const int NoDisplay = 2;
    /// <summary>The display went away mid-run, or refused to draw the window any more; the quit pass ran first.</summary>
    public const int DisplayLost = 3;
    public const int Usage = 64;

    /// <summary>Another copy of the game is running with the same data folder.</summary>
    public const int AlreadyRunning = 75;
}
