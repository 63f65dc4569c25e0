/*
 * Checks how the save manager merges the saved weapon names with weapons already unlocked in
 * memory, and when it writes the list back. Each test starts a ProgressScene, whose first frame
 * does the loading, then compares the unlock flags in the catalogue with a fresh read of the save.
 */
namespace Holdout.Game.Tests.Economy;

public sealed class SaveManagerTests : IDisposable
{
    private readonly TempDataDirectory _data = new();

    public void Dispose() => _data.Dispose();

    // saved: comma-separated names, "" for an empty list, null for no key; memory: weapons already unlocked
    [Theory]
    [InlineData(null, "", "Pistol")]
    [InlineData("Rifle", "", "Rifle")]
    [InlineData("", "", "")]
    [InlineData("RPG,Pistol", "", "Pistol,RPG")]
    [InlineData("Rifle,Shotgun", "", "Rifle")]
    [InlineData("pistol", "", "")]
    [InlineData("Rifle", "RPG", "Rifle,RPG")]
    [InlineData(null, "Rifle", "Pistol,Rifle")]
    public void Loading_only_unlocks_and_the_list_is_written_back_in_catalogue_order(string? saved, string memory, string expected)
    {
        // A null leaves the key out, which grants the default Pistol; an empty list is a real
        // saved value and grants nothing. "pistol" also unlocks nothing, since names match by
        // case.
        if (saved is not null) _data.ReadBack().Save(StringUtility.WeaponsKey, Names(saved));
        var game = new ProgressScene(_data.Path);
        // Unlocks set before the load must survive it: saved "Rifle" with "RPG" in memory ends as
        // both.
        foreach (var weapon in game.Catalogue.AvailableWeapons)
            if (Names(memory).Contains(weapon.ItemName)) weapon.IsUnlocked = true;

        game.Start();

        Assert.Equal(Names(expected), game.UnlockedNames);
        Assert.Equal(Names(expected), _data.ReadBack().Load<List<string>>(StringUtility.WeaponsKey));
    }

    [Fact]
    public void An_unlock_is_saved_by_the_end_of_its_frame()
    {
        var game = new ProgressScene(_data.Path).Start();

        game.Rifle.IsUnlocked = true;
        game.Host.Frame();

        Assert.Equal(["Pistol", "Rifle"], _data.ReadBack().Load<List<string>>(StringUtility.WeaponsKey));
    }

    [Fact]
    public void A_weapon_listed_twice_in_the_catalogue_is_one_asset()
    {
        var game = new ProgressScene(_data.Path);
        // Both entries refer to the same object, so one flag serves both. The name is therefore
        // saved twice, and one reset locks it everywhere.
        game.Catalogue.AvailableWeapons.Add(game.Pistol);

        game.Start();

        Assert.Equal(["Pistol", "Pistol"], _data.ReadBack().Load<List<string>>(StringUtility.WeaponsKey));
        game.Catalogue.ResetLockState();
        Assert.False(game.Pistol.IsUnlocked);
    }

    private static List<string> Names(string list) => list.Split(',', StringSplitOptions.RemoveEmptyEntries).ToList();
}
