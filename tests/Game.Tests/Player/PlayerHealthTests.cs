/*
 * Checks what follows when the player is hit, dies, is revived or wins, mostly as a timeline: act
 * on PlayerHealth, run the host for a while, then look at the bar, animator, camera and panels of
 * the Arena. Some sequences must go on while the game is paused, so those tests set the time scale
 * to 0 first; the blinking must instead stop. Times are checked just before and just after an
 * expected change. The Stats object carries the death count and the used revive between steps.
 */
namespace Holdout.Game.Tests.Player;

public class PlayerHealthTests
{
    /// <summary>
    /// Two hits of 3 and 2 leave 5 of 10, so the bar drops to 0.5 without a frame passing. The
    /// chaser waits 0.3 seconds and then moves for 0.2: still at 1 after 0.25 seconds, and arrived
    /// at 0.55.
    /// </summary>
    [Fact]
    public void A_hit_vibrates_shakes_drops_the_bar_at_once_and_the_chaser_follows_later_on_real_time()
    {
        using var arena = new Arena();
        // Taken as a baseline, so the check counts the vibrations of the two hits alone.
        var vibrations = arena.Host.World.Haptics.RequestCount;
        Time.TimeScale = 0f;

        arena.Health.TakeDamage(3);
        arena.Health.TakeDamage(2);

        Assert.Equal(5f, arena.Health.Health);
        Assert.Equal(vibrations + 2, arena.Host.World.Haptics.RequestCount);
        Assert.Equal(100, arena.Host.World.Haptics.Last!.Value.Milliseconds);
        Assert.Equal(0.1f, arena.CameraController.ShakeTimeLeft);
        Assert.True(arena.Animator.IsTriggerSet(StringUtility.ImpactTriggerHash));
        Assert.Equal(0.5f, arena.Bar.FillAmount);
        Assert.Equal(1f, arena.Chaser.FillAmount);

        arena.Host.RunSeconds(0.25f);
        Assert.Equal(1f, arena.Chaser.FillAmount);
        arena.Host.RunSeconds(0.3f);
        Assert.Equal(0.5f, arena.Chaser.FillAmount, 3);
    }

    /// <summary>
    /// Damage of 25 against 10 health stops at 0 instead of going to -15. With time paused, the bar
    /// is still visible at 0.48 seconds and gone at 0.73, and the game over panel is closed at 1.93
    /// seconds and open at 2.03.
    /// </summary>
    [Fact]
    public void The_death_sequence_runs_on_real_time_while_the_game_is_paused()
    {
        using var arena = new Arena();
        var raised = 0;
        arena.DeathEvent.Register(() => raised++);
        Time.TimeScale = 0f;

        arena.Health.TakeDamage(25);

        Assert.Equal(0f, arena.Health.Health);
        Assert.Equal(1, raised);
        Assert.Equal(1, arena.Stats.Deaths);
        Assert.Null(arena.Audio.musicSource.Clip);
        Assert.True(arena.Animator.GetBool(StringUtility.IsDeadHash));
        Assert.Equal(0f, arena.Animator.GetLayerWeight(1));
        Assert.Equal(0f, arena.Rig.Weight);
        Assert.Equal(0f, arena.Bar.FillAmount);

        arena.Host.RunSeconds(0.48f);
        Assert.Equal(1f, arena.BarGroup.Alpha);
        arena.Host.RunSeconds(0.25f);
        Assert.Equal(0f, arena.BarGroup.Alpha);

        arena.Host.RunSeconds(1.2f);
        Assert.False(arena.GameOverPanel.ActiveSelf);
        arena.Host.RunSeconds(0.1f);
        Assert.True(arena.GameOverPanel.ActiveSelf);
    }

