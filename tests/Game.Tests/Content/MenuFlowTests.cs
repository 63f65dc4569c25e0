/*
 * Drives the menus as a player does, with taps on named buttons, and checks which panels show,
 * what is saved and what survives a retry. MenuRun writes the starting cash, loads the gameplay
 * scene and offers Tap, Text and Shown, which find objects by name at each call. Panels take time
 * to open and close, so most taps are followed by a short run of simulated time before the next
 * check. Tests that reload the scene keep an object of the old one and wait until it is destroyed.
 */
using System.Numerics;
using Holdout.Content;
using Holdout.Content.Scenes;

namespace Holdout.Game.Tests.Content;

public class MenuFlowTests
{
    [Fact]
    public void Every_descriptor_has_its_panel_and_none_can_bring_back_a_pause_or_a_second_game_over()
    {
        using var run = new MenuRun();
        var descriptors = run.Assets.Panels;
        PanelInfoSO[] all =
        [
            descriptors.MainMenu, descriptors.GameOver, descriptors.Victory, descriptors.Pause, descriptors.Exit, descriptors.Shop,
            descriptors.Settings, descriptors.WatchAd,
        ];
        var registered = PanelManager.Instance!.Panels.Select(p => p.PanelType).ToList();

        // Single demands exactly one registered panel for each descriptor, so both a missing and a
        // doubled panel fail.
        Assert.All(all, d => Assert.Single(registered, d.OwnPanelType));
        Assert.All(all, d => Assert.DoesNotContain(PanelType.Pause, d.PanelsToToggle));
        // Only the first entry is compared with GameOver, whereas Pause may not stand anywhere in
        // the list.
        Assert.All(all, d => Assert.NotEqual(PanelType.GameOver, d.PanelsToToggle.FirstOrDefault()));
    }

    [Fact]
    public void A_death_opens_the_game_over_panel_which_pays_and_whose_retry_brings_a_fresh_run_with_its_revive()
    {
        using var run = new MenuRun();
        run.StartRun();
        var stats = run.Assets.PersistentData;
        // Set before the death so that the revive button must be hidden, and so that the retry has
        // a flag to clear.
        stats.RevivedOnce = true;
        var cash = run.Assets.Wallet.Cash;

        run.PlayerHealth.TakeDamage(10_000);
        // The panel is still closed after 1.9 seconds and open after 2.1, which pins its delay to
        // about two seconds.
        run.Host.RunSeconds(1.9f);
        Assert.False(run.Shown("Game Over Panel"));
        run.Host.RunSeconds(0.2f);

        Assert.True(run.Shown("Game Over Panel"));
        var reward = GameOverPanel.Reward(stats.TotalBossesKilled, stats.TotalZombiesKilled, stats.WavesSurvived);
        Assert.Equal(cash + reward, run.Assets.Wallet.Cash);
        Assert.False(run.Host.Find("Revive Button")!.ActiveSelf);
        // The wait grows with the reward by 0.02 seconds per dollar, plus half a second: a reward
        // of 50 waits 1.5 seconds before the final text is read.
        run.Host.RunSeconds(reward * 0.02f + 0.5f);
        Assert.Equal($"CASH EARNED: ${reward}", run.Text("Cash Earned"));

        var oldPanel = run.Host.Find("Game Over Panel")!;
        run.Tap("Retry Button");
        Assert.True(run.Host.RunUntil(() => oldPanel.IsDestroyed, 10 * 60));
        run.Host.Frames(3);
        // Only the retry after a death clears the flag; the pause and victory retries in the tests
        // below keep it.
        Assert.False(run.Assets.PersistentData.RevivedOnce);
        Assert.True(run.Shown("Main Menu Panel"));
        Assert.False(run.Shown("Game Over Panel"));
        Assert.Equal(0, run.Host.World.Errors.Count);
    }

