/*
 * Builds the effect clips in code, without loading audio. Each public method describes its tones,
 * Render or Sequence turns them into samples, ToneSynth.Mix layers sounds that play together, and
 * Clip scales the result to its peak and wraps it as a mono clip. Nothing is cached here, so each
 * call synthesizes its clip again. Noise tones carry fixed seeds, which are part of how each
 * effect sounds.
 */
using Holdout.Engine;

namespace Holdout.Content;

/// <summary>The game's short effects, each made from a few synthesized tones.</summary>
internal static class EffectSounds
{
    /// <summary>
    /// Rendering, tone offsets and the finished clip all use this rate; if one differed, pitch and
    /// timing would shift. It can carry frequencies only up to half its value, 11,025 Hz.
    /// </summary>
    public const int SampleRate = 22050;

    public static AudioClip ButtonTap() => Clip("button_tap", 0.6f,
        Render(new Tone(Waveform.Sine, 1318f, 0.07f) { EndFrequency = 988f, Envelope = Envelope.Pluck }));

    /// <summary>
    /// The noise click sounds together with the first of two rising notes. The notes last 0.07 +
    /// 0.12 = 0.19 seconds, well past the 0.05 second click.
    /// </summary>
    public static AudioClip Equip() => Clip("equip_sfx", 0.7f, ToneSynth.Mix(
        Render(new Tone(Waveform.Noise, 0f, 0.05f) { LowPass = 4000f, Amplitude = 0.5f, Envelope = Envelope.Pluck, Seed = 3 }),
        Sequence(0.07f,
            new Tone(Waveform.Square, Notes.Frequency("E5"), 0.07f) { Duty = 0.25f, Amplitude = 0.4f, Envelope = Envelope.Pluck },
            new Tone(Waveform.Square, Notes.Frequency("A5"), 0.12f) { Duty = 0.25f, Amplitude = 0.4f, Envelope = Envelope.Pluck })));

    /// <summary>
    /// Both layers fall in pitch, and the noise outlasts the low sine by 0.3 seconds, leaving a
    /// rumble as the tail.
    /// </summary>
    public static AudioClip RocketBlast() => Clip("rpg_blast_sfx", 0.95f, ToneSynth.Mix(
        Render(new Tone(Waveform.Noise, 3000f, 0.9f) { EndFrequency = 150f, LowPass = 1800f, Envelope = new Envelope(0.003f, 0.8f, 0f, 0.1f), Seed = 21 }),
        Render(new Tone(Waveform.Sine, 110f, 0.6f) { EndFrequency = 32f, Envelope = new Envelope(0.002f, 0.5f, 0f, 0.1f) })));

    /// <summary>
    /// Spacing equals the length of the first three notes, so they follow without overlap; the last
    /// starts at 0.84 and ends at 1.54 seconds.
    /// </summary>
    public static AudioClip GameOver() => Clip("game_over_sfx", 0.8f, Sequence(0.28f,
        Note(Waveform.Triangle, "G4", 0.28f), Note(Waveform.Triangle, "E4", 0.28f),
        Note(Waveform.Triangle, "C4", 0.28f), Note(Waveform.Triangle, "G3", 0.7f)));

    /// <summary>
    /// Notes of 0.1 seconds start 0.08 apart, so each runs 0.02 into the next.
    /// </summary>
    public static AudioClip Revive() => Clip("revive_sfx", 0.8f, Sequence(0.08f,
        Note(Waveform.Sine, "C5", 0.1f), Note(Waveform.Sine, "E5", 0.1f),
        Note(Waveform.Sine, "G5", 0.1f), Note(Waveform.Sine, "C6", 0.35f)));

    public static AudioClip Purchase() => Clip("purchase_successful", 0.7f, Sequence(0.08f,
        new Tone(Waveform.Square, Notes.Frequency("B5"), 0.08f) { Duty = 0.25f, Amplitude = 0.5f, Envelope = Envelope.Pluck },
        new Tone(Waveform.Square, Notes.Frequency("E6"), 0.3f) { Duty = 0.25f, Amplitude = 0.5f, Envelope = new Envelope(0.002f, 0.25f, 0f, 0.05f) }));

    /// <summary>
    /// Shot takes length, noise cutoff, thump frequency and peak. The thump falls to 30% of its
    /// start, here 240 to 72 Hz. The noise seed is the length of the clip's name, 11 here, so
    /// renaming a shot can change its sound.
    /// </summary>
    public static AudioClip PistolShot() => Shot("pistol_shot", 0.14f, 3200f, 240f, 0.8f);

    public static AudioClip RifleShot() => Shot("rifle_shot", 0.1f, 5200f, 320f, 0.75f);

    public static AudioClip ShotgunShot() => Shot("shotgun_shot", 0.3f, 2000f, 160f, 0.9f);

