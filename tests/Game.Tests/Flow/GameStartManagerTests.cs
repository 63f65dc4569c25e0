/*
 * Checks the move from the pre-game state to a running game. RunScene builds the scene, and
 * creation alone applies the pre-game state; a press on the arena then flips the switches in one
 * frame and starts timed animations for the fades, rig weight and camera zoom. Tests usually run
 * one frame, tap, let time pass and read the scene's objects. The variations are audio placement,
 * reloads, a stopped clock, presses on the UI and the testing flag.
 */
namespace Holdout.Game.Tests.Flow;

public class GameStartManagerTests
{
    /// <summary>
    /// Added to waiting times so that an animation ending exactly on a frame boundary has surely
    /// finished.
    /// </summary>
    private const float Frame = RunScene.Step;

    [Fact]
    public void The_scene_opens_in_the_pre_game_state()
    {
        // No frame is run in this test, so everything below must already hold once the scene has
        // been created.
        using var scene = new RunScene();

        Assert.Equal(3f, scene.Camera.OrthographicSize);
        Assert.False(scene.InputReader.Enabled);
        Assert.False(scene.WeaponManager.Enabled);
        Assert.Equal(0f, scene.Animator.GetLayerWeight(1));
        Assert.Equal(0f, scene.GameUi.Alpha);
        Assert.False(scene.GameUi.GameObject.ActiveSelf);
        Assert.True(scene.PreGameUi.GameObject.ActiveSelf);
        Assert.Equal(1f, scene.PreGameUi.Alpha);
        Assert.Equal(0f, scene.HealthBar.Alpha);
        Assert.False(scene.Spawner.ActiveSelf);
        Assert.False(scene.WeaponHolder.GameObject.ActiveSelf);
        Assert.Equal(0f, scene.Rig.Weight);
        // Inactive children are searched too, because the holder itself is switched off and a
        // weapon under it would otherwise be missed.
        Assert.Null(scene.WeaponHolder.GameObject.GetComponentInChildren<Weapon>(includeInactive: true));
        Assert.True(scene.StartManager.GameObject.ActiveSelf);
        Assert.Same(scene.Player, PlayerMovementController.Instance);
        Assert.Equal(0, scene.Host.World.Errors.Count);
    }

    /// <summary>
    /// Pairs where the audio service stands in creation order with the track expected to play; null
    /// means no music.
    /// </summary>
    public static TheoryData<AudioPlacement, string?> MenuMusic => new()
    {
        { AudioPlacement.BeforeStartManager, "menu_music" },
        // Not yet registered when the pre-game state is applied: no music, every other step still runs.
        { AudioPlacement.AfterStartManager, null },
        { AudioPlacement.None, null },
    };

    [Theory]
    [MemberData(nameof(MenuMusic))]
    public void The_menu_music_plays_only_when_the_audio_service_woke_first(AudioPlacement audio, string? expected)
    {
        using var scene = new RunScene(audio: audio);
        scene.Host.Frame();

        Assert.Equal(expected, scene.MusicPlaying);
        // The camera and spawner checks show that missing music does not cut the rest of the
        // pre-game set-up short.
        Assert.Equal(3f, scene.Camera.OrthographicSize);
        Assert.False(scene.Spawner.ActiveSelf);
    }

    [Theory]
    [InlineData(AudioPlacement.BeforeStartManager, "menu_music")]
    // The registration still names the last load's destroyed service, which fails the liveness test.
    [InlineData(AudioPlacement.AfterStartManager, null)]
    public void A_retry_brings_the_pre_game_state_back(AudioPlacement audio, string? music)
    {
        using var scene = new RunScene(audio: audio);
        scene.Host.Frame();
        scene.Tap(RunScene.OnArena);
        // Long enough for the animations, the longest of which takes 0.2 s, to finish, so the
        // reload has a fully started run to undo.
        scene.Host.RunSeconds(0.5f);

        scene.Reload();

        Assert.Equal(music, scene.MusicPlaying);
        Assert.Equal(3f, scene.Camera.OrthographicSize);
        Assert.False(scene.Spawner.ActiveSelf);
        Assert.True(scene.PreGameUi.GameObject.ActiveSelf);
        Assert.True(scene.StartManager.GameObject.ActiveSelf);
        // Written as a condition with a message so that a failure prints the recent errors instead
        // of only their count.
        Assert.True(scene.Host.World.Errors.Count == 0, string.Join("\n", scene.Host.World.Errors.Recent.Select(e => e.ToString())));
    }

