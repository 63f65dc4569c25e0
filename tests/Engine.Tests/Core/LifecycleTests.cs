/*
 * Tests when lifecycle calls reach behaviours: on creation, activation, enabling, per-frame
 * passes, destruction and quitting. Most tests build a scene through one helper, which gives them
 * a host and a shared log, then run frames and compare the logged calls. The log already holds the
 * creation calls when the helper returns, so tests that care only about later calls clear or skip
 * those entries.
 */
namespace Holdout.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// The log is passed to the build callback so that recorders can hold it before their creation
    /// calls run. The default step is shorter than a physics step, so a frame may have no
    /// FixedUpdate; tests that count physics steps pass their own.
    /// </summary>
    private static (HeadlessHost Host, List<string> Log) SceneWith(Action<Scene, List<string>> build, float step = 1f / 60f)
    {
        var host = new HeadlessHost(step: step);
        var log = new List<string>();
        host.Load(scene => build(scene, log));
        return (host, log);
    }

    [Fact]
    public void Scene_creation_runs_in_execution_order_once_every_object_exists()
    {
        var (_, log) = SceneWith((_, log) =>
        {
            new GameObject("a").AddComponent(new Recorder { Log = log, Label = "a" });
            new GameObject("early").AddComponent(new EarlyRecorder { Log = log, Label = "early" });
            // Logged last in the callback but expected first: creation calls wait until the whole
            // scene is built. The early recorder then goes ahead of "a", although it was added
            // second.
            log.Add("built");
        });

        Assert.Equal(new[] { "built", "early.Awake", "early.OnEnable", "a.Awake", "a.OnEnable" }, log);
    }

    [Fact]
    public void Execution_order_holds_in_physics_steps_and_per_frame_calls()
    {
        var (host, log) = SceneWith((_, log) =>
        {
            new GameObject("a").AddComponent(new Recorder { Log = log, Label = "a" });
            new GameObject("early").AddComponent(new EarlyRecorder { Log = log, Label = "early" });
        }, step: 0.02f);
        log.Clear();

        host.Frame();

        // Each pass visits both objects before the next pass begins, so the calls are grouped by
        // pass and not by object.
        Assert.Equal(new[]
        {
            "early.Start", "a.Start",
            "early.FixedUpdate", "a.FixedUpdate",
            "early.Update", "a.Update",
            "early.LateUpdate", "a.LateUpdate",
        }, log);
    }

    [Fact]
    public void A_long_first_frame_still_starts_before_its_physics_steps()
    {
        var (host, log) = SceneWith((_, log) => new GameObject("a").AddComponent(new Recorder { Log = log }), step: 0.1f);
        log.Clear();

        host.Frame();

        Assert.Equal("r.Start", log[0]);
        // A 0.1 s frame holds five physics steps of 0.02 s.
        Assert.Equal(5, log.Count(l => l == "r.FixedUpdate"));
        Assert.True(log.IndexOf("r.FixedUpdate") > log.IndexOf("r.Start"));
    }

    [Fact]
    public void No_physics_steps_at_time_scale_zero()
    {
        var (host, log) = SceneWith((_, log) => new GameObject("a").AddComponent(new Recorder { Log = log }), step: 0.02f);
        host.World.Time.TimeScale = 0f;
        host.Frames(10);

        Assert.DoesNotContain("r.FixedUpdate", log);
        // Only physics stops at time scale zero; Update still runs once in each of the ten frames.
        Assert.Equal(10, log.Count(l => l == "r.Update"));
    }

    [Fact]
    public void Runtime_instantiation_runs_creation_calls_before_it_returns()
    {
        var (host, log) = SceneWith((_, _) => { });
        var template = new ObjectTemplate<Recorder>("t", go => go.AddComponent(new Recorder { Log = log, Label = "t" }));

        var made = Objects.Instantiate(template);

        // Checked before any frame runs: outside a scene load, creation calls are not put off.
        // Start still waits for the next frame.
        Assert.Equal(new[] { "t.Awake", "t.OnEnable" }, log);
        host.Frame();
        Assert.Equal("t.Start", log[2]);
        Assert.Same(made, host.FindFirst<Recorder>());
    }

    [Fact]
    public void An_inactive_object_is_created_at_its_first_activation()
    {
        GameObject? sleeper = null;
        var (host, log) = SceneWith((_, log) =>
        {
            sleeper = new GameObject("sleeper");
            // Deactivated before the recorder is added, so the component never sees an active
            // object until SetActive(true) below.
            sleeper.SetActive(false);
            sleeper.AddComponent(new Recorder { Log = log });
        });
        host.Frames(2);
        Assert.Empty(log);

        sleeper!.SetActive(true);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, log);
        host.Frame();
        Assert.Contains("r.Start", log);
    }

    /// <summary>
    /// Three routes lead to Awake: the scene load, a later activation and a run-time instantiation.
    /// On each, the engine must notice that Awake switched the object off and leave out OnEnable.
    /// </summary>
    [Theory]
    [InlineData("built in the scene")]
    [InlineData("activated later")]
    [InlineData("instantiated at run time")]
    public void An_object_that_switches_itself_off_while_waking_is_never_enabled(string how)
    {
        GameObject? sleeper = null;
        var template = new ObjectTemplate("hider", go => go.AddComponent(new SelfHider()));
        var (host, log) = SceneWith((_, log) =>
        {
            if (how == "built in the scene") sleeper = Objects.Instantiate(template);
            if (how != "activated later") return;
            sleeper = new GameObject("hider");
            sleeper.SetActive(false);
            sleeper.AddComponent(new SelfHider());
        });
        if (how == "activated later") sleeper!.SetActive(true);
        if (how == "instantiated at run time") sleeper = Objects.Instantiate(template);
        host.Frames(2);

        var hider = sleeper!.GetComponent<SelfHider>()!;
        Assert.False(sleeper.ActiveSelf);
        Assert.Equal(new[] { "Awake" }, hider.Calls);

        sleeper.SetActive(true);
        host.Frame();
        // The second activation goes on from where the first stopped: Awake is not repeated, and
        // OnEnable runs for the first time.
        Assert.Equal(new[] { "Awake", "OnEnable", "Update" }, hider.Calls);
    }

    [Fact]
    public void A_behaviour_that_starts_disabled_gets_its_first_frame_call_when_first_enabled()
    {
        Recorder? recorder = null;
        var (host, log) = SceneWith((_, log) =>
        {
            recorder = new Recorder { Log = log };
            // Disabled before it is attached. Awake still runs, as it depends on the object being
            // active, but OnEnable and Start wait for the component to be enabled.
            recorder.SetEnabledSilently(false);
            new GameObject("a").AddComponent(recorder);
        });
        host.Frames(3);
        Assert.Equal(new[] { "r.Awake" }, log);

        recorder!.Enabled = true;
        host.Frame();

        // FixedUpdate is filtered out because whether it falls in this frame depends on the
        // physics time built up so far.
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate" }, log.Where(l => !l.EndsWith("FixedUpdate")));
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame()
    {
        GameObject? target = null;
        var (host, log) = SceneWith((_, log) =>
        {
            target = new GameObject("target");
            target.AddComponent(new Recorder { Log = log, RecordFrames = false });
        });
        host.Frame();

        Objects.Destroy(target);
        Assert.True(target.IsAlive());
        host.Frame();

        Assert.False(target.IsAlive());
        // The C# reference stays non-null after destruction, so callers have to ask IsAlive
        // instead of testing for null.
        Assert.NotNull(target);
        // The first three entries are Awake, OnEnable and Start.
        Assert.Equal(new[] { "r.OnDisable", "r.OnDestroy" }, log.Skip(3));
        Assert.Null(host.Find("target"));
    }

    [Fact]
    public void A_delayed_destroy_counts_scaled_time()
    {
        GameObject? target = null;
        var (host, _) = SceneWith((_, _) => target = new GameObject("target"), step: 0.1f);
        // The 20 frames at scale zero add nothing to the delay. Four frames then make 0.4 s, short
        // of 0.5, and two more make 0.6. Checking on either side of 0.5 avoids relying on float
        // rounding at the limit.
        Objects.Destroy(target, 0.5f);

        host.World.Time.TimeScale = 0f;
        host.Frames(20);
        Assert.True(target.IsAlive());

        host.World.Time.TimeScale = 1f;
        host.Frames(4);
        Assert.True(target.IsAlive());
        host.Frames(2);
        Assert.False(target.IsAlive());
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_children_and_reactivating_enables_them()
    {
        GameObject? parent = null;
        var (host, log) = SceneWith((_, log) =>
        {
            parent = new GameObject("parent");
            var child = new GameObject("child", null, parent.Transform);
            child.AddComponent(new Recorder { Log = log, RecordFrames = false });
        });
        host.Frame();
        log.Clear();

        parent!.SetActive(false);
        Assert.False(host.Find("child")!.ActiveInHierarchy);
        parent.SetActive(true);

        // Only the enabled state follows the parent; Awake and Start are not repeated.
        Assert.Equal(new[] { "r.OnDisable", "r.OnEnable" }, log);
    }

    [Fact]
    public void Quit_reaches_every_live_component()
    {
        var (host, log) = SceneWith((_, log) =>
        {
            new GameObject("a").AddComponent(new Recorder { Log = log, Label = "a", RecordFrames = false });
            new GameObject("b").AddComponent(new Recorder { Log = log, Label = "b", RecordFrames = false });
        });
        host.Frame();
        log.Clear();

        host.Quit();
        // The second call must add nothing, so each component hears of quitting once.
        host.Quit();

        Assert.Equal(new[] { "a.OnApplicationQuit", "b.OnApplicationQuit" }, log);
    }

    [Fact]
    public void An_exception_in_one_call_ends_only_that_call()
    {
        var (host, log) = SceneWith((_, log) =>
        {
            new GameObject("bad").AddComponent(new Thrower());
            new GameObject("good").AddComponent(new Recorder { Log = log });
        });
        // Keeps the expected errors out of the test output; they are still counted.
        host.World.Errors.Output = TextWriter.Null;

        host.Frames(3);

        Assert.Equal(3, log.Count(l => l == "r.Update"));
        // The throwing behaviour stays in use after a failure, so three frames give at least three
        // errors.
        Assert.True(host.World.Errors.Count >= 3);
    }

    private sealed class SelfHider : Behaviour
    {
        public List<string> Calls { get; } = new();

        protected internal override void Awake()
        {
            Calls.Add("Awake");
            // Switches its own object off inside Awake, before OnEnable would be due.
            GameObject.SetActive(false);
        }

        protected internal override void OnEnable() => Calls.Add("OnEnable");
        protected internal override void Update() => Calls.Add("Update");
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }
}
