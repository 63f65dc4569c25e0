using Holdout.Engine;

namespace Holdout.Content;

/// <summary>
/// The two pieces: a calm one under the menus and a driving one for the run. Each runs over a minute in sections
/// before it comes round again, and loops seamlessly.
/// </summary>
internal static class MusicLoops
{
    private static readonly Tone Pad = new(Waveform.Triangle, 220f, 1f) { Amplitude = 0.35f, LowPass = 1800f, Envelope = Envelope.Pad };
    private static readonly Tone Bass = new(Waveform.Saw, 55f, 0.3f) { Amplitude = 0.5f, LowPass = 600f, Envelope = new Envelope(0.005f, 0.2f, 0.5f, 0.05f) };
    private static readonly Tone Bell = new(Waveform.Sine, 440f, 0.4f) { Amplitude = 0.3f, Envelope = new Envelope(0.003f, 0.35f, 0f, 0.05f) };
    private static readonly Tone Lead = new(Waveform.Square, 440f, 0.2f) { Amplitude = 0.18f, Duty = 0.25f, LowPass = 3000f, Envelope = new Envelope(0.005f, 0.1f, 0.6f, 0.04f) };
    private static readonly Tone Flute = new(Waveform.Sine, 440f, 0.4f) { Amplitude = 0.26f, LowPass = 2500f, Envelope = new Envelope(0.06f, 0.2f, 0.7f, 0.15f) };
    private static readonly Tone Pluck = new(Waveform.Square, 440f, 0.15f) { Amplitude = 0.12f, Duty = 0.4f, LowPass = 2200f, Envelope = Envelope.Pluck };

    public const float MenuTempo = 92f;
    public const int MenuBars = 24;
    public const float GameplayTempo = 128f;
    public const int GameplayBars = 36;

    /// <summary>
    /// A minor at an easy tempo: soft chords alone, then bass and a bell arpeggio, a middle part on other chords with a
    /// slow tune, and a thinning close that leads back to the start.
    /// </summary>
    public static AudioClip Menu() =>
        MusicSynth.RenderClip("menu_music", MenuPiece().Pattern, EffectSounds.SampleRate, 0.7f);

    internal static Arrangement MenuPiece()
    {
        var piece = new Arrangement(MenuTempo, MenuBars);
        string[] verse = ["A3+C4+E4", "F3+A3+C4", "C3+E3+G3", "G3+B3+D4"];
        string[] verseBass = ["A1 - - - . . . . A1 - - - . . E2 .", "F1 - - - . . . . F1 - - - . . C2 .", "C2 - - - . . . . C2 - - - . . G1 .", "G1 - - - . . . . G1 - - - . . D2 ."];
        string[] verseBell = ["A4 . C5 . E5 . C5 . A4 . E5 . C5 . . .", "F4 . A4 . C5 . A4 . F4 . C5 . A4 . . .", "E4 . G4 . C5 . G4 . E4 . C5 . G4 . . .", "D4 . G4 . B4 . G4 . D4 . B4 . G4 . . ."];
        string[] middle = ["D3+F3+A3", "F3+A3+C4", "C3+E3+G3", "E3+G#3+B3"];
        string[] middleBass = ["D2 - - - . . A1 . D2 - - - . . F2 .", "F1 - - - . . C2 . F1 - - - . . A1 .", "C2 - - - . . G1 . C2 - - - . . E2 .", "E1 - - - . . B1 . E1 - - - . . G#1 ."];
        string[] tune = ["A4 - - - - - C5 - D5 - - - C5 - A4 -", "C5 - - - - - A4 - F4 - - - - - - -", "G4 - - - - - E4 - G4 - C5 - - - B4 -", "B4 - - - - - - - G#4 - - - E4 - - -",
                         "F4 - - - A4 - - - D5 - - - - - C5 -", "A4 - - - - - C5 - F5 - - - E5 - - -", "E5 - - - D5 - - - C5 - - - G4 - - -", "G#4 - - - B4 - - - E5 - - - - - - -"];

        // Chords alone, the bell creeping in.
        for (var bar = 0; bar < 4; bar++)
        {
            piece.Line(Pad, bar, Held(verse[bar]), 0.9f);
            if (bar >= 2) piece.Line(Bell, bar, verseBell[bar], 0.4f);
        }
        // Bass and the arpeggio; the second time round the bell climbs an octave.
        for (var bar = 4; bar < 12; bar++)
        {
            var i = bar % 4;
            piece.Line(Pad, bar, Held(verse[i]));
            piece.Line(Bass, bar, verseBass[i], 0.8f);
            piece.Line(Bell, bar, bar < 8 ? verseBell[i] : Octave(verseBell[i], 1), 0.7f);
        }
        piece.Hits(DrumKit.HiHat, 8, 4, "....x.......x...", 0.5f);
        // Other chords and a slow tune over them.
        for (var bar = 12; bar < 20; bar++)
        {
            var i = bar % 4;
            piece.Line(Pad, bar, Held(middle[i]), 0.85f);
            piece.Line(Bass, bar, middleBass[i], 0.75f);
            piece.Line(Flute, bar, tune[bar - 12], 0.9f);
        }
        piece.Hits(DrumKit.HiHat, 12, 8, "....x.......x..x", 0.45f);
        // Back home, thinning out toward the start.
        for (var bar = 20; bar < 24; bar++)
        {
            var i = bar % 4;
            piece.Line(Pad, bar, Held(verse[i]), bar < 23 ? 0.9f : 0.7f);
            if (bar < 23) piece.Line(Bass, bar, verseBass[i], 0.6f);
            piece.Line(Bell, bar, verseBell[i], 0.55f);
        }
        return piece;
    }

