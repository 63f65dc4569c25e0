namespace Holdout.Engine;

/// <summary>Another running copy of the game holds the data folder's lock.</summary>
public sealed class DataFolderInUseException : Exception
{
    public DataFolderInUseException(string folder)
        : base($"The game is already running with the data folder {folder}.")
    {
        Folder = folder;
    }

    public string Folder { get; }
}
