/*
 * Checks the sound bank's clips by their samples: that the listed keys exist with a sensible
 * length and level, and that the two music tracks loop smoothly, do not repeat early and have no
 * silent gaps. The music checks rest on Energy, the sum of squared samples, which Loudness turns
 * into one level per block.
 */
using Holdout.Content;

namespace Holdout.Game.Tests.Content;

public class SoundBankTests
{
    public static TheoryData<string, string> PlayedKeys()
    {
        var data = new TheoryData<string, string>
        {
            { "global", StringUtility.MainMenuMusic },
            { "global", StringUtility.GameplayMusic },
            { "global", StringUtility.ButtonTapSFX },
            { "global", StringUtility.EquipSFX },
            { "global", StringUtility.RPGBlastSFX },
            { "global", StringUtility.GameOverSFX },
            { "global", StringUtility.ReviveSFX },
            { "global", StringUtility.PurchaseSuccessfulSFX },
            { "player", BaseHealth.HitFXKey },
            { "player", BaseHealth.DeathFXKey },
            { "zombie", BaseHealth.HitFXKey },
            { "zombie", BaseHealth.DeathFXKey },
            { "zombie", UnitSoundKeys.Disintegrate },
        };
        // Shot sounds come from their own list, so a key added there is tested without a change
        // here.
        foreach (var key in ShotSoundKeys.All) data.Add("global", key);
        return data;
    }

    [Theory]
    [MemberData(nameof(PlayedKeys))]
    public void Every_key_the_game_plays_has_an_audible_clip(string table, string key)
    {
        // Any name other than "global" or "player" selects the zombie table, so a misspelt table
        // name in the data would be looked up there.
        var sounds = table switch
        {
            "global" => SoundBank.Global,
            "player" => SoundBank.Player,
            _ => SoundBank.Zombie,
        };

        Assert.True(sounds.TryGet(key, out var clip), $"{sounds} lacks \"{key}\"");
        if (key.EndsWith("_music", StringComparison.Ordinal)) Assert.InRange(clip.Length, 60f, 120f);
        else Assert.InRange(clip.Length, 0.03f, 15f);
        // The peak is the largest absolute sample: below 0.3 the clip counts as too quiet, above 1
        // it leaves the full-scale range.
        var peak = 0f;
        foreach (var sample in clip.Samples) peak = MathF.Max(peak, MathF.Abs(sample));
        Assert.InRange(peak, 0.3f, 1f);
    }

    [Theory]
    [InlineData("menu_music")]
    [InlineData("gameplay_music")]
    public void Music_loops_join_without_a_jump(string key)
    {
        Assert.True(SoundBank.Global.TryGet(key, out var clip));
        var samples = clip.Samples;

        Assert.InRange(clip.Length, 60f, 120f);
        // When the track loops, the last sample is followed by the first, so a large step between
        // them would be heard as a click.
        Assert.True(MathF.Abs(samples[^1] - samples[0]) < 0.2f, $"the loop of {key} jumps from {samples[^1]} to {samples[0]}");
    }

    [Theory]
    [InlineData("menu_music")]
    [InlineData("gameplay_music")]
    public void Music_runs_a_minute_before_it_comes_round_and_never_drops_out_between_sections(string key)
    {
        Assert.True(SoundBank.Global.TryGet(key, out var clip));
        var samples = clip.Samples;
        var rate = clip.SampleRate;

        // The opening seconds are heard again nowhere in the first minute: no shorter loop hides inside. Compared by
        // loudness in short blocks, so the test need not land on the exact sample a repeat would start at.
        var loudness = Loudness(samples, BlockSamples);
        // Three seconds counted in whole blocks: at 48,000 samples a second, 144,000 / 256 gives
        // 562.
        var window = 3 * rate / BlockSamples;
        var opening = loudness.AsSpan(0, window);
        // Lags start at half a second because the opening compared with itself, at lag zero, would
        // always match. They end where the compared window would reach the end of the clip or of
        // the first minute.
        for (var lag = rate / 2 / BlockSamples; lag + window < Math.Min(loudness.Length, 60 * rate / BlockSamples); lag++)
        {
            var difference = 0.0;
            var total = 0.0;
            for (var i = 0; i < window; i++)
            {
                difference += Math.Abs(opening[i] - loudness[lag + i]);
                total += opening[i];
            }
            // A repeat brings the summed difference near zero, so it must exceed a tenth of the
            // opening's own total.
            Assert.True(difference > 0.1 * total, $"{key} repeats its opening after {lag * BlockSamples / (float)rate:0.00} s ({difference / total:0.000})");
        }

        // Every half second carries sound, so no section ends in a gap before the next.
        var quiet = 0.05 * Math.Sqrt(Energy(samples, 0, samples.Length) / samples.Length);
        for (var start = 0; start + rate / 2 <= samples.Length; start += rate / 2)
            Assert.True(Math.Sqrt(Energy(samples, start, rate / 2) / (rate / 2)) > quiet, $"{key} falls silent at {start / (float)rate:0.0} s");
    }

    private const int BlockSamples = 256;

    /// <summary>The root-mean-square level of each block of samples.</summary>
    private static double[] Loudness(ReadOnlySpan<float> samples, int block)
    {
        // Integer division drops a last partial block, so Loudness never reads past the end.
        var levels = new double[samples.Length / block];
        for (var b = 0; b < levels.Length; b++) levels[b] = Math.Sqrt(Energy(samples, b * block, block) / block);
        return levels;
    }

    /// <summary>
    /// Not yet a level: callers divide by the count and take the root. Summing in double keeps
    /// precision over millions of samples.
    /// </summary>
    private static double Energy(ReadOnlySpan<float> samples, int start, int count)
    {
        var sum = 0.0;
        for (var i = start; i < start + count; i++) sum += samples[i] * (double)samples[i];
        return sum;
    }
}