    /// <summary>
    /// Kills and revives the player six times and notes after which deaths the log gained an ad
    /// request.
    /// </summary>
    [Fact]
    public void Every_third_death_of_the_app_asks_for_an_interstitial()
    {
        using var arena = new Arena();
        var shownAfter = new List<int>();

        for (var death = 1; death <= 6; death++)
        {
            var before = arena.InterstitialRequests;
            arena.Health.TakeDamage(100);
            arena.Host.Frame();
            if (arena.InterstitialRequests > before) shownAfter.Add(death);
            // Allows another revive; otherwise the second one would be refused and later hits
            // would fall on a dead player.
            arena.Stats.RevivedOnce = false;
            arena.Health.Revive();
        }

        Assert.Equal([3, 6], shownAfter);
        Assert.Equal(6, arena.Stats.Deaths);
    }

    /// <summary>
    /// A hit on a dead player must not count another death, raise the event or vibrate, not even a
    /// hit of 0, which leaves health at 0 just as a killing blow does.
    /// </summary>
    [Fact]
    public void Hits_on_the_dead_player_are_ignored_until_a_revive_refills_health()
    {
        using var arena = new Arena();
        var raised = 0;
        arena.DeathEvent.Register(() => raised++);
        arena.Health.TakeDamage(10);
        var vibrations = arena.Host.World.Haptics.RequestCount;

        arena.Health.TakeDamage(4);
        arena.Health.TakeDamage(0);

        Assert.Equal(1, arena.Stats.Deaths);
        Assert.Equal(1, raised);
        Assert.Equal(vibrations, arena.Host.World.Haptics.RequestCount);

        arena.Health.Revive();
        arena.Health.TakeDamage(10);
        Assert.Equal(2, arena.Stats.Deaths);
        Assert.Equal(2, raised);
    }

    /// <summary>
    /// The revive comes one second after death, when the bar has faded but the panel hasn't opened
    /// yet, so it has to bring the bar back. The second revive is refused because RevivedOnce is
    /// still set.
    /// </summary>
    [Fact]
    public void One_revive_per_run_refills_and_restores_the_pose_and_a_second_is_refused()
    {
        using var arena = new Arena();
        arena.Health.TakeDamage(10);
        arena.Host.RunSeconds(1f);

        arena.Health.Revive();
        arena.Host.RunSeconds(0.3f);

        Assert.Equal(10f, arena.Health.Health);
        Assert.True(arena.Stats.RevivedOnce);
        Assert.False(arena.Animator.GetBool(StringUtility.IsDeadHash));
        Assert.Equal(1f, arena.Animator.GetLayerWeight(1));
        Assert.Equal(1f, arena.Rig.Weight);
        Assert.Equal(1f, arena.Bar.FillAmount);
        Assert.Equal(1f, arena.Chaser.FillAmount);
        Assert.Equal(1f, arena.BarGroup.Alpha);
        Assert.Equal(StringUtility.GameplayMusic, arena.Audio.musicSource.Clip?.Name);

        arena.Health.TakeDamage(10);
        arena.Health.Revive();

        Assert.Equal(0f, arena.Health.Health);
        Assert.True(arena.Animator.GetBool(StringUtility.IsDeadHash));
    }

    /// <summary>
    /// A cycle is one hidden and one visible phase, 2 × 0.25 = 0.5 seconds. A duration of 1.0 gives
    /// 2 cycles; 1.1 starts a third, which is finished; 0 gives none.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0.25f, 2)]
    [InlineData(1.1f, 0.25f, 3)]
    [InlineData(0f, 0.25f, 0)]
    public void The_revive_blinks_in_whole_cycles_on_scaled_time(float flashDuration, float delay, int cycles)
    {
        using var arena = new Arena(new Arena.Options { FlashDuration = flashDuration, DelayBetweenFlashes = delay });
        arena.Health.TakeDamage(10);

        arena.Health.Revive();
        var hiddenPhases = 0;
        var wasEnabled = true;
        // Runs 200 × 0.02 = 4 seconds, longer than the longest case. The renderer is checked
        // before the frame because the revive hides it at once, and only the change from shown to
        // hidden is counted.
        for (var i = 0; i < 200; i++)
        {
            if (!arena.Body.Enabled && wasEnabled) hiddenPhases++;
            wasEnabled = arena.Body.Enabled;
            arena.Host.Frame();
        }

        Assert.Equal(cycles, hiddenPhases);
        Assert.True(arena.Body.Enabled);
    }

