using Holdout.Engine;

namespace Holdout.Content;

/// <summary>The two music loops: a calm one under the menus and a driving one for the run. Both loop seamlessly.</summary>
internal static class MusicLoops
{
    private static readonly Tone Pad = new(Waveform.Triangle, 220f, 1f) { Amplitude = 0.35f, LowPass = 1800f, Envelope = Envelope.Pad };
    private static readonly Tone Bass = new(Waveform.Saw, 55f, 0.3f) { Amplitude = 0.5f, LowPass = 600f, Envelope = new Envelope(0.005f, 0.2f, 0.5f, 0.05f) };
    private static readonly Tone Bell = new(Waveform.Sine, 440f, 0.4f) { Amplitude = 0.3f, Envelope = new Envelope(0.003f, 0.35f, 0f, 0.05f) };
    private static readonly Tone Lead = new(Waveform.Square, 440f, 0.2f) { Amplitude = 0.18f, Duty = 0.25f, LowPass = 3000f, Envelope = new Envelope(0.005f, 0.1f, 0.6f, 0.04f) };

    /// <summary>Four bars in A minor at an easy tempo: soft chords, a slow bass and a bell arpeggio.</summary>
    public static AudioClip Menu()
    {
        var pattern = new MusicPattern(tempo: 92f, steps: 64);
        pattern.Line(Pad, "A3+C4+E4 - - - - - - - - - - - - - - - | F3+A3+C4 - - - - - - - - - - - - - - - | C3+E3+G3 - - - - - - - - - - - - - - - | G3+B3+D4 - - - - - - - - - - - - - - -");
        pattern.Line(Bass, "A1 - - - . . . . A1 - - - . . E2 . | F1 - - - . . . . F1 - - - . . C2 . | C2 - - - . . . . C2 - - - . . G1 . | G1 - - - . . . . G1 - - - . . D2 .", 0.8f);
        pattern.Line(Bell, "A4 . C5 . E5 . C5 . A4 . E5 . C5 . . . | F4 . A4 . C5 . A4 . F4 . C5 . A4 . . . | E4 . G4 . C5 . G4 . E4 . C5 . G4 . . . | D4 . G4 . B4 . G4 . D4 . B4 . G4 . . .", 0.7f);
        pattern.Hits(DrumKit.HiHat, "....x.......x...", 0.5f);
        return MusicSynth.RenderClip("menu_music", pattern, EffectSounds.SampleRate, 0.7f);
    }

    /// <summary>Four bars in E minor at a running tempo: kick, snare and hats under a pumping bass and a short lead.</summary>
    public static AudioClip Gameplay()
    {
        var pattern = new MusicPattern(tempo: 128f, steps: 64);
        pattern.Hits(DrumKit.Kick, "X...X...X...X...");
        pattern.Hits(DrumKit.Snare, "....X.......X..x", 0.8f);
        pattern.Hits(DrumKit.HiHat, "x.X.x.X.x.X.x.Xx", 0.7f);
        pattern.Line(Bass, "E2 . E2 E3 E2 . E2 E3 E2 . E2 E3 E2 . D3 E3 | C2 . C2 C3 C2 . C2 C3 C2 . C2 C3 C2 . B2 C3 | G1 . G1 G2 G1 . G1 G2 G1 . G1 G2 G1 . A2 G2 | D2 . D2 D3 D2 . D2 D3 B1 . B1 B2 B1 . D2 B1", 0.9f);
        pattern.Line(Lead, "E4 - G4 - B4 - . . A4 - G4 - E4 - . . | E4 - G4 - C5 - . . B4 - G4 - E4 - . . | D4 - G4 - B4 - . . A4 - G4 - D4 - . . | F#4 - A4 - B4 - . . D5 - B4 - F#4 - . .", 0.8f);
        return MusicSynth.RenderClip("gameplay_music", pattern, EffectSounds.SampleRate, 0.7f);
    }
}
