namespace Holdout.Engine;

/// <summary>The engine log for the game's own lines; the game switches it off at start. Safe to write from any thread.</summary>
public sealed class EngineLog
{
    private readonly object _lock = new();

    public bool Enabled { get; set; } = true;
    public TextWriter Output { get; set; } = Console.Out;
    public int LinesWritten { get; private set; }

    public void Write(string message)
    {
        if (!Enabled) return;
        WriteAlways(message);
    }

    /// <summary>Writes whether or not the log is switched on, for the few lines the game keeps regardless.</summary>
    public void WriteAlways(string message)
    {
        lock (_lock)
        {
            LinesWritten++;
            Output.WriteLine(message);
        }
    }
}
