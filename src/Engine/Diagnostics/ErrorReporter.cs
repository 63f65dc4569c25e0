namespace Holdout.Engine;

/// <summary>
/// Exceptions from game callbacks end only the call that threw; they are written here (standard error by default)
/// whether or not the engine log is on, since they are faults to fix.
/// </summary>
public sealed class ErrorReporter
{
    private readonly List<Exception> _recent = new();

    public TextWriter Output { get; set; } = Console.Error;
    public int Count { get; private set; }
    public IReadOnlyList<Exception> Recent => _recent;

    public void Report(Exception exception, object? source, string during)
    {
        Count++;
        if (_recent.Count == 32) _recent.RemoveAt(0);
        _recent.Add(exception);
        Output.WriteLine($"Error in {source?.ToString() ?? "engine"} during {during}: {exception}");
    }

    public void Clear()
    {
        _recent.Clear();
        Count = 0;
    }
}