    /// <summary>
    /// E minor at a running tempo: a drum-and-bass opening, the main riff twice, a lifted part on other chords, a
    /// breakdown of chords and bells, a build on a snare roll, and the riff again an octave up.
    /// </summary>
    public static AudioClip Gameplay() =>
        MusicSynth.RenderClip("gameplay_music", GameplayPiece().Pattern, EffectSounds.SampleRate, 0.7f);

    internal static Arrangement GameplayPiece()
    {
        var piece = new Arrangement(GameplayTempo, GameplayBars);
        (string Low, string High)[] main = [("E2", "E3"), ("C2", "C3"), ("G1", "G2"), ("D2", "D3")];
        (string Low, string High)[] lifted = [("A1", "A2"), ("C2", "C3"), ("G1", "G2"), ("B1", "B2")];
        string[] riff = ["E4 - G4 - B4 - . . A4 - G4 - E4 - . .", "E4 - G4 - C5 - . . B4 - G4 - E4 - . .", "D4 - G4 - B4 - . . A4 - G4 - D4 - . .", "F#4 - A4 - B4 - . . D5 - B4 - F#4 - . ."];
        string[] answer = ["E4 - - - G4 - A4 - B4 - - - A4 - G4 -", "E4 - - - - - D4 - E4 - G4 - - - - -", "D4 - - - F#4 - G4 - A4 - - - G4 - F#4 -", "D4 - - - - - - - F#4 - - - - - - -"];
        string[] liftedTune = ["A4 - - - C5 - E5 - - - D5 - C5 - - -", "C5 - - - E5 - G5 - - - E5 - C5 - - -", "B4 - - - D5 - G5 - - - D5 - B4 - - -", "D#5 - - - F#5 - B5 - - - F#5 - D#5 - - -"];
        string[] liftedChords = ["A3+C4+E4", "C4+E4+G4", "G3+B3+D4", "B3+D#4+F#4"];
        string[] breakChords = ["C3+E3+G3", "D3+F#3+A3", "E3+G3+B3", "E3+G3+B3"];
        string[] breakBells = ["C5 . G4 . E5 . G4 . C5 . G4 . E5 . G4 .", "D5 . A4 . F#5 . A4 . D5 . A4 . F#5 . A4 .", "E5 . B4 . G5 . B4 . E5 . B4 . G5 . B4 .", "B4 . G4 . E5 . G4 . B4 . G4 . E4 . . ."];

        // Opening: hats and bass, the kick joining for the second half.
        for (var bar = 0; bar < 4; bar++) piece.Line(Bass, bar, Pump(main[bar]), 0.8f);
        piece.Hits(DrumKit.HiHat, 0, 4, "x.X.x.X.x.X.x.Xx", 0.6f);
        piece.Hits(DrumKit.Kick, 2, 2, "X...X...X...X...");
        // The riff twice, answered the second time.
        for (var bar = 4; bar < 12; bar++)
        {
            var i = bar % 4;
            piece.Line(Bass, bar, Pump(main[i]), 0.9f);
            piece.Line(Lead, bar, bar < 8 ? riff[i] : answer[i], 0.8f);
        }
        Groove(piece, 4, 8);
        // Lifted: other chords under a higher tune, chords held behind.
        for (var bar = 12; bar < 20; bar++)
        {
            var i = bar % 4;
            piece.Line(Bass, bar, Pump(lifted[i]), 0.9f);
            piece.Line(Lead, bar, liftedTune[i], 0.7f);
            piece.Line(Pad, bar, Held(liftedChords[i]), 0.6f);
            if (bar >= 16) piece.Line(Pluck, bar, Octave(Arpeggio(liftedChords[i]), 1), 0.7f);
        }
        Groove(piece, 12, 8);
        // Breakdown: no drums but a soft hat, chords, long bass and bells.
        for (var bar = 20; bar < 24; bar++)
        {
            var i = bar - 20;
            piece.Line(Pad, bar, Held(breakChords[i]));
            piece.Line(Bass, bar, $"{Root(breakChords[i], 2)} - - - - - - - {Root(breakChords[i], 2)} - - - - - - -", 0.7f);
            piece.Line(Bell, bar, breakBells[i], 0.6f);
        }
        piece.Hits(DrumKit.HiHat, 20, 4, "....x.......x...", 0.4f);
        // Build: the kick comes back and the snare rolls into the last part.
        for (var bar = 24; bar < 28; bar++)
        {
            var i = bar % 4;
            piece.Line(Bass, bar, Pump(main[i]), 0.85f);
            piece.Line(Pluck, bar, Arpeggio(Chord(main[i].High)), 0.8f);
        }
        piece.Hits(DrumKit.Kick, 24, 4, "X...X...X...X...");
        piece.Hits(DrumKit.Snare, 24, 2, "....X.......X...", 0.7f);
        piece.Hits(DrumKit.Snare, 26, 1, "..X...X...X...X.", 0.75f);
        piece.Hits(DrumKit.Snare, 27, 1, "XxXxXxXxXXXXXXXX", 0.8f);
        piece.Hits(DrumKit.HiHat, 24, 4, "x.x.x.x.x.x.x.x.", 0.6f);
        // The riff an octave up, then the answer, with the opening's hats carrying round to the start.
        for (var bar = 28; bar < 36; bar++)
        {
            var i = bar % 4;
            piece.Line(Bass, bar, Pump(main[i]), 0.9f);
            piece.Line(Lead, bar, Octave(bar < 32 ? riff[i] : answer[i], 1), 0.7f);
            piece.Line(Pad, bar, Held(Chord(main[i].High)), 0.45f);
        }
        Groove(piece, 28, 7);
        piece.Hits(DrumKit.Kick, 35, 1, "X...X...X...X...");
        piece.Hits(DrumKit.Snare, 35, 1, "....X.......XxXx", 0.8f);
        piece.Hits(DrumKit.HiHat, 35, 1, "x.X.x.X.x.X.x.Xx", 0.7f);
        return piece;
    }

