using System.Runtime.InteropServices;

namespace Holdout.Desktop.Audio;

/// <summary>
/// Points the process's native stderr at /dev/null while alive. Probing for a sound card makes ALSA print
/// dozens of lines when there is none; the user gets our one line instead.
/// </summary>
internal sealed partial class NativeStderrSilencer : IDisposable
{
    private const int StderrFd = 2;
    private const int WriteOnly = 1;

    private readonly int savedFd = -1;

    public NativeStderrSilencer()
    {
        if (!OperatingSystem.IsLinux()) return;
        Console.Error.Flush();
        int nullFd = Open("/dev/null", WriteOnly);
        if (nullFd < 0) return;
        savedFd = Dup(StderrFd);
        if (savedFd >= 0) Dup2(nullFd, StderrFd);
        Close(nullFd);
    }

    public void Dispose()
    {
        if (savedFd < 0) return;
        Dup2(savedFd, StderrFd);
        Close(savedFd);
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int fd2);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
