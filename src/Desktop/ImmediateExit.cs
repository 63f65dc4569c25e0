using System.Runtime.InteropServices;

namespace Holdout.Desktop;

/// <summary>
/// Ends the process from inside a native callback, where returning would let the native side carry on into a
/// crash or its own exit. The C library's exit handlers are skipped: graphics drivers' handlers can hang once
/// their display has gone.
/// </summary>
internal static partial class ImmediateExit
{
    public static void Now(int exitCode)
    {
        Console.Out.Flush();
        Console.Error.Flush();
        Exit(exitCode);
    }

    [LibraryImport("libc", EntryPoint = "_exit")]
    private static partial void Exit(int status);
}