    [Fact]
    public void A_press_on_the_arena_starts_the_run_in_that_frame()
    {
        using var scene = new RunScene();
        scene.Host.Frame();

        scene.Host.PointerDown(RunScene.OnArena);
        // The press is only queued until a frame runs; this one frame must both read it and carry
        // out the whole start.
        scene.Host.Frame();

        Assert.Equal("gameplay_music", scene.MusicPlaying);
        Assert.True(scene.Animator.IsTriggerSet(StringUtility.GameStartTriggerHash));
        Assert.Equal(["weapon button"], scene.WeaponButtons.Children.Select(c => c.GameObject.Name));
        Assert.Equal([50L], scene.Vibrations.Select(v => v.Milliseconds));
        Assert.Equal(-1, scene.Vibrations[0].Amplitude);
        Assert.True(scene.InputReader.Enabled);
        Assert.True(scene.WeaponManager.Enabled);
        Assert.Equal(1f, scene.Animator.GetLayerWeight(1));
        Assert.True(scene.GameUi.GameObject.ActiveSelf);
        Assert.True(scene.Spawner.ActiveSelf);
        Assert.True(scene.WeaponHolder.GameObject.ActiveSelf);
        // The manager switches its own object off in the same frame, which also keeps later
        // presses from starting the run again.
        Assert.False(scene.StartManager.GameObject.ActiveSelf);

        // The weapon manager's first run, once switched on, equips its default weapon.
        scene.Host.Frame();
        Assert.NotNull(scene.WeaponHolder.GameObject.GetComponentInChildren<Weapon>());
        Assert.Equal(0, scene.Host.World.Errors.Count);
    }

    [Fact]
    public void The_start_animations_run_for_a_tenth_of_a_second_and_the_zoom_for_two()
    {
        using var scene = new RunScene();
        scene.Host.Frame();
        scene.Host.PointerDown(RunScene.OnArena);
        scene.Host.Frame();

        // At about 0.06 s the 0.1 s animations are part way, so each value must lie strictly
        // between its ends. The pre-game UI stays active until its fade is over.
        scene.Host.RunSeconds(0.06f);
        Assert.InRange(scene.GameUi.Alpha, 0.01f, 0.99f);
        Assert.InRange(scene.PreGameUi.Alpha, 0.01f, 0.99f);
        Assert.InRange(scene.HealthBar.Alpha, 0.01f, 0.99f);
        Assert.InRange(scene.Rig.Weight, 0.01f, 0.99f);
        Assert.True(scene.PreGameUi.GameObject.ActiveSelf);

        // This brings the total just past 0.1 s: the fades are complete, but the 0.2 s zoom from 3
        // to 7 is still under way.
        scene.Host.RunSeconds(0.04f + Frame);
        Assert.Equal(1f, scene.GameUi.Alpha);
        Assert.Equal(0f, scene.PreGameUi.Alpha);
        Assert.False(scene.PreGameUi.GameObject.ActiveSelf);
        Assert.Equal(1f, scene.HealthBar.Alpha);
        Assert.Equal(1f, scene.Rig.Weight);
        Assert.InRange(scene.Camera.OrthographicSize, 3.01f, 6.99f);

        // The total is now past 0.2 s, so the zoom must rest exactly on 7.
        scene.Host.RunSeconds(0.1f + Frame);
        Assert.Equal(7f, scene.Camera.OrthographicSize);
    }

    [Fact]
    public void The_start_animations_follow_the_time_scale()
    {
        using var scene = new RunScene();
        scene.Host.Frame();
        // With scaled time stopped, one second of frames must not advance any animation. The
        // switches do not depend on time, so the spawner still comes on.
        scene.Host.World.Time.TimeScale = 0f;

        scene.Tap(RunScene.OnArena);
        scene.Host.RunSeconds(1f);

        Assert.Equal(3f, scene.Camera.OrthographicSize);
        Assert.Equal(0f, scene.Rig.Weight);
        Assert.True(scene.PreGameUi.GameObject.ActiveSelf);
        Assert.True(scene.Spawner.ActiveSelf);
    }

