/*
 * Checks how scenes are loaded, switched and torn down, mostly through the order of lifecycle
 * calls in a log shared by `Recorder` behaviours. `HostWithScenes` registers two scenes, enters
 * "Intro" and empties the log, so what a test reads comes from its own load. `SceneManager` is
 * static and takes no host, so a host must be set up before it is used. Loads finish only as
 * frames are played.
 */
namespace Holdout.Engine.Tests.Core;

public class SceneTests
{
    /// <summary>
    /// Frame calls are switched off in both recorders, which keeps the log down to the calls of the
    /// scene change. The frame played before the clear gets the intro's own start-up calls out of
    /// the way.
    /// </summary>
    private static HeadlessHost HostWithScenes(List<string> log)
    {
        var catalogue = new SceneCatalogue()
            .Add("Intro", _ => new GameObject("intro").AddComponent(new Recorder { Log = log, Label = "intro", RecordFrames = false }))
            .Add("Gameplay", _ => new GameObject("gameplay").AddComponent(new Recorder { Log = log, Label = "gameplay", RecordFrames = false }));
        var host = new HeadlessHost(catalogue);
        host.Load("Intro");
        host.Frame();
        log.Clear();
        return host;
    }

    [Fact]
    public void Async_load_stalls_at_point_nine_until_activation_is_allowed()
    {
        var log = new List<string>();
        var host = HostWithScenes(log);

        var load = SceneManager.LoadSceneAsync("Gameplay");
        // Must be set before the next frame is played, or the load could activate during the 20
        // frames.
        load.AllowSceneActivation = false;
        host.Frames(20);

        Assert.Equal(0.9f, load.Progress, 3);
        Assert.False(load.IsDone);
        Assert.Equal("Intro", SceneManager.ActiveScene.Name);

        load.AllowSceneActivation = true;
        host.Frame();

        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("Gameplay", SceneManager.ActiveScene.Name);
        // The old scene is taken down completely before the new one wakes. "gameplay.Start" is
        // missing because the switch comes at the end of the frame, leaving no update pass for the
        // new objects yet.
        Assert.Equal(new[] { "intro.OnDisable", "intro.OnDestroy", "gameplay.Awake", "gameplay.OnEnable" }, log);
    }

    [Fact]
    public void A_completion_listener_that_throws_is_reported_and_the_others_still_hear()
    {
        var log = new List<string>();
        var host = HostWithScenes(log);
        // Keeps the expected error out of the test output; it is still counted, as the last
        // assertion shows.
        host.World.Errors.Output = TextWriter.Null;

        var load = SceneManager.LoadSceneAsync("Gameplay");
        load.Completed += _ => throw new InvalidOperationException("listener fault");
        load.Completed += _ => log.Add("second listener");
        host.Frames(5);

        Assert.True(load.IsDone);
        Assert.Equal("Gameplay", SceneManager.ActiveScene.Name);
        Assert.Contains("second listener", log);
        Assert.Equal(1, host.World.Errors.Count);
    }

    [Fact]
    public void A_test_scene_loaded_again_under_its_name_is_built_by_the_new_builder()
    {
        var host = new HeadlessHost();
        host.Load(_ => new GameObject("first build"));

        // Neither call passes a name, so both builds share one; the second must replace the first
        // builder rather than run it again.
        host.Load(_ => new GameObject("second build"));

        Assert.Null(host.Find("first build"));
        Assert.NotNull(host.Find("second build"));
    }

    [Fact]
    public void The_switch_happens_at_the_end_of_a_frame_after_its_after_frame_calls()
    {
        var log = new List<string>();
        var host = HostWithScenes(log);
        var intro = host.Find("intro")!.GetComponent<Recorder>()!;
        // Frame calls must be logged here: without a LateUpdate entry, `IndexOf` would give -1 and
        // the comparison below would hold without proving any order.
        intro.RecordFrames = true;

        SceneManager.LoadScene("Gameplay");
        host.Frame();

        Assert.True(log.IndexOf("intro.LateUpdate") < log.IndexOf("intro.OnDestroy"));
        Assert.Null(host.Find("intro"));
        Assert.NotNull(host.Find("gameplay"));
    }

    [Fact]
    public void Kept_objects_survive_a_load()
    {
        var log = new List<string>();
        var host = HostWithScenes(log);
        // Made while "Intro" is active, so without the next call it would go away with that scene.
        var kept = new GameObject("kept");
        SceneManager.DontDestroyOnLoad(kept);

        SceneManager.LoadScene("Gameplay");
        host.Frame();

        Assert.True(kept.IsAlive());
        Assert.Same(kept, host.Find("kept"));
    }

    [Fact]
    public void An_unknown_scene_names_itself_and_the_known_ones()
    {
        var host = HostWithScenes(new List<string>());
        var error = Assert.Throws<ArgumentException>(() => SceneManager.LoadSceneAsync("MainMenu"));
        Assert.Contains("'MainMenu'", error.Message);
        // The known scenes are listed in the order they were added to the catalogue.
        Assert.Contains("Intro, Gameplay", error.Message);
        _ = host;
    }

    [Fact]
    public void Templates_instantiated_by_a_scene_build_wait_for_the_whole_scene()
    {
        var log = new List<string>();
        var host = new HeadlessHost();
        var template = new ObjectTemplate("t", go => go.AddComponent(new EarlyRecorder { Log = log, Label = "t", RecordFrames = false }));
        // The template is instantiated second, yet its recorder wakes first: `EarlyRecorder` has
        // execution order -1. That is only possible if waking waits until the builder has
        // returned, which is why "built" leads the log.
        host.Load(_ =>
        {
            new GameObject("plain").AddComponent(new Recorder { Log = log, Label = "plain", RecordFrames = false });
            Objects.Instantiate(template);
            log.Add("built");
        });

        Assert.Equal(new[] { "built", "t.Awake", "t.OnEnable", "plain.Awake", "plain.OnEnable" }, log);
    }

    [Fact]
    public void Liveness_after_a_load_sees_the_old_scene_objects_as_gone()
    {
        var log = new List<string>();
        var host = HostWithScenes(log);
        // The reference is taken before the load. It stays non-null afterwards, because destroying
        // an engine object does not clear C# references, so only `IsAlive` tells that the object
        // is gone.
        var old = host.Find("intro")!.GetComponent<Recorder>();

        SceneManager.LoadScene("Gameplay");
        host.Frame();

        Assert.NotNull(old);
        Assert.False(old.IsAlive());
    }
}
