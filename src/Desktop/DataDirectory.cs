namespace Holdout.Desktop;

/// <summary>Where the save file lives: --data-dir, else $XDG_DATA_HOME/holdout, else ~/.local/share/holdout.</summary>
public static class DataDirectory
{
    public const string FolderName = "holdout";
    public const string SaveFileName = "save.json";

    public static string Resolve(string? given) => Resolve(given, Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    public static string Resolve(string? given, Func<string, string?> environment, string home)
    {
        if (!string.IsNullOrEmpty(given))
            return Path.GetFullPath(given);

        // The XDG rules say a relative XDG_DATA_HOME is invalid and must be ignored.
        string? dataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome) && Path.IsPathRooted(dataHome))
            return Path.Combine(dataHome, FolderName);

        return Path.Combine(home, ".local", "share", FolderName);
    }
}
