namespace Holdout.Engine;

/// <summary>
/// One running game per data folder: an exclusive operating-system lock on a file in the folder, held until disposed
/// or until the process ends. The system drops it with the process, so a killed game never leaves a stale lock.
/// </summary>
/// <remarks>
/// On Linux and macOS the lock is an exclusive flock, taken here as well as by .NET for <see cref="FileShare.None"/>
/// (whose own can be switched off); on Windows the share mode itself keeps other openers out. Locks conflict between two handles of one process too, so two worlds of one process
/// cannot share a folder either.
/// </remarks>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "holdout.lock";

    // errno EWOULDBLOCK on Linux and on macOS; sharing and lock violations on Windows.
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;
    private const int WindowsSharingViolation = unchecked((int)0x80070020);
    private const int WindowsLockViolation = unchecked((int)0x80070021);

    private readonly FileStream _file;

    private DataFolderLock(string folder, FileStream file)
    {
        FolderPath = folder;
        _file = file;
    }

    public string FolderPath { get; }

    /// <summary>Creates the folder when it is missing and takes its lock.</summary>
    /// <exception cref="DataFolderInUseException">Another game holds the folder.</exception>
    /// <exception cref="IOException">The folder cannot be made or cannot hold the lock file (the message says why).</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public static DataFolderLock Take(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        FileStream file;
        try
        {
            file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error) when (IsHeldElsewhere(error))
        {
            throw new DataFolderInUseException(folder);
        }
        if (!FileLock.TryTakeExclusive(file.SafeFileHandle))
        {
            file.Dispose();
            throw new DataFolderInUseException(folder);
        }
        return new DataFolderLock(folder, file);
    }

    public void Dispose() => _file.Dispose();

    private static bool IsHeldElsewhere(IOException error) =>
        OperatingSystem.IsWindows()
            ? error.HResult is WindowsSharingViolation or WindowsLockViolation
            : error.HResult == (OperatingSystem.IsLinux() ? LinuxWouldBlock : MacWouldBlock);
}
