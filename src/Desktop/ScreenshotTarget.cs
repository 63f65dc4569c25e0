namespace Holdout.Desktop;

/// <summary>
/// Checks a screenshot path when the flags are read, so a run is not spent before finding the picture cannot
/// be written. Missing folders are fine (the screenshot makes them); the nearest one that exists must take a file.
/// </summary>
public static class ScreenshotTarget
{
    /// <summary>Null when a PNG can be written at <paramref name="path"/>, else one line saying why not.</summary>
    public static string? FindProblem(string path)
    {
        string fullPath;
        try
        {
            fullPath = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"--screenshot '{path}' is not a usable path: {e.Message}";
        }

        if (Directory.Exists(fullPath)) return $"--screenshot '{path}' is a folder";

        string? folder = Path.GetDirectoryName(fullPath);
        while (folder is not null && !Directory.Exists(folder))
        {
            if (File.Exists(folder)) return $"--screenshot '{path}' cannot be written: '{folder}' is a file, not a folder";
            folder = Path.GetDirectoryName(folder);
        }
        if (folder is null) return $"--screenshot '{path}' cannot be written: no folder on its path exists";

        // Permissions alone do not say it (root, read-only mounts, /proc): try it, and leave nothing behind.
        try
        {
            if (File.Exists(fullPath))
            {
                using var existing = new FileStream(fullPath, FileMode.Open, FileAccess.Write);
            }
            else
            {
                string probe = Path.Combine(folder, $".holdout-screenshot-{Guid.NewGuid():N}.tmp");
                using var created = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            }
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return File.Exists(fullPath)
                ? $"--screenshot '{path}' cannot be written: permission denied"
                : $"--screenshot '{path}' cannot be written: permission denied in '{folder}'";
        }
        catch (IOException e)
        {
            return File.Exists(fullPath)
                ? $"--screenshot '{path}' cannot be written: {e.Message}"
                : $"--screenshot '{path}' cannot be written: the folder '{folder}' does not take new files";
        }
    }
}
