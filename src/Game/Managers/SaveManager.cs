using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// Keeps the unlocked weapons across restarts under "weapons": the names of the unlocked catalogue weapons, in
/// catalogue order. Loading only ever unlocks. The list is written straight after loading, whenever an unlock
/// changes, and at quit, after which every weapon is locked again in memory.
/// </summary>
public sealed class SaveManager : Behaviour
{
    public UnlockablesDatabaseSO unlockablesDB { private get; init; } = null!;

    /// <summary>The weapons of a first run, when nothing is saved yet.</summary>
    public IReadOnlyList<WeaponDataSO> defaultWeapons { private get; init; } = [];

    // The flags as last written, so a purchase reaches the disk in the frame it is made,
    // not only at quit, which a killed app never reaches.
    private bool[] _savedFlags = [];
    private bool _quitDone;

    protected override void Awake()
    {
        LoadUnlockedWeapons();
        SaveUnlockedWeapons();
    }

    protected override void LateUpdate()
    {
        if (!_quitDone && UnlocksChangedSinceSave()) SaveUnlockedWeapons();
    }

    protected override void OnApplicationQuit()
    {
        SaveUnlockedWeapons();
        unlockablesDB.ResetLockState();
        // The locks above are for memory only; they must never be written.
        _quitDone = true;
    }

    private void LoadUnlockedWeapons()
    {
        // An unreadable list counts as no list, so the player keeps at least the default weapons.
        var saved = SaveStore.KeyExists(StringUtility.WeaponsKey)
            ? SaveStore.Load<List<string>?>(StringUtility.WeaponsKey, null)
            : null;
        if (saved is not null)
        {
            foreach (var weapon in unlockablesDB.AvailableWeapons)
                if (saved.Contains(weapon.ItemName)) weapon.IsUnlocked = true;
            SayUnknownNames(saved);
        }
        else
        {
            foreach (var weapon in defaultWeapons) weapon.IsUnlocked = true;
        }
    }

    /// <summary>Names the game has no weapon for drop out at the next save; the player hears of it once.</summary>
    private void SayUnknownNames(List<string> saved)
    {
        List<string>? unknown = null;
        foreach (var name in saved)
        {
            if (IsCatalogueName(name) || (unknown?.Contains(name) ?? false)) continue;
            (unknown ??= new List<string>()).Add(name);
        }
        if (unknown is null) return;
        var listed = string.Join(", ", unknown.Select(name => $"\"{name}\""));
        World.Current.Messages.SayOnce("unknown-weapons:" + listed,
            $"The saved weapons list names {listed}, which the game has no weapon for; skipped.");
    }

    private bool IsCatalogueName(string name)
    {
        foreach (var weapon in unlockablesDB.AvailableWeapons)
            if (weapon.ItemName == name) return true;
        return false;
    }

    private void SaveUnlockedWeapons()
    {
        var weapons = unlockablesDB.AvailableWeapons;
        var names = new List<string>();
        if (_savedFlags.Length != weapons.Count) _savedFlags = new bool[weapons.Count];
        for (var i = 0; i < weapons.Count; i++)
        {
            _savedFlags[i] = weapons[i].IsUnlocked;
            if (weapons[i].IsUnlocked) names.Add(weapons[i].ItemName);
        }
        SaveStore.Save(StringUtility.WeaponsKey, names);
    }

    private bool UnlocksChangedSinceSave()
    {
        var weapons = unlockablesDB.AvailableWeapons;
        if (weapons.Count != _savedFlags.Length) return true;
        for (var i = 0; i < weapons.Count; i++)
            if (weapons[i].IsUnlocked != _savedFlags[i]) return true;
        return false;
    }
}
