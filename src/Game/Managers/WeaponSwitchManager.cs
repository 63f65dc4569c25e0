using Holdout.Engine;

namespace Holdout.Game;

/// <summary>Rebuilds the row of weapon buttons, one per unlocked weapon in catalogue order, at the start of each run.</summary>
public sealed class WeaponSwitchManager : Behaviour
{
    public Transform weaponSwitchButtonParent { get; init; } = null!;
    public ObjectTemplate<WeaponSwitchButton> buttonPrefab { get; init; } = null!;
    public UnlockablesDatabaseSO unlockablesDB { get; init; } = null!;

    public void PopulateWeaponSwitchButtons()
    {
        var parent = weaponSwitchButtonParent;
        // Destruction waits for the end of the frame, so the child count holds still while the old buttons go.
        for (var c = 0; c < parent.ChildCount; c++) Objects.Destroy(parent.GetChild(c).GameObject);

        var weapons = unlockablesDB.AvailableWeapons;
        for (var i = 0; i < weapons.Count; i++)
        {
            if (!weapons[i].IsUnlocked) continue;
            var button = Objects.Instantiate(buttonPrefab, parent);
            var index = i;
            // The weapon is looked up again at tap time, by its catalogue index.
            button.Init(weapons[i], () => SetPlayerWeapon(unlockablesDB.AvailableWeapons[index]));
            if (i == 0) button.SetSelectedColor();
        }
    }

    private void SetPlayerWeapon(WeaponDataSO weaponData)
    {
        var player = PlayerMovementController.Instance;
        if (player is null) return;
        player.WeaponManager!.EquipWeapon(weaponData);
    }
}