    [Fact]
    public void A_press_on_the_ui_does_not_start_the_run_and_a_later_one_on_the_arena_does()
    {
        using var scene = new RunScene();
        scene.Host.Frame();

        scene.Tap(RunScene.OnStartButton);
        // Waiting shows that the press on the button was dropped rather than delayed: nothing has
        // started half a second later.
        scene.Host.RunSeconds(0.5f);

        Assert.True(scene.StartManager.GameObject.ActiveSelf);
        Assert.False(scene.Spawner.ActiveSelf);
        Assert.Empty(scene.Vibrations);
        Assert.Equal("menu_music", scene.MusicPlaying);

        // A rejected press must leave the manager listening, so the next one on the arena still
        // works.
        scene.Tap(RunScene.OnArena);

        Assert.False(scene.StartManager.GameObject.ActiveSelf);
        Assert.True(scene.Spawner.ActiveSelf);
    }

    [Fact]
    public void Only_the_frame_the_press_begins_counts()
    {
        using var scene = new RunScene();
        scene.Host.Frame();

        // The press begins on the button and is then dragged, held and released over the arena.
        // Testing the position on any frame other than the first would start the run here.
        scene.Host.PointerDown(RunScene.OnStartButton);
        scene.Host.Frame();
        scene.Host.PointerMove(RunScene.OnArena);
        scene.Host.Frames(10);
        scene.Host.PointerUp();
        scene.Host.Frame();

        Assert.True(scene.StartManager.GameObject.ActiveSelf);
        Assert.False(scene.Spawner.ActiveSelf);
    }

    [Fact]
    public void Later_taps_do_nothing_further()
    {
        using var scene = new RunScene();
        scene.Host.Frame();
        scene.Tap(RunScene.OnArena);
        // Lets the first start finish, so a second start would show up as another vibration or a
        // camera that has left 7.
        scene.Host.RunSeconds(0.5f);

        scene.Tap(RunScene.OnArena);
        scene.Tap(RunScene.OnArena);

        Assert.Single(scene.Vibrations);
        Assert.Equal(7f, scene.Camera.OrthographicSize);
    }

    /// <summary>
    /// The checks before the first frame show that the pre-game values are skipped: the camera
    /// keeps the size set in the scene instead of 3, and the game UI keeps its own alpha.
    /// </summary>
    [Fact]
    public void With_testing_set_the_run_starts_at_creation_from_the_scene_values()
    {
        using var scene = new RunScene(testing: true);

        Assert.False(scene.StartManager.GameObject.ActiveSelf);
        Assert.True(scene.Spawner.ActiveSelf);
        Assert.Equal(RunScene.SceneCameraSize, scene.Camera.OrthographicSize);
        Assert.Equal(RunScene.SceneGameUiAlpha, scene.GameUi.Alpha);
        Assert.Equal("gameplay_music", scene.MusicPlaying);

        // Two frames are enough to leave the scene's values but not to arrive, which shows that
        // the animations start from those values rather than jump.
        scene.Host.Frames(2);
        Assert.InRange(scene.Camera.OrthographicSize, RunScene.SceneCameraSize + 0.01f, 6.99f);
        Assert.InRange(scene.GameUi.Alpha, RunScene.SceneGameUiAlpha + 0.01f, 0.99f);

        scene.Host.RunSeconds(0.2f + Frame);
        Assert.Equal(7f, scene.Camera.OrthographicSize);
        Assert.Equal(1f, scene.GameUi.Alpha);
    }

    /// <summary>
    /// Both services are optional: a start without them must still flip the switches and record no
    /// errors.
    /// </summary>
    [Fact]
    public void Without_audio_or_haptics_the_run_starts_silently()
    {
        using var scene = new RunScene(audio: AudioPlacement.None, haptics: false);
        scene.Host.Frame();

        scene.Tap(RunScene.OnArena);

        Assert.Empty(scene.Vibrations);
        Assert.True(scene.Spawner.ActiveSelf);
        Assert.False(scene.StartManager.GameObject.ActiveSelf);
        Assert.Equal(0, scene.Host.World.Errors.Count);
    }
}