    /// <summary>
    /// The noise sweeps upward, unlike the blast's falling one, while the short sine gives the kick
    /// at the start.
    /// </summary>
    public static AudioClip RocketLaunch() => Clip("rocket_launch", 0.8f, ToneSynth.Mix(
        Render(new Tone(Waveform.Noise, 600f, 0.45f) { EndFrequency = 5000f, LowPass = 2500f, Envelope = new Envelope(0.05f, 0.35f, 0.2f, 0.05f), Seed = 17 }),
        Render(new Tone(Waveform.Sine, 90f, 0.2f) { EndFrequency = 50f, Envelope = Envelope.Pluck })));

    public static AudioClip PlayerHit() => Clip("player_hit", 0.8f, ToneSynth.Mix(
        Render(new Tone(Waveform.Noise, 0f, 0.1f) { LowPass = 1400f, Envelope = Envelope.Pluck, Seed = 5 }),
        Render(new Tone(Waveform.Square, 330f, 0.12f) { EndFrequency = 180f, Amplitude = 0.3f, LowPass = 2000f, Envelope = Envelope.Pluck })));

    public static AudioClip PlayerDeath() => Clip("player_death", 0.85f,
        Render(new Tone(Waveform.Saw, 330f, 0.8f) { EndFrequency = 70f, LowPass = 1200f, Envelope = new Envelope(0.01f, 0.7f, 0f, 0.1f) }));

    public static AudioClip ZombieHit() => Clip("zombie_hit", 0.75f, ToneSynth.Mix(
        Render(new Tone(Waveform.Noise, 0f, 0.09f) { LowPass = 1100f, Envelope = Envelope.Pluck, Seed = 9 }),
        Render(new Tone(Waveform.Sine, 180f, 0.1f) { EndFrequency = 90f, Envelope = Envelope.Pluck })));

    public static AudioClip ZombieDeath() => Clip("zombie_death", 0.85f, ToneSynth.Mix(
        Render(new Tone(Waveform.Saw, 140f, 0.7f) { EndFrequency = 55f, LowPass = 700f, Envelope = new Envelope(0.03f, 0.6f, 0f, 0.1f) }),
        Render(new Tone(Waveform.Noise, 120f, 0.5f) { LowPass = 500f, Amplitude = 0.5f, Envelope = new Envelope(0.05f, 0.45f, 0f, 0.05f), Seed = 13 })));

    /// <summary>
    /// A single noise layer whose sweep starts at 9,000 Hz, still under the limit set by the sample
    /// rate.
    /// </summary>
    public static AudioClip Disintegrate() => Clip("disintegrate", 0.6f,
        Render(new Tone(Waveform.Noise, 9000f, 0.7f) { EndFrequency = 400f, LowPass = 6000f, Envelope = new Envelope(0.02f, 0.1f, 0.6f, 0.5f), Seed = 29 }));

    /// <summary>A gunshot: a bright noise crack over a falling thump.</summary>
    private static AudioClip Shot(string name, float length, float crackCutoff, float thumpFrequency, float peak) => Clip(name, peak, ToneSynth.Mix(
        Render(new Tone(Waveform.Noise, 0f, length) { LowPass = crackCutoff, Envelope = new Envelope(0.001f, length * 0.8f, 0f, length * 0.2f), Seed = name.Length }),
        Render(new Tone(Waveform.Sine, thumpFrequency, length) { EndFrequency = thumpFrequency * 0.3f, Amplitude = 0.7f, Envelope = Envelope.Pluck })));

    /// <summary>
    /// Two of the envelope's times scale with the note, so short and long notes keep a similar
    /// shape: 0.1 seconds gives 0.05 and 0.03, 0.7 gives 0.35 and 0.21.
    /// </summary>
    private static Tone Note(Waveform wave, string note, float length) =>
        new(wave, Notes.Frequency(note), length) { Amplitude = 0.6f, Envelope = new Envelope(0.005f, length * 0.5f, 0.4f, length * 0.3f) };

    /// <summary>Tones started one after another, each <paramref name="spacing"/> seconds after the last; tails overlap.</summary>
    private static float[] Sequence(float spacing, params Tone[] tones)
    {
        // The buffer ends with the last tone, so no earlier tone should ring beyond that point. At
        // least one tone is required, as an empty list has no last element.
        var length = (tones.Length - 1) * spacing + tones[^1].Duration;
        var samples = new float[ToneSynth.SampleCount(length, SampleRate)];
        // Each start is computed from the index, so rounding to whole samples does not build up
        // along the sequence. Tones are added to the buffer, which lets overlapping tails sum.
        for (var i = 0; i < tones.Length; i++)
            ToneSynth.AddTo(samples, ToneSynth.SampleCount(i * spacing, SampleRate), tones[i], SampleRate);
        return samples;
    }

    private static float[] Render(in Tone tone) => ToneSynth.Render(tone, SampleRate);

    /// <summary>
    /// Scaling comes after mixing, so a tone's Amplitude sets only its balance against the other
    /// layers; change peak to make the whole effect louder or quieter.
    /// </summary>
    private static AudioClip Clip(string name, float peak, float[] samples) =>
        AudioClip.FromMono(name, ToneSynth.Normalize(samples, peak), SampleRate);
}
