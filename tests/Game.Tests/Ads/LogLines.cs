using System.Text;

namespace Holdout.Game.Tests.Ads;

/// <summary>The engine log's lines as written, each with its frame and whether the main thread wrote it.</summary>
internal sealed class LogLines : TextWriter
{
    private readonly World _world;
    private readonly List<(string Text, long Frame, bool OnMainThread)> _lines = new();
    private readonly object _lock = new();

    public LogLines(World world)
    {
        _world = world;
        world.Log.Output = this;
    }

    public override Encoding Encoding => Encoding.UTF8;

    public IReadOnlyList<(string Text, long Frame, bool OnMainThread)> All
    {
        get { lock (_lock) return _lines.ToArray(); }
    }

    public IEnumerable<string> Texts => All.Select(line => line.Text);

    public override void WriteLine(string? value)
    {
        lock (_lock) _lines.Add((value ?? "", _world.Time.FrameCount, _world.MainThread.IsMainThread));
    }

    public int Count(string text) => All.Count(line => line.Text == text);

    /// <summary>Frames in which this line was written.</summary>
    public long[] FramesOf(string text) => All.Where(line => line.Text == text).Select(line => line.Frame).ToArray();
}
