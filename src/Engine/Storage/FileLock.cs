using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Holdout.Engine;

/// <summary>
/// An exclusive flock taken straight from the C library. .NET takes one for an unshared file too, but a runtime switch
/// (DOTNET_SYSTEM_IO_DISABLEFILELOCKING) turns that off, and with it the one-copy rule; this one holds regardless.
/// </summary>
internal static partial class FileLock
{
    private const int Exclusive = 2;
    private const int NonBlocking = 4;
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;

    /// <summary>
    /// False when another open file holds the lock. A file system without flock gives no answer and counts as free,
    /// as it does for .NET's own lock.
    /// </summary>
    public static bool TryTakeExclusive(SafeFileHandle file)
    {
        if (OperatingSystem.IsWindows()) return true;
        try
        {
            if (Flock((int)file.DangerousGetHandle(), Exclusive | NonBlocking) == 0) return true;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without flock: .NET's own lock is all there is.
            return true;
        }
        var errno = Marshal.GetLastPInvokeError();
        return errno != (OperatingSystem.IsLinux() ? LinuxWouldBlock : MacWouldBlock);
    }

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(int descriptor, int operation);
}
