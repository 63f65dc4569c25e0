/*
 * Checks by reflection that the shared names in StringUtility exist as public static read-only
 * fields with exact values. Each row gives a field name and its text, so renaming a field or
 * changing its value fails one named case.
 */
namespace Holdout.Game.Tests.Utilities;

/// <summary>These names are a contract with the authored content and the save file, spelling slips included.</summary>
public class StringUtilityTests
{
    [Theory]
    [InlineData("MainMenuMusic", "menu_music")]
    [InlineData("GameplayMusic", "gameplay_music")]
    [InlineData("ButtonTapSFX", "button_tap")]
    [InlineData("EquipSFX", "equip_sfx")]
    [InlineData("RPGBlastSFX", "rpg_blast_sfx")]
    [InlineData("GameOverSFX", "game_over_sfx")]
    [InlineData("ReviveSFX", "revive_sfx")]
    [InlineData("PurchaseSuccessfulSFX", "purchase_successful")]
    [InlineData("IsMovingHash", "IsMoving")]
    [InlineData("JumpHash", "JumpTrigger")]
    [InlineData("IsAttackingHash", "IsAttacking")]
    [InlineData("IsPlayerDeadHash", "IsPlayerDead")]
    [InlineData("IsDeadHash", "IsDead")]
    [InlineData("VictoryTriggerHash", "VictoryTrigger")]
    [InlineData("ImpactTriggerHash", "ImpactTrigger")]
    [InlineData("ZombieDeathTriggerHash", "Dead")]
    [InlineData("GameStartTriggerHash", "GameStartTrigger")]
    [InlineData("EffectsVolumeKey", "effects_volume")]
    [InlineData("MusicVolumeKey", "music_volume")]
    [InlineData("HapticsToggleKey", "haptics_toggle")]
    [InlineData("CashKey", "cash")]
    [InlineData("WeaponsKey", "weapons")]
    [InlineData("PlayerTag", "Player")]
    [InlineData("EnemyTag", "Enemy")]
    [InlineData("TutorialScene", "Tutorial")]
    [InlineData("MainMenuScene", "MainMenu")]
    [InlineData("GameplayScene", "Gameplay")]
    [InlineData("HorizontalAxis", "Horizontal")]
    [InlineData("VeritcalAxis", "Veritcal")]
    public void Each_shared_name_holds_its_exact_text(string field, string value)
    {
        // Looks the field up by its name as text, so a rename shows up here at run time and not as
        // a build error. GetField without flags finds public fields only and returns null for a
        // property.
        var found = typeof(StringUtility).GetField(field);

        Assert.NotNull(found);
        // A const would fail this check: it is static, but counts as a literal and not as
        // init-only.
        Assert.True(found.IsStatic && found.IsInitOnly);
        // A static field has no owner object, hence the null.
        Assert.Equal(value, found.GetValue(null));
    }
}
