using Holdout.Engine;

namespace Holdout.Content;

/// <summary>
/// A piece written bar by bar: lines and drum hits placed at a bar, so sections follow one another in one pattern
/// and a note that rings past a section's end carries into the next. Line text is as in <see cref="MusicPattern"/>
/// (a note or chord per step, "-" holds, "." rests), but it is placed once, not repeated to fill the piece.
/// </summary>
internal sealed class Arrangement
{
    public Arrangement(float tempo, int bars, int stepsPerBar = 16)
    {
        StepsPerBar = stepsPerBar;
        Pattern = new MusicPattern(tempo, bars * stepsPerBar, stepsPerBar / 4);
    }

    public MusicPattern Pattern { get; }
    public int StepsPerBar { get; }

    /// <summary>Notes from the start of <paramref name="bar"/>, one token a step.</summary>
    public Arrangement Line(Tone instrument, int bar, string line, float velocity = 1f)
    {
        var tokens = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).Where(token => token != "|").ToArray();
        var first = bar * StepsPerBar;
        string[]? held = null;
        var start = 0;
        for (var i = 0; i <= tokens.Length; i++)
        {
            var token = i < tokens.Length ? tokens[i] : ".";
            if (token == "-" && held is not null) continue;
            if (held is not null) Pattern.Chord(instrument, first + start, i - start, velocity, held);
            held = token is "." or "-" ? null : token.Split('+');
            start = i;
        }
        return this;
    }

    /// <summary>A drum pattern ("X" full, "x" soft, "." rest) repeated over <paramref name="bars"/> bars from <paramref name="bar"/>.</summary>
    public Arrangement Hits(Tone sound, int bar, int bars, string pattern, float velocity = 1f)
    {
        var marks = pattern.Where(c => c is 'X' or 'x' or '.').ToArray();
        var first = bar * StepsPerBar;
        for (var step = 0; step < bars * StepsPerBar; step++)
        {
            var mark = marks[step % marks.Length];
            if (mark == 'X') Pattern.Hit(sound, first + step, velocity);
            else if (mark == 'x') Pattern.Hit(sound, first + step, velocity * MusicPattern.SoftHit);
        }
        return this;
    }
}
