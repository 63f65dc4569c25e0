using System.Diagnostics;
using System.Globalization;

namespace Holdout.Desktop.Timing;

/// <summary>
/// Writes every frame's times to a CSV file (frame, wave, whole frame, game update, drawing, in milliseconds) and,
/// when the run ends, one summary line per wave: frames, average frames per second, the share of frames under 10 ms
/// and the worst frame. The whole frame runs from the end of one frame's presentation to the end of the next, so it
/// includes the pacing wait; the update and drawing are the work inside it.
/// </summary>
public sealed class FrameTimeLog : IDisposable
{
    private const double QuickFrameMs = 10.0;

    private readonly StreamWriter _file;
    private readonly Func<int> _wave;
    private readonly TextWriter _summary;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly SortedDictionary<int, WaveFigures> _waves = new();
    private double _lastEnd = double.NaN;
    private double _updateStart, _updateMs, _drawStart, _drawMs;

    /// <param name="wave">The wave being played, 0 before a run starts; frames are summed up per wave.</param>
    public FrameTimeLog(string path, Func<int> wave, TextWriter summary)
    {
        _file = new StreamWriter(path);
        _file.WriteLine("frame,wave,frame_ms,update_ms,draw_ms");
        _wave = wave;
        _summary = summary;
    }

    public void UpdateBegins() => _updateStart = Now;
    public void UpdateEnds() => _updateMs = Now - _updateStart;
    public void DrawBegins() => _drawStart = Now;
    public void DrawEnds() => _drawMs = Now - _drawStart;

    /// <summary>Called once the frame has been presented.</summary>
    public void FrameEnds(int frame)
    {
        var now = Now;
        // The first frame has no start to measure from.
        if (!double.IsNaN(_lastEnd))
        {
            var frameMs = now - _lastEnd;
            var wave = _wave();
            _file.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{frame},{wave},{frameMs:F3},{_updateMs:F3},{_drawMs:F3}"));
            if (!_waves.TryGetValue(wave, out var figures)) _waves[wave] = figures = new WaveFigures();
            figures.Add(frameMs, frame);
        }
        _lastEnd = now;
    }

    public void Dispose()
    {
        _file.Dispose();
        foreach (var (wave, f) in _waves)
        {
            _summary.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"frame times, wave {wave}: {f.Count} frames, {1000.0 * f.Count / f.TotalMs:F1} fps average, " +
                $"{100.0 * f.Quick / f.Count:F2} % under {QuickFrameMs:0} ms, worst {f.WorstMs:F1} ms at frame {f.WorstFrame}"));
        }
    }

    private double Now => _clock.Elapsed.TotalMilliseconds;

    private sealed class WaveFigures
    {
        public int Count, Quick, WorstFrame;
        public double TotalMs, WorstMs;

        public void Add(double ms, int frame)
        {
            Count++;
            TotalMs += ms;
            if (ms < QuickFrameMs) Quick++;
            if (ms <= WorstMs) return;
            WorstMs = ms;
            WorstFrame = frame;
        }
    }
}
