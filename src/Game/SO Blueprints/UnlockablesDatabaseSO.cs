using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The weapon catalogue. Its order is the shop's browsing order, the order of the in-game weapon buttons and the
/// order of the saved list of unlocked weapons. Every entry must be set.
/// </summary>
public sealed class UnlockablesDatabaseSO : DataAsset
{
    public List<WeaponDataSO> AvailableWeapons = new();

    public void ResetLockState()
    {
        foreach (var weapon in AvailableWeapons) weapon.IsUnlocked = false;
    }
}
