using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The names that code and authored content share: sound keys, animator parameter names, save keys, tags, scene
/// names and input axes. Each value must match the content character for character; the "Hash" names hold the
/// animator parameter names themselves.
/// </summary>
public class StringUtility
{
    // Music and sound-effect keys.
    public static readonly string MainMenuMusic = "menu_music";
    public static readonly string GameplayMusic = "gameplay_music";
    public static readonly string ButtonTapSFX = "button_tap";
    public static readonly string EquipSFX = "equip_sfx";
    public static readonly string RPGBlastSFX = "rpg_blast_sfx";
    public static readonly string GameOverSFX = "game_over_sfx";
    public static readonly string ReviveSFX = "revive_sfx";
    public static readonly string PurchaseSuccessfulSFX = "purchase_successful";

    // Animator parameters.
    public static readonly string IsMovingHash = "IsMoving";
    public static readonly string JumpHash = "JumpTrigger";
    public static readonly string IsAttackingHash = "IsAttacking";
    public static readonly string IsPlayerDeadHash = "IsPlayerDead";
    public static readonly string IsDeadHash = "IsDead";
    public static readonly string VictoryTriggerHash = "VictoryTrigger";
    public static readonly string ImpactTriggerHash = "ImpactTrigger";
    public static readonly string ZombieDeathTriggerHash = "Dead";
    public static readonly string GameStartTriggerHash = "GameStartTrigger";

    // The player's weapon layer, over the base layer; its weight hands the upper body to the held weapon.
    public const int WeaponLayer = 1;

    // Save keys.
    public static readonly string EffectsVolumeKey = "effects_volume";
    public static readonly string MusicVolumeKey = "music_volume";
    public static readonly string HapticsToggleKey = "haptics_toggle";
    public static readonly string CashKey = "cash";
    public static readonly string WeaponsKey = "weapons";

    // Tags.
    public static readonly string PlayerTag = "Player";
    public static readonly string EnemyTag = "Enemy";

    // Scenes.
    public static readonly string TutorialScene = "Tutorial";
    public static readonly string MainMenuScene = "MainMenu";
    public static readonly string GameplayScene = "Gameplay";

    // Input axes; the vertical one is spelt as the content spells it.
    public static readonly string HorizontalAxis = "Horizontal";
    public static readonly string VeritcalAxis = "Veritcal";

    /// <summary>
    /// True when any UI element that the canvases' raycasters report is under the pointer where it is now.
    /// A scene without an event system has no UI to be over, so that reports false.
    /// </summary>
    public static bool IsPointerOverUIObject()
    {
        var eventSystem = EventSystem.Current;
        return eventSystem is not null && eventSystem.IsPointerOverGameObject();
    }
}
