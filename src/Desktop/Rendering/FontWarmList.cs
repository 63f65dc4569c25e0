using System.Collections.Concurrent;

namespace Holdout.Desktop.Rendering;

/// <summary>
/// Text sizes a hidden run drew, waiting for the window to rasterise their atlases ahead of the player's first
/// gameplay frames. Filled from the warm-up thread; the window takes one a frame, so no frame does them all.
/// </summary>
public sealed class FontWarmList
{
    private readonly ConcurrentQueue<(float Size, bool Bold)> _waiting = new();
    private readonly HashSet<int> _seen = [];

    /// <summary>Called from any thread with a text item's size; each atlas is queued once.</summary>
    public void Saw(float fontSize, bool bold)
    {
        var key = FontCache.AtlasSize(fontSize) * 2 + (bold ? 1 : 0);
        lock (_seen)
            if (!_seen.Add(key)) return;
        _waiting.Enqueue((fontSize, bold));
    }

    /// <summary>Atlases noted and not yet made.</summary>
    public int Waiting => _waiting.Count;

    /// <summary>On the window's thread: rasterises the next waiting atlas, if any.</summary>
    public void WarmNext(FramePainter painter)
    {
        if (_waiting.TryDequeue(out var next)) painter.WarmFont(next.Size, next.Bold);
    }
}
