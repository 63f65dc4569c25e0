/*
 * Checks how cash and unlocked weapons move between memory and the save in a temporary folder.
 * Most tests seed that folder, start a ProgressScene on it, act through the economy manager, then
 * compare the wallet, the recorded broadcasts and a fresh read of the save. A restart is a second
 * ProgressScene on the same folder: its data assets are new, so whatever it knows came from disk.
 * Damaged and unreadable saves are covered last.
 */
namespace Holdout.Game.Tests.Economy;

public sealed class EconomyManagerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets its own
    /// directory object and disposes it when done.
    /// </summary>
    private readonly TempDataDirectory _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Must run before the scene starts, because the manager takes its cash from the save during
    /// start-up. Only the cash key is written, so the weapons still follow the path for a missing
    /// key.
    /// </summary>
    private void SaveBeforeStart(float cash) => _data.ReadBack().Save(StringUtility.CashKey, cash);

    /// <summary>
    /// The comparison is inclusive: 100 against a price of 100 is paid and leaves 0, while 100.5 is
    /// refused and leaves 100. A price of 0 with no cash still counts as a purchase.
    /// </summary>
    [Theory]
    [InlineData(100f, 40f, true, 60f)]
    [InlineData(100f, 100f, true, 0f)]
    [InlineData(100f, 100.5f, false, 100f)]
    [InlineData(0f, 0f, true, 0f)]
    [InlineData(0f, 1f, false, 0f)]
    public void A_purchase_is_paid_only_when_the_cash_covers_the_price(float cash, float price, bool paid, float cashAfter)
    {
        SaveBeforeStart(cash);
        var game = new ProgressScene(_data.Path).Start();
        // Starting broadcasts the loaded total once, so the list is emptied to leave only what the
        // transaction sends.
        game.Broadcasts.Clear();

        var result = game.Economy.TryTransaction(price);

        Assert.Equal(paid, result);
        Assert.Equal(cashAfter, game.Wallet.Cash);
        Assert.Equal(cashAfter, _data.ReadBack().Load<float>(StringUtility.CashKey));
        // A refusal must stay silent for listeners and log its reason; a paid purchase sends the
        // new total once and logs nothing.
        Assert.Equal(paid ? [cashAfter] : [], game.Broadcasts);
        Assert.Equal(paid ? "" : "not enough cash", game.EngineLog.ToString().Trim());
    }

    [Theory]
    [InlineData(25f, 75f)]
    [InlineData(0f, 50f)]
    public void A_reward_is_added_broadcast_and_saved_at_once(float reward, float cashAfter)
    {
        SaveBeforeStart(50f);
        var game = new ProgressScene(_data.Path).Start();
        game.Broadcasts.Clear();

        // A reward of 0 still broadcasts and saves, as the second row expects. No frame runs
        // before the checks, so the save must happen inside this call.
        game.Economy.AddCurrency(reward);

        Assert.Equal([cashAfter], game.Broadcasts);
        Assert.Equal(cashAfter, _data.ReadBack().Load<float>(StringUtility.CashKey));
    }

    [Fact]
    public void The_first_run_starts_with_the_default_cash_saves_it_and_broadcasts_it_before_the_first_frame()
    {
        var game = new ProgressScene(_data.Path);
        // With no save present, this leftover value has to be replaced by the default of 10;
        // otherwise the equality below would see 999.
        game.Wallet.Cash = 999f;

        game.Start();

        Assert.Equal(ProgressScene.DefaultCash, game.Wallet.Cash);
        Assert.Equal([ProgressScene.DefaultCash], game.Broadcasts);
        Assert.Equal(ProgressScene.DefaultCash, _data.ReadBack().Load<float>(StringUtility.CashKey));
        Assert.Same(game.Economy, EconomyManager.Instance);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Cash_and_bought_weapons_survive_a_restart_whether_or_not_the_app_quit_cleanly(bool quitCleanly)
    {
        var first = new ProgressScene(_data.Path).Start();
        first.Economy.AddCurrency(50f);
        Assert.True(first.Buy(first.Rifle));
        // Cash is saved inside the transaction, but an unlock is only written by the end of its
        // frame. Without this frame the run that never quits would lose the rifle.
        first.Host.Frame();
        if (quitCleanly) first.Host.Quit();

        var second = new ProgressScene(_data.Path).Start();

        // 10 at the start, plus 50 earned, minus 40 for the rifle, gives 20.
        Assert.Equal(ProgressScene.DefaultCash + 50f - 40f, second.Wallet.Cash);
        Assert.Equal(["Pistol", "Rifle"], second.UnlockedNames);
        Assert.Equal([second.Wallet.Cash], second.Broadcasts);
    }

    [Fact]
    public void Quit_saves_first_then_clears_memory_without_a_broadcast()
    {
        var game = new ProgressScene(_data.Path).Start();
        game.Economy.AddCurrency(100f);
        Assert.True(game.Buy(game.Rpg));
        game.Broadcasts.Clear();

        game.Host.Quit();
        // A frame after quit must not write the cleared memory over the save.
        game.Host.Frame();

        var saved = _data.ReadBack();
        // The saved 20 (10 + 100 - 90) next to the 0 in memory shows the order: had the clearing
        // come first, the save would hold 0.
        Assert.Equal(ProgressScene.DefaultCash + 100f - 90f, saved.Load<float>(StringUtility.CashKey));
        Assert.Equal(["Pistol", "RPG"], saved.Load<List<string>>(StringUtility.WeaponsKey));
        Assert.Equal(0f, game.Wallet.Cash);
        Assert.Empty(game.Broadcasts);
        Assert.Empty(game.UnlockedNames);
        Assert.Null(EconomyManager.Instance);
        Assert.True(game.Economy.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_quit_before_the_first_frame_leaves_the_saved_cash_alone()
    {
        var before = _data.ReadBack();
        before.Save(StringUtility.CashKey, 1465f);
        before.Save(StringUtility.WeaponsKey, new List<string> { "Pistol", "Rifle", "RPG" });
        // Build stops short of the first frame, so the saved cash has not reached the wallet when
        // the quit arrives. Saving on quit regardless would replace 1465 with 0.
        var game = new ProgressScene(_data.Path).Build();

        game.Host.Quit();

        var saved = _data.ReadBack();
        Assert.Equal(1465f, saved.Load<float>(StringUtility.CashKey));
        Assert.Equal(["Pistol", "Rifle", "RPG"], saved.Load<List<string>>(StringUtility.WeaponsKey));
        Assert.Equal(0f, game.Wallet.Cash);
    }

    // contents, cash and weapons the run starts with, whether a copy of the file is kept beside it
    public static TheoryData<string, float, string, bool> BadSaves => new()
    {
        { "{ \"cash\": 70, \"weap", ProgressScene.DefaultCash, "Pistol", true },
        { "[1, 2, 3]", ProgressScene.DefaultCash, "Pistol", true },
        { "{ \"cash\": \"abc\", \"weapons\": [\"RPG\"] }", ProgressScene.DefaultCash, "RPG", true },
        { "{ \"cash\": 1e400, \"weapons\": [\"RPG\"] }", ProgressScene.DefaultCash, "RPG", true },
        { "{ \"cash\": { \"a\": 1 }, \"weapons\": [\"RPG\"] }", ProgressScene.DefaultCash, "RPG", true },
        { "{ \"cash\": 25, \"weapons\": 5 }", 25f, "Pistol", true },
        { "{ \"cash\": \"lots\", \"weapons\": 7 }", ProgressScene.DefaultCash, "Pistol", true },
        { "{ \"cash\": 25, \"weapons\": [\"Rifle\", 3, \"RPG\"] }", 25f, "Rifle,RPG", true },
        { "{ \"cash\": -40, \"weapons\": [\"Rifle\", \"Laser\"] }", -40f, "Rifle", false },
    };

    /// <summary>
    /// Each key is judged on its own. Cash 25 with weapons "Rifle", 3, "RPG" keeps the cash and
    /// both names, drops the 3 and sets a copy aside. Cash of -40 is a valid number and stays, and
    /// the unknown name "Laser" is dropped with a message but no copy.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadSaves))]
    public void A_bad_save_is_said_in_one_line_kept_aside_and_only_its_bad_parts_start_from_defaults(
        string contents, float cash, string weapons, bool kept)
    {
        File.WriteAllText(_data.SaveFilePath, contents);

        var game = new ProgressScene(_data.Path).Start();

        Assert.Equal(cash, game.Wallet.Cash);
        Assert.Equal(weapons.Split(','), game.UnlockedNames);
        Assert.Equal(0, game.Host.World.Errors.Count);
        var saved = _data.ReadBack();
        // The repaired values must already be on disk after the first frame, which is what lets
        // the second start below stay quiet.
        Assert.Equal(cash, saved.Load<float>(StringUtility.CashKey));
        Assert.Equal(weapons.Split(','), saved.Load<List<string>>(StringUtility.WeaponsKey));
        var copies = Directory.GetFiles(_data.Path, "save.corrupt-*.json");
        Assert.Equal(kept ? 1 : 0, copies.Length);
        if (kept) Assert.Equal(contents, File.ReadAllText(copies[0]));
        // Assert.All passes on an empty list, so this check is needed to prove that something was
        // said.
        Assert.NotEmpty(game.MessageLines);
        Assert.All(game.MessageLines, line => Assert.Contains(kept ? copies[0] : "\"Laser\"", line));

        // Said at the first start only; the save is whole again.
        Assert.Empty(new ProgressScene(_data.Path).Start().MessageLines);
    }

    [Fact]
    public void A_save_that_cannot_be_read_is_never_written_over()
    {
        // A directory sitting at the save file's path makes reading fail while the path still
        // exists, which differs from both a missing and a damaged save.
        Directory.CreateDirectory(_data.SaveFilePath);

        var game = new ProgressScene(_data.Path).Start();
        game.Economy.AddCurrency(5f);
        // Play goes on in memory from the default cash, even though nothing can be stored.
        Assert.Equal(ProgressScene.DefaultCash + 5f, game.Wallet.Cash);
        game.Host.Quit();

        string line = Assert.Single(game.MessageLines);
        Assert.StartsWith($"Progress will not be saved: cannot read {_data.SaveFilePath} (", line);
        Assert.True(Directory.Exists(_data.SaveFilePath));
        Assert.Equal(0, game.Host.World.Errors.Count);
    }
}
