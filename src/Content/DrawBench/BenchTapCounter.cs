using Holdout.Engine;

namespace Holdout.Content.DrawBench;

/// <summary>Counts the demo button's clicks on a text line.</summary>
public sealed class BenchTapCounter : Behaviour
{
    private int _taps;

    public Text? Label { get; set; }

    public void Count()
    {
        _taps++;
        if (Label is not null) Label.Content = _taps == 1 ? "1 tap" : $"{_taps} taps";
    }
}
