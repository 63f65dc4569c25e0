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
        foreach (var key in ShotSoundKeys.All) data.Add("global", key);
        return data;
    }

    [Theory]
    [MemberData(nameof(PlayedKeys))]
    public void Every_key_the_game_plays_has_an_audible_clip(string table, string key)
    {
        var sounds = table switch
        {
            "global" => SoundBank.Global,
            "player" => SoundBank.Player,
            _ => SoundBank.Zombie,
        };

        Assert.True(sounds.TryGet(key, out var clip), $"{sounds} lacks \"{key}\"");
        Assert.InRange(clip.Length, 0.03f, 15f);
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

        Assert.InRange(clip.Length, 4f, 15f);
        Assert.True(MathF.Abs(samples[^1] - samples[0]) < 0.2f, $"the loop of {key} jumps from {samples[^1]} to {samples[0]}");
    }
}
