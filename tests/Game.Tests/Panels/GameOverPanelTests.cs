/*
 * Checks the game-over panel in a headless scene: what it pays, how its cash text counts up, and
 * when it offers a revive. The tests set the run's totals on the shared stats object before
 * opening, because the reward and the revive offer follow from the stats at that moment. The panel
 * is opened and closed through the panel manager, and the tests then step the host and read the
 * labels back by name. The file-local fixture builds the panel inside a PanelScene and wires the
 * revive event and the button to it.
 */
namespace Holdout.Game.Tests.Panels;

public class GameOverPanelTests
{
    /// <summary>
    /// The rows fit zombies times wave plus 50 per boss, with 1 in place of the boss part when no
    /// boss fell: 12 * 3 + 1 = 37, and 40 * 6 + 2 * 50 = 340. An empty run therefore still pays 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1f)]
    [InlineData(0, 12, 3, 37f)]
    [InlineData(2, 40, 6, 340f)]
    [InlineData(1, 10, 5, 100f)]
    public void Opening_shows_the_totals_pays_the_reward_and_counts_it_up_to_the_end(int bosses, int zombies, int wave, float reward)
    {
        using var game = new GameOver(cash: 10f);
        game.Stats.TotalBossesKilled = bosses;
        game.Stats.TotalZombiesKilled = zombies;
        game.Stats.WavesSurvived = wave;

        game.Open();

        Assert.Equal(10f + reward, game.Scene.Wallet.Cash);
        // Reads the save folder through a fresh store, so the payout must have reached the disk
        // and not just the wallet in memory.
        Assert.Equal(10f + reward, new KeyValueStore(game.Scene.SaveFolder, TextWriter.Null).Load<float>(StringUtility.CashKey));
        Assert.Equal($"ZOMBIES KILLED: {zombies}", game.Text("zombies"));
        Assert.Equal($"BOSSES KILLED: {bosses}", game.Text("bosses"));
        Assert.Equal($"WAVES SURVIVED: {wave - 1}", game.Text("waves"));
        // At 60 frames a second the count gains at most one dollar per 1/60 s, so 0.02 s per
        // dollar leaves slack: the 339 steps up to $340 take about 5.7 s of the 6.9 s allowed.
        game.Scene.Host.RunSeconds(reward * 0.02f + 0.1f);
        Assert.Equal($"CASH EARNED: ${reward}", game.Text("cash"));
    }