    /// <summary>Kick, snare and hats over <paramref name="bars"/> bars, with a fill in every fourth.</summary>
    private static void Groove(Arrangement piece, int bar, int bars)
    {
        piece.Hits(DrumKit.Kick, bar, bars, "X...X...X...X...");
        piece.Hits(DrumKit.HiHat, bar, bars, "x.X.x.X.x.X.x.Xx", 0.7f);
        for (var b = bar; b < bar + bars; b++)
            piece.Hits(DrumKit.Snare, b, 1, (b - bar) % 4 == 3 ? "....X.......XxXX" : "....X.......X..x", 0.8f);
    }

    /// <summary>The pumping bass of a bar on one root.</summary>
    private static string Pump((string Low, string High) root) =>
        $"{root.Low} . {root.Low} {root.High} {root.Low} . {root.Low} {root.High} {root.Low} . {root.Low} {root.High} {root.Low} . {root.High} {root.Low}";

    /// <summary>A chord held for the whole bar.</summary>
    private static string Held(string chord) => chord + string.Concat(Enumerable.Repeat(" -", 15));

    /// <summary>The chord's notes up and down, one an eighth.</summary>
    private static string Arpeggio(string chord)
    {
        var notes = chord.Split('+');
        string[] order = [notes[0], notes[1], notes[2], notes[1]];
        return string.Join(" . ", Enumerable.Range(0, 8).Select(i => order[i % 4])) + " .";
    }

    /// <summary>The minor or major triad the riff's bass root stands for, in the third and fourth octaves.</summary>
    private static string Chord(string root) => root switch
    {
        "E3" => "E3+G3+B3",
        "C3" => "C3+E3+G3",
        "G2" => "G3+B3+D4",
        _ => "D3+F#3+A3",
    };

    private static string Root(string chord, int octave)
    {
        var note = chord.Split('+')[0];
        return note[..^1] + octave;
    }

    /// <summary>Every note of a line moved by whole octaves.</summary>
    private static string Octave(string line, int shift) => string.Join(' ', line.Split(' ').Select(token =>
        token is "." or "-" or "|" or "" ? token : string.Join('+', token.Split('+').Select(note => note[..^1] + (int.Parse(note[^1..]) + shift)))));
}
