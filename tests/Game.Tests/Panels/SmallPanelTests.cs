/*
 * Drives the pause, exit and settings panels through their own button and slider handlers and
 * checks what they leave behind: the time scale, active flags, a quit request, the sliders and the
 * stored volumes. Most tests build a PanelScene whose callback creates the panel and hands it out
 * through a captured local, then open it through the scene. A panel that leaves needs its slide
 * time to pass before its object is inactive, so the host is run for a little longer than one
 * slide before checking.
 */
namespace Holdout.Game.Tests.Panels;

public class SmallPanelTests
{
    /// <summary>
    /// Registers listeners that write down the time scale at the moment they are called, which
    /// makes the order inside the panel visible. The pause event arrives while time still runs at 1
    /// and the scale is 0 once the open call returns; on resume the scale is back at 1 before the
    /// event is raised.
    /// </summary>
    [Fact]
    public void The_pause_panel_stops_time_as_it_opens_and_resume_restores_it_before_telling_anyone()
    {
        var pauseEvent = new GameEvent();
        var resumeEvent = new GameEvent();
        var info = PanelScene.Info(PanelType.Pause);
        PausePanel pause = null!;
        // The callback fills the local while the scene loads, so the variable must not be used
        // before this statement has finished.
        using var scene = new PanelScene(s =>
            pause = PanelScene.PanelObject("pause", s.GameParent).AddComponent(new PausePanel
            {
                PanelType = PanelType.Pause,
                pausePanelInfo = info,
                pauseEvent = pauseEvent,
                resumeEvent = resumeEvent,
            }));
        var seen = new List<string>();
        pauseEvent.Register(() => seen.Add($"pause at {Time.TimeScale}"));
        resumeEvent.Register(() => seen.Add($"resume at {Time.TimeScale}"));

        scene.Manager.OpenSpecifiedPanel(info);
        Assert.Equal(0f, Time.TimeScale);
        // The scale is 0 here, so the slide has to run on unscaled time to reach its resting
        // height. The extra 0.05 seconds keeps the check off the exact end of the slide.
        scene.Host.RunSeconds(PanelScene.Slide + 0.05f);
        Assert.Equal(480f, pause.Transform.Position.Y);

        pause.OnResumeButtonPressed();
        scene.Host.RunSeconds(PanelScene.Slide + 0.05f);

        Assert.Equal(["pause at 1", "resume at 1"], seen);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(pause.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Takes No first, because it leaves the world running: the panel goes inactive, the menu is
    /// active and no quit is requested. Only then does Yes request the quit, so the false and the
    /// true are read from the same world.
    /// </summary>
    [Fact]
    public void The_exit_panel_quits_on_yes_and_on_no_slides_away_bringing_the_menu_back()
    {
        var info = PanelScene.Info(PanelType.Exit, PanelType.MainMenu);
        ExitPanel exit = null!;
        GameObject menu = null!;
        using var scene = new PanelScene(s =>
        {
            menu = PanelScene.PanelObject("menu", s.MenuParent);
            menu.AddComponent(new Panel { PanelType = PanelType.MainMenu });
            exit = PanelScene.PanelObject("exit", s.MenuParent).AddComponent(new ExitPanel { PanelType = PanelType.Exit, exitPanelInfo = info });
        });
        scene.Open(info);

        exit.OnNoButtonPressed();
        scene.Host.RunSeconds(PanelScene.Slide + 0.05f);
        Assert.False(exit.GameObject.ActiveSelf);
        Assert.True(menu.ActiveSelf);
        Assert.False(scene.Host.World.QuitRequested);

        // The handler is called directly on a panel that is already inactive, so the quit request
        // doesn't depend on the panel being open.
        exit.OnYesButtonPressed();
        Assert.True(scene.Host.World.QuitRequested);
    }

    /// <summary>
    /// Uses a bare host with no PanelManager in the world. No must then leave the panel active and
    /// log no error; the 30 frames give a delayed failure time to show up.
    /// </summary>
    [Fact]
    public void Without_a_panel_manager_the_exit_panels_no_does_nothing()
    {
        var host = new HeadlessHost();
        ExitPanel exit = null!;
        host.Load(_ => exit = UiObject.Create("exit").AddComponent(new ExitPanel { PanelType = PanelType.Exit, exitPanelInfo = PanelScene.Info(PanelType.Exit) }));
        host.Frame();

        exit.OnNoButtonPressed();
        host.Frames(30);

        Assert.True(exit.GameObject.ActiveSelf);
        Assert.Equal(0, host.World.Errors.Count);
    }

    /// <summary>
    /// The last column counts change callbacks during loading. Both sliders already stand at 0.3
    /// and 0.8, so missing or equal saved values change nothing and give 0, while a saved 0.1 and
    /// 0.2 move both sliders and give 2.
    /// </summary>
    [Theory]
    [InlineData(null, null, 0.3f, 0.8f, 0)]
    [InlineData(0.3f, 0.8f, 0.3f, 0.8f, 0)]
    [InlineData(0.1f, 0.2f, 0.1f, 0.2f, 2)]
    public void The_settings_sliders_show_the_saved_volumes_and_save_what_the_user_changes(float? savedMusic, float? savedEffects, float music, float effects,
        int changesOnLoading)
    {
        Slider musicSlider = null!, effectsSlider = null!;
        var saves = 0;
        using var scene = new PanelScene(s =>
        {
            var root = PanelScene.PanelObject("settings", s.MenuParent);
            musicSlider = UiObject.Create("music", root.Transform).AddComponent(new Slider());
            effectsSlider = UiObject.Create("effects", root.Transform).AddComponent(new Slider());
            // Authored at the values a player who saved 0.3 and 0.8 would find.
            musicSlider.SetValueWithoutNotify(0.3f);
            // Set without notifying, so that placing the sliders doesn't itself count as a change.
            effectsSlider.SetValueWithoutNotify(0.8f);
            var settings = root.AddComponent(new SettingsPanel
            {
                PanelType = PanelType.Settings,
                musicSlider = musicSlider,
                effectsSlider = effectsSlider,
                musicSliderDefValue = 0.3f,
                effectsSliderDefValue = 0.8f,
            });
            // Counts the callback before passing the value on, so the counter sees each
            // notification whatever the panel then does with it.
            musicSlider.OnValueChanged.AddWired(v => { saves++; settings.OnMusicSliderValueChanged(v); });
            effectsSlider.OnValueChanged.AddWired(v => { saves++; settings.OnEffectsSliderValueChanged(v); });
            var store = new KeyValueStore(s.SaveFolder, TextWriter.Null);
            // A null leaves the key unwritten, which is how the first row reaches the panel's
            // default values. The store must be filled in this callback, before the panel opens
            // and reads it.
            if (savedMusic is { } m) store.Save(StringUtility.MusicVolumeKey, m);
            if (savedEffects is { } e) store.Save(StringUtility.EffectsVolumeKey, e);
        });
        var info = PanelScene.Info(PanelType.Settings);
        scene.Open(info);

        Assert.Equal((music, effects), (musicSlider.Value, effectsSlider.Value));
        Assert.Equal(changesOnLoading, saves);

        musicSlider.Value = 0.65f;
        Assert.Equal(0.65f, scene.Audio.musicSource.Volume);
        // A new store over the same folder has to read the value from what was saved, so a value
        // held only in memory would fail here.
        Assert.Equal(0.65f, new KeyValueStore(scene.SaveFolder, TextWriter.Null).Load<float>(StringUtility.MusicVolumeKey));
    }
}