    [Fact]
    public void A_weapon_bought_in_the_shop_is_saved_and_joins_the_next_runs_weapon_row()
    {
        // Exactly the rifle's price, so the purchase must succeed with nothing to spare and leave
        // a wallet of 0.
        using var run = new MenuRun(savedCash: 400f);

        run.Tap("Shop Tile");
        run.Host.RunSeconds(0.5f);
        Assert.True(run.Shown("Shop Panel"));
        Assert.False(run.Shown("Main Menu Panel"));
        Assert.Equal("wallet: $400", run.Text("Wallet"));
        run.Tap("Right Button");
        Assert.Equal("Rifle", run.Text("Gun Name"));
        Assert.Equal("$400", run.Text("Gun Price"));
        run.Tap("Buy Button");
        run.Host.RunSeconds(0.3f);

        Assert.True(run.Assets.Weapons.Rifle.IsUnlocked);
        Assert.Equal("wallet: $0", run.Text("Wallet"));
        Assert.Equal("YOU UNLOCKED Rifle. HAPPY SHOOTING!", run.Text("Message"));
        // Loaded back from the data directory and not from memory, which proves that the purchase
        // was written.
        Assert.Equal(["Pistol", "Rifle"], run.Data.ReadBack().Load<List<string>>(StringUtility.WeaponsKey));

        // Several panels have a button of this name, so the search has to be limited to one of
        // them.
        run.Tap("Close Button", under: "Toast");
        run.Host.RunSeconds(0.3f);
        Assert.False(run.Shown("Toast"));
        run.Tap("Close Button", under: "Shop Panel");
        run.Host.RunSeconds(0.5f);
        Assert.True(run.Shown("Main Menu Panel"));
        Assert.False(run.Shown("Shop Panel"));

        // Locked in memory as a fresh start of the game finds it, then reloaded: the saved list unlocks the rifle again.
        run.Assets.WeaponCatalogue.ResetLockState();
        run.Host.Load(StringUtility.GameplayScene);
        run.Host.Frames(3);
        run.StartRun();
        var buttons = run.Host.Find("Weapon Buttons")!.GetComponentsInChildren<WeaponSwitchButton>();
        Assert.Equal(["Pistol", "Rifle"], buttons.Select(b => b.weaponName.Content));
        Assert.Equal(0, run.Host.World.Errors.Count);
    }

    [Fact]
    public void The_pause_button_freezes_the_run_and_its_spawning_until_resume_and_its_retry_reloads_at_time_scale_0()
    {
        using var run = new MenuRun();
        run.StartRun();
        var spawner = run.Host.FindFirst<ZombieSpawner>()!;
        // One zombie must have come first, which shows that spawning was under way before the
        // pause stops it.
        Assert.True(run.Host.RunUntil(() => spawner.ZombiesSpawned >= 1, 20 * 60));

        run.Tap("Pause Button");
        Assert.Equal(0f, Time.TimeScale);
        var spawned = spawner.ZombiesSpawned;
        // Four seconds pass at time scale 0, and the spawn count must not move in them.
        run.Host.RunSeconds(4f);
        Assert.True(run.Shown("Pause Panel"));
        Assert.Equal(spawned, spawner.ZombiesSpawned);

        run.Tap("Resume Button");
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(run.Host.RunUntil(() => spawner.ZombiesSpawned > spawned, 10 * 60));
        run.Host.RunSeconds(0.5f);
        Assert.False(run.Shown("Pause Panel"));

        run.Assets.PersistentData.RevivedOnce = true;
        run.Tap("Pause Button");
        run.Host.RunSeconds(0.5f);
        run.Tap("Retry Button", under: "Pause Panel");
        // The load has to finish although the time scale is 0, so it cannot depend on scaled time.
        // The new scene must then bring the scale back to 1.
        Assert.True(run.Host.RunUntil(() => spawner.IsDestroyed, 10 * 60));
        Assert.True(run.Assets.PersistentData.RevivedOnce);
        run.Host.Frames(2);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0, run.Host.World.Errors.Count);
    }

    [Fact]
    public void Settings_open_from_the_menu_switch_vibration_and_close_with_a_tap_outside_that_does_not_start_the_run()
    {
        using var run = new MenuRun();

        run.Tap("Settings Tile");
        run.Host.RunSeconds(0.5f);
        Assert.True(run.Shown("Settings Panel"));
        run.Tap("Vibration Toggle");
        // The default passed here is true, so false can only come from a value that was really
        // saved.
        Assert.False(run.Data.ReadBack().Load(StringUtility.HapticsToggleKey, true));
        Assert.False(run.Assets.PersistentData.hapticsOn);

        // A point high on the screen and outside the settings panel. The same tap must close the
        // panel without also reaching the arena, hence the checks on both UIs below.
        run.Host.Tap(new Vector2(270f, 900f));
        run.Host.RunSeconds(0.5f);

        Assert.False(run.Shown("Settings Panel"));
        Assert.True(run.Shown("Main Menu Panel"));
        Assert.True(run.Shown("Pre-Game UI"));
        Assert.False(run.Shown("Gameplay UI"));

        // Open again: the close button closes it too.
        run.Tap("Settings Tile");
        run.Host.RunSeconds(0.5f);
        run.Tap("Close Button", under: "Settings Panel");
        run.Host.RunSeconds(0.5f);
        Assert.False(run.Shown("Settings Panel"));
        Assert.True(run.Shown("Main Menu Panel"));
        Assert.Equal(0, run.Host.World.Errors.Count);
    }

    [Fact]
    public void The_exit_tile_asks_first_and_yes_quits()
    {
        using var run = new MenuRun();

        run.Tap("Exit Tile");
        run.Host.RunSeconds(0.5f);
        run.Tap("No Button", under: "Exit Panel");
        run.Host.RunSeconds(0.5f);
        Assert.False(run.Shown("Exit Panel"));
        Assert.True(run.Shown("Main Menu Panel"));
        Assert.False(run.Host.World.QuitRequested);

        run.Tap("Exit Tile");
        run.Host.RunSeconds(0.5f);
        run.Tap("Yes Button", under: "Exit Panel");
        Assert.True(run.Host.World.QuitRequested);
    }

    [Fact]
    public void The_third_boss_of_a_run_wins_it_and_the_victory_retry_keeps_the_revive_flag()
    {
        using var run = new MenuRun();
        // Set before the start, so these five belong to earlier runs. A total of 7 is then two
        // bosses in this run and must not win; 8 is the third and must.
        run.Assets.PersistentData.TotalBossesKilled = 5;
        run.StartRun();
        run.Assets.PersistentData.RevivedOnce = true;

        run.Assets.PersistentData.TotalBossesKilled = 7;
        run.Host.RunSeconds(3f);
        Assert.False(run.Shown("Victory Panel"));
        run.Assets.PersistentData.TotalBossesKilled = 8;
        run.Host.RunSeconds(3f);

        Assert.True(run.Shown("Victory Panel"));
        var spawner = run.Host.FindFirst<ZombieSpawner>()!;
        run.Tap("Retry Button", under: "Victory Panel");
        Assert.True(run.Host.RunUntil(() => spawner.IsDestroyed, 10 * 60));
        Assert.True(run.Assets.PersistentData.RevivedOnce);
        Assert.Equal(0, run.Host.World.Errors.Count);
    }
}

