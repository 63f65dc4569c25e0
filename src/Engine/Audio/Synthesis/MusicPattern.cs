namespace Holdout.Engine;

/// <summary>
/// A loop of steps at a tempo (four steps a beat by default) with the sounds placed on them.
/// Lines are written as text: <c>Line(bass, "C2 - . C2 | G1 - - .")</c> puts a note per name, "-" holds the last
/// note a step longer, "." rests, "C3+E3+G3" is a chord; <c>Hits(DrumKit.Kick, "X...x...")</c> puts a hit per "X"
/// (full) or "x" (soft). A line or hit pattern shorter than the loop repeats to fill it; "|" and spaces are ignored.
/// </summary>
public sealed class MusicPattern
{
    public const float SoftHit = 0.6f;

    private readonly List<MusicEvent> _events = new();

    public MusicPattern(float tempo, int steps, int stepsPerBeat = 4)
    {
        if (!(tempo > 0f)) throw new ArgumentException($"Tempo must be positive, not {tempo}.", nameof(tempo));
        if (steps <= 0) throw new ArgumentException($"A pattern needs at least one step, not {steps}.", nameof(steps));
        if (stepsPerBeat <= 0) throw new ArgumentException($"Steps per beat must be positive, not {stepsPerBeat}.", nameof(stepsPerBeat));
        Tempo = tempo;
        Steps = steps;
        StepsPerBeat = stepsPerBeat;
    }

    /// <summary>Beats per minute.</summary>
    public float Tempo { get; }
    public int Steps { get; }
    public int StepsPerBeat { get; }
    public float StepSeconds => 60f / (Tempo * StepsPerBeat);
    public float LengthSeconds => Steps * StepSeconds;
    public IReadOnlyList<MusicEvent> Events => _events;

    public MusicPattern Note(Tone instrument, int step, float lengthSteps, string note, float velocity = 1f) =>
        Add(new MusicEvent(step, lengthSteps, instrument, Notes.Frequency(note), velocity));

    public MusicPattern Chord(Tone instrument, int step, float lengthSteps, float velocity, params string[] notes)
    {
        foreach (var note in notes) Note(instrument, step, lengthSteps, note, velocity);
        return this;
    }

    /// <summary>A sound at its own pitch and length, such as a drum.</summary>
    public MusicPattern Hit(Tone sound, int step, float velocity = 1f) => Add(new MusicEvent(step, 0f, sound, 0f, velocity));

    public MusicPattern Line(Tone instrument, string line, float velocity = 1f)
    {
        var tokens = Tokens(line);
        if (tokens.Count == 0) return this;
        string[]? current = null;
        var start = 0;
        for (var step = 0; step <= Steps; step++)
        {
            var token = step < Steps ? tokens[step % tokens.Count] : ".";
            if (token == "-" && current is not null) continue;
            if (current is not null) Chord(instrument, start, step - start, velocity, current);
            current = token is "." or "-" ? null : token.Split('+');
            start = step;
        }
        return this;
    }

    public MusicPattern Hits(Tone sound, string pattern, float velocity = 1f)
    {
        var marks = pattern.Where(c => !char.IsWhiteSpace(c) && c != '|').ToArray();
        if (marks.Length == 0) return this;
        for (var step = 0; step < Steps; step++)
        {
            var mark = marks[step % marks.Length];
            if (mark == 'X') Hit(sound, step, velocity);
            else if (mark == 'x') Hit(sound, step, velocity * SoftHit);
            else if (mark is not ('.' or '-')) throw new ArgumentException($"'{mark}' is not a hit mark (X, x, . or -).", nameof(pattern));
        }
        return this;
    }

    private MusicPattern Add(MusicEvent musicEvent)
    {
        if (musicEvent.Step < 0 || musicEvent.Step >= Steps)
            throw new ArgumentOutOfRangeException(nameof(musicEvent), musicEvent.Step, $"Steps run from 0 to {Steps - 1}.");
        _events.Add(musicEvent);
        return this;
    }

    private static List<string> Tokens(string line) =>
        line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).Where(token => token != "|").ToList();
}
