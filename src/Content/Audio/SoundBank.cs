using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Content;

/// <summary>
/// The game's sound tables, synthesized on first use so start-up does not pay for them. Clips never change, so
/// one set serves every world of the process.
/// </summary>
public static class SoundBank
{
    private static readonly Lazy<AudioClipDictionarySO> GlobalTable = new(BuildGlobal);
    private static readonly Lazy<AudioClipDictionarySO> PlayerTable = new(BuildPlayer);
    private static readonly Lazy<AudioClipDictionarySO> ZombieTable = new(BuildZombie);

    /// <summary>Music and effects of the audio manager: menus, gameplay, every weapon's shot.</summary>
    public static AudioClipDictionarySO Global => GlobalTable.Value;

    /// <summary>The player's own hit and death sounds.</summary>
    public static AudioClipDictionarySO Player => PlayerTable.Value;

    /// <summary>A zombie's hit, death and disintegration sounds (bosses share them).</summary>
    public static AudioClipDictionarySO Zombie => ZombieTable.Value;

    /// <summary>Synthesizes every table on a worker thread, so the first scene that needs them finds them made.</summary>
    public static Task WarmUpAsync() => Task.Run(() =>
    {
        _ = GlobalTable.Value;
        _ = PlayerTable.Value;
        _ = ZombieTable.Value;
    });

    private static AudioClipDictionarySO BuildGlobal()
    {
        var table = new AudioClipDictionarySO { Name = "GlobalSounds" };
        var clips = table.AudioClipDictionary;
        clips[StringUtility.MainMenuMusic] = MusicLoops.Menu();
        clips[StringUtility.GameplayMusic] = MusicLoops.Gameplay();
        clips[StringUtility.ButtonTapSFX] = EffectSounds.ButtonTap();
        clips[StringUtility.EquipSFX] = EffectSounds.Equip();
        clips[StringUtility.RPGBlastSFX] = EffectSounds.RocketBlast();
        clips[StringUtility.GameOverSFX] = EffectSounds.GameOver();
        clips[StringUtility.ReviveSFX] = EffectSounds.Revive();
        clips[StringUtility.PurchaseSuccessfulSFX] = EffectSounds.Purchase();
        clips[ShotSoundKeys.Pistol] = EffectSounds.PistolShot();
        clips[ShotSoundKeys.Rifle] = EffectSounds.RifleShot();
        clips[ShotSoundKeys.Shotgun] = EffectSounds.ShotgunShot();
        clips[ShotSoundKeys.Rocket] = EffectSounds.RocketLaunch();
        return table;
    }

    private static AudioClipDictionarySO BuildPlayer()
    {
        var table = new AudioClipDictionarySO { Name = "PlayerSounds" };
        table.AudioClipDictionary[UnitSoundKeys.Hit] = EffectSounds.PlayerHit();
        table.AudioClipDictionary[UnitSoundKeys.Death] = EffectSounds.PlayerDeath();
        return table;
    }

    private static AudioClipDictionarySO BuildZombie()
    {
        var table = new AudioClipDictionarySO { Name = "ZombieSounds" };
        table.AudioClipDictionary[UnitSoundKeys.Hit] = EffectSounds.ZombieHit();
        table.AudioClipDictionary[UnitSoundKeys.Death] = EffectSounds.ZombieDeath();
        table.AudioClipDictionary[UnitSoundKeys.Disintegrate] = EffectSounds.Disintegrate();
        return table;
    }
}