/// <summary>The real catalogue loaded straight into "Gameplay", with the cash saved beforehand.</summary>
file sealed class MenuRun : IDisposable
{
    public static readonly Vector2 OnArena = new(270f, 480f);

    public MenuRun(float savedCash = GameAssets.DefaultCash)
    {
        // Saved before the host loads the scene, so that the game finds this amount as it would
        // after an earlier session.
        Data.ReadBack().Save(StringUtility.CashKey, savedCash);
        Assets = new GameAssets();
        Host = new HeadlessHost(GameContent.BuildCatalogue(Assets), seed: 3, dataDirectory: Data.Path);
        Host.Load(StringUtility.GameplayScene);
        Host.Frames(3);
    }

    public TempDataDirectory Data { get; } = new();
    public GameAssets Assets { get; }
    public HeadlessHost Host { get; }
    public PlayerHealth PlayerHealth => Host.FindFirst<PlayerHealth>()!;

    /// <summary>
    /// Asks the whole hierarchy, so a panel below a switched-off parent counts as not shown.
    /// </summary>
    public bool Shown(string name) => Host.Find(name)!.ActiveInHierarchy;

    public string Text(string name) => Host.Find(name)!.GetComponent<Text>()!.Content;

    /// <summary>Taps the middle of the named object, or of the one of that name below <paramref name="under"/>.</summary>
    public void Tap(string name, string? under = null)
    {
        var target = under is null ? Host.Find(name)! : Find(Host.Find(under)!.Transform, name)!;
        // The place is computed at the moment of the tap, so a panel that is still moving should
        // be given time to settle first.
        Host.Tap(target.GetRectTransform().ScreenRect.Center);
    }

    public void StartRun()
    {
        Host.Tap(OnArena);
        // Half a second lets the change from the pre-game state finish before a test goes on.
        Host.RunSeconds(0.5f);
    }

    public void Dispose()
    {
        Host.Quit();
        Data.Dispose();
    }

    private static GameObject? Find(Transform root, string name)
    {
        // Depth first, with the root itself included and children in their order, so the first
        // match wins; null when the name is nowhere below.
        if (root.GameObject.Name == name) return root.GameObject;
        foreach (var child in root.Children)
            if (Find(child, name) is { } found) return found;
        return null;
    }
}