    /// <summary>
    /// Waits 2 seconds, twice the flash duration, so blinking on real time would have ended with
    /// the body visible again.
    /// </summary>
    [Fact]
    public void The_blinking_stands_still_while_paused()
    {
        using var arena = new Arena();
        arena.Health.TakeDamage(10);
        arena.Health.Revive();
        Assert.False(arena.Body.Enabled);

        Time.TimeScale = 0f;
        arena.Host.RunSeconds(2f);

        Assert.False(arena.Body.Enabled);
    }

    /// <summary>
    /// The victory trigger is still unset at 0.98 seconds, though the bar has faded. By 1.6 seconds
    /// the player has turned and the camera has zoomed from 7 to its punch-in target of 5; the
    /// panel opens between 1.6 and 2.1.
    /// </summary>
    [Fact]
    public void The_victory_fades_the_bar_zooms_turns_and_opens_its_panel_two_seconds_later()
    {
        using var arena = new Arena();

        arena.Health.OnVictory();
        arena.Host.RunSeconds(0.98f);
        Assert.Equal(0f, arena.BarGroup.Alpha);
        Assert.False(arena.Animator.IsTriggerSet(StringUtility.VictoryTriggerHash));

        arena.Host.RunSeconds(0.62f);
        Assert.Equal(135f, arena.Player.EulerAngles.Y, 1);
        Assert.Equal(5f, arena.Camera.OrthographicSize, 3);
        Assert.False(arena.VictoryPanel.ActiveSelf);

        arena.Host.RunSeconds(0.5f);
        Assert.True(arena.VictoryPanel.ActiveSelf);
    }

    /// <summary>
    /// Both panels are due about 2 seconds after their cause, so reloading at 0.5 or 1.5 seconds
    /// leaves the request pending. Two more seconds then pass the moment it would have fired.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 1.5f)]
    public void A_panel_request_still_pending_when_the_scene_is_reloaded_stays_with_the_old_scene(bool victory, float reloadAfter)
    {
        using var arena = new Arena();
        if (victory) arena.Health.OnVictory();
        else arena.Health.TakeDamage(25);
        arena.Host.RunSeconds(reloadAfter);

        // The retry's reload: a fresh scene with its own panel manager and panels.
        GameObject gameOver = null!, victoryPanel = null!;
        arena.Host.Load(_ =>
        {
            var ui = UiObject.Create("game ui");
            gameOver = ui.Transform.AddPanel("game over", PanelType.GameOver);
            victoryPanel = ui.Transform.AddPanel("victory", PanelType.Victory);
            // The new manager has panels of the same types, so a request that survived the reload
            // would find one to open.
            new GameObject("panels").AddComponent(new PanelManager { gameUIParent = ui.Transform, tweenSpeed = 0.1f });
        }, "Reloaded");
        arena.Host.RunSeconds(2f);

        Assert.False(gameOver.ActiveSelf);
        Assert.False(victoryPanel.ActiveSelf);
    }

    /// <summary>
    /// The arena isn't in a using statement because disposing it is the step under test. The
    /// statistics can still be read afterwards, as the test holds the object itself.
    /// </summary>
    [Fact]
    public void Quitting_clears_the_run_statistics()
    {
        var arena = new Arena();
        arena.Health.TakeDamage(10);
        arena.Stats.TotalZombiesKilled = 4;

        arena.Dispose();

        Assert.Equal(0, arena.Stats.Deaths);
        Assert.Equal(0, arena.Stats.TotalZombiesKilled);
    }
}

/// <summary>
/// Builds an inactive panel below any parent, for scenes that a test loads itself after the arena's
/// own.
/// </summary>
file static class PanelFixture
{
    public static GameObject AddPanel(this Transform parent, string name, PanelType type)
    {
        var go = UiObject.Create(name, parent);
        go.AddComponent(new Holdout.Game.Panel { PanelType = type });
        go.SetActive(false);
        return go;
    }
}
