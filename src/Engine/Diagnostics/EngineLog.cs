namespace Holdout.Engine;

/// <summary>The engine log for the game's own lines; the game switches it off at start.</summary>
public sealed class EngineLog
{
    public bool Enabled { get; set; } = true;
    public TextWriter Output { get; set; } = Console.Out;
    public int LinesWritten { get; private set; }

    public void Write(string message)
    {
        if (!Enabled) return;
        LinesWritten++;
        Output.WriteLine(message);
    }
}
