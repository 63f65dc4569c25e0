namespace Holdout.Game.Tests;

/// <summary>A fresh save folder under the system temp path, removed with everything in it on dispose.</summary>
public sealed class TempDataDirectory : IDisposable
{
    public TempDataDirectory()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "holdout-game-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string SaveFilePath => System.IO.Path.Combine(Path, KeyValueStore.FileName);

    /// <summary>What is on disk now, read the way a fresh process would.</summary>
    public KeyValueStore ReadBack() => new(Path, TextWriter.Null);

    public void Dispose()
    {
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }
}
