namespace Holdout.Engine;

/// <summary>Note names to frequencies: "A4" is 440 Hz, sharps as "C#3", flats as "Bb2", equal temperament.</summary>
public static class Notes
{
    public static float Frequency(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);

    public static float Frequency(string name) => Frequency(Midi(name));

    /// <summary>The MIDI number of a note name; "C4" is 60.</summary>
    public static int Midi(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var text = name.Trim();
        if (text.Length < 2) throw BadName(name);
        var semitone = char.ToUpperInvariant(text[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw BadName(name),
        };
        var at = 1;
        if (text[at] == '#') { semitone++; at++; }
        else if (text[at] == 'b') { semitone--; at++; }
        if (!int.TryParse(text.AsSpan(at), System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var octave))
            throw BadName(name);
        return (octave + 1) * 12 + semitone;
    }

    private static ArgumentException BadName(string name) => new($"\"{name}\" is not a note name such as A4, C#3 or Bb2.", nameof(name));
}