    [Fact]
    public void Totals_past_the_32_bit_range_still_pay_a_positive_reward()
    {
        // In 32-bit arithmetic 50 * int.MaxValue wraps to -50 and the square of int.MaxValue to 1,
        // a reward of -49. The expected value is worked out in float to stay clear of that.
        Assert.Equal(50f * int.MaxValue + (float)int.MaxValue * int.MaxValue, GameOverPanel.Reward(int.MaxValue, int.MaxValue, int.MaxValue));
        Assert.Equal(1f, GameOverPanel.Reward(0, 0, 0));
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    public void The_count_up_steps_once_per_hundredth_of_real_time_at_most_once_a_frame_also_while_paused(float step)
    {
        using var game = new GameOver(step: step);
        game.Stats.TotalZombiesKilled = 20;
        game.Stats.WavesSurvived = 5;
        Time.TimeScale = 0f;

        // Opens through the manager directly, because the fixture's Open runs 0.3 s of frames and
        // the first amounts would go by unseen.
        game.Scene.Manager.OpenSpecifiedPanel(game.Info);
        var shown = new List<string> { game.Text("cash") };
        var frames = 0;
        // The frame limit turns a count that never arrives into a failed assertion instead of an
        // endless loop.
        while (game.Text("cash") != "CASH EARNED: $101" && frames < 10_000)
        {
            game.Scene.Host.Frame();
            frames++;
            if (shown[^1] != game.Text("cash")) shown.Add(game.Text("cash"));
        }

        // 20 * 5 + 1 gives 101, and each amount from 1 to 101 has to appear once and in order, so
        // a long frame may not skip a dollar to catch up. That takes at least 100 frames, which at
        // 1/30 s last 3.3 s, while at 1/144 s the hundredth-second pace is the limit.
        Assert.Equal(Enumerable.Range(1, 101).Select(n => $"CASH EARNED: ${n}"), shown);
        Assert.True(frames >= 100, $"{frames} frames");
        Assert.True(frames * step >= 1f - 1e-3f, $"{frames * step} s");
        // Keeps running past the end to show that the count stops at the reward.
        game.Scene.Host.RunSeconds(0.5f);
        Assert.Equal("CASH EARNED: $101", game.Text("cash"));
    }

    [Fact]
    public void Closing_stops_the_count_up_and_the_next_opening_pays_again_and_counts_from_nothing()
    {
        using var game = new GameOver();
        game.Stats.TotalZombiesKilled = 100;
        game.Stats.WavesSurvived = 1;
        game.Open();

        game.Scene.Manager.CloseSpecifiedPanel(game.Info);
        game.Scene.Host.RunSeconds(PanelScene.Slide + 0.05f);
        var stoppedAt = game.Text("cash");
        game.Scene.Host.RunSeconds(0.5f);
        Assert.Equal(stoppedAt, game.Text("cash"));
        // Proves that the close interrupted the count; had it already finished, the unchanged text
        // above would prove nothing.
        Assert.NotEqual("CASH EARNED: $101", stoppedAt);

        game.Scene.Manager.OpenSpecifiedPanel(game.Info);
        Assert.Equal("CASH EARNED: $1", game.Text("cash"));
        // The stats are unchanged, so both openings pay 100 * 1 + 1 = 101 into a wallet that
        // started at 0.
        Assert.Equal(202f, game.Scene.Wallet.Cash);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_revive_offer_waits_greyed_out_for_an_ad_and_is_gone_once_the_run_has_revived(bool revivedOnce)
    {
        using var game = new GameOver();
        game.Stats.RevivedOnce = revivedOnce;

        game.Open();

        Assert.Equal(!revivedOnce, game.ReviveButton.GameObject.ActiveSelf);
        Assert.Equal(!revivedOnce, game.Loading.ActiveSelf);
        if (!revivedOnce) Assert.False(game.ReviveButton.IsInteractable());
    }

    [Fact]
    public void A_rewarded_ad_revives_once_and_the_next_game_over_offers_no_revive()
    {
        using var game = new GameOver(ads: true);
        var revives = 0;
        // Sets the flag that the panel goes by at its next opening, which is what withdraws the
        // second offer below.
        game.Scene.Revive.Register(() =>
        {
            revives++;
            game.Stats.RevivedOnce = true;
        });
        game.Open();
        Assert.False(game.ReviveButton.IsInteractable());
        game.Scene.Host.RunSeconds(1f);
        Assert.True(game.ReviveButton.IsInteractable());
        Assert.False(game.Loading.ActiveSelf);

        game.Scene.Host.Tap(new(270f, 400f));
        game.Scene.Host.Frame();
        // Shown, so spent: the offer waits again while the next ad loads.
        Assert.False(game.ReviveButton.IsInteractable());
        Assert.True(game.Loading.ActiveSelf);
        game.Scene.Host.RunSeconds(5.5f);
        game.Scene.CloseAd();
        game.Scene.Host.RunSeconds(PanelScene.Slide + 0.1f);

        Assert.Equal(1, revives);
        Assert.False(game.Panel.GameObject.ActiveSelf);
        game.Open();
        Assert.False(game.ReviveButton.GameObject.ActiveSelf);
        Assert.False(game.Loading.ActiveSelf);

        // A reward while the panel is hidden revives nothing.
        game.Scene.Manager.CloseSpecifiedPanel(game.Info);
        game.Scene.Host.RunSeconds(PanelScene.Slide + 0.1f);
        // Raises the reward event by hand, without showing an ad, to reach the panel while it is
        // closed.
        game.Scene.Ads!.OnUserEarnedRewardEvent.Invoke();
        Assert.Equal(1, revives);
    }

    [Fact]
    public void The_revive_event_closes_the_panel()
    {
        using var game = new GameOver();
        game.Open();

        game.Scene.Revive.Raise();
        game.Scene.Host.RunSeconds(PanelScene.Slide + 0.05f);

        Assert.False(game.Panel.GameObject.ActiveSelf);
    }
}

/// <summary>A game-over panel with its texts, buttons and revive listener, in a panel scene.</summary>
file sealed class GameOver : IDisposable
{
    public GameOver(float cash = 0f, float step = 1f / 60f, bool ads = false)
    {
        // This callback runs inside the PanelScene constructor, before Scene is assigned, so it
        // must use its scene argument; Stats or Text would hit a null Scene here. Info is usable
        // because property initializers run before the constructor body.
        Scene = new PanelScene(scene =>
        {
            var root = PanelScene.PanelObject("game over", scene.GameParent);
            ReviveButton = PanelScene.ButtonAt("revive", root.Transform, new(270f, 400f));
            Loading = PanelScene.Label("loading", root.Transform).GameObject;
            Panel = root.AddComponent(new GameOverPanel
            {
                PanelType = PanelType.GameOver,
                rewardedAdLoadingText = Loading,
                watchAdToReviveButton = ReviveButton,
                zombiesKilledText = PanelScene.Label("zombies", root.Transform),
                bossesKilledText = PanelScene.Label("bosses", root.Transform),
                wavesSurvivedText = PanelScene.Label("waves", root.Transform),
                cashRewardedText = PanelScene.Label("cash", root.Transform),
                reviveEvent = scene.Revive,
                gameOverPanelInfo = Info,
                persistentData = scene.Stats,
            });
            root.AddComponent(new GameEventListener { Event = scene.Revive }).Response.AddWired(Panel.OnRevive);
            ReviveButton.OnClick.AddWiredListener(Panel.OnWatchAdButtonPressed);
        }, cash, step, ads);
    }

    public PanelScene Scene { get; }
    public PanelInfoSO Info { get; } = PanelScene.Info(PanelType.GameOver, PanelType.All);
    public GameOverPanel Panel { get; private set; } = null!;
    public Button ReviveButton { get; private set; } = null!;
    public GameObject Loading { get; private set; } = null!;
    public PersistentDataSO Stats => Scene.Stats;

    public string Text(string name) => Panel.Transform.Find(name)!.GameObject.GetComponent<Text>()!.Content;

    /// <summary>
    /// Returns after the slide, with the count-up already under way.
    /// </summary>
    public void Open() => Scene.Open(Info);

    public void Dispose() => Scene.Dispose();
}
