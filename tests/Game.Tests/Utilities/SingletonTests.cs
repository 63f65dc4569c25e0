/*
 * Checks Singleton, whose Instance is the last object to wake, stays set after that object is
 * destroyed, and is cleared on quit. The tests build objects in a headless host's scene, wake them
 * by loading or activating, and compare Instance with what they made. They start from FreshHost,
 * since a registration left over would break the checks for null. The small classes at the end
 * supply a plain service, one registering under another's type, and one that records what it sees
 * while quitting.
 */
namespace Holdout.Game.Tests.Utilities;

public class SingletonTests
{
    /// <summary>A clean start: quitting clears the registration left by earlier tests.</summary>
    private static HeadlessHost FreshHost()
    {
        var cleaner = new HeadlessHost();
        cleaner.Load(_ => new GameObject("old").AddComponent<Service>());
        cleaner.Quit();
        Assert.Null(Service.Instance);
        return new HeadlessHost();
    }

    /// <summary>
    /// An object wakes only the first time it is active. In "a b" with -a then +a, a does not wake
    /// again, so b stays registered; in "~a b" with +a, -a, +b, b was already awake, so a was the
    /// last to wake.
    /// </summary>
    public static TheoryData<string, string[], string?> WakeCases => new()
    {
        // objects as name (active) or ~name (starts inactive); then +name / -name activates or deactivates
        { "a", [], "a" },
        { "a b", [], "b" },
        { "~a", [], null },
        { "a ~b", [], "a" },
        { "a ~b", ["+b"], "b" },
        { "~b a", ["+b"], "b" },
        { "~a ~b", ["+b", "+a"], "a" },
        { "a b", ["-a", "+a"], "b" },
        { "~a b", ["+a", "-a", "+b"], "a" },
    };

    [Theory]
    [MemberData(nameof(WakeCases))]
    public void The_last_instance_to_wake_is_registered(string objects, string[] activations, string? expected)
    {
        var host = FreshHost();
        var made = new Dictionary<string, Service>();
        host.Load(_ =>
        {
            foreach (var entry in objects.Split(' '))
            {
                var go = new GameObject(entry.TrimStart('~'));
                if (entry.StartsWith('~')) go.SetActive(false);
                made[go.Name] = go.AddComponent<Service>();
            }
        });

        // The sign picks the new state and the rest is the name, so "+b" activates the object
        // stored under "b".
        foreach (var step in activations) made[step[1..]].GameObject.SetActive(step[0] == '+');
        host.Frame();

        Assert.Same(expected is null ? null : made[expected], Service.Instance);
        // Being replaced as Instance does not destroy the older object, unlike with the persistent
        // kind.
        Assert.All(made.Values, service => Assert.True(service.IsAlive()));
    }

    [Fact]
    public void After_a_scene_load_the_instance_is_destroyed_but_present_until_the_next_one_wakes()
    {
        var host = FreshHost();
        host.Load(_ => new GameObject("service").AddComponent<Service>(), "Gameplay");
        var first = Service.Instance;

        host.Load(_ => new GameObject("elsewhere"), "Other");

        Assert.Same(first, Service.Instance);
        Assert.False(Service.Instance is null);
        // A destroyed object is still a non-null reference, so callers have to ask IsAlive; a null
        // check alone would let the dead service through.
        Assert.False(Service.Instance.IsAlive());

        host.Load(_ => new GameObject("service").AddComponent<Service>(), "Gameplay");

        Assert.NotSame(first, Service.Instance);
        Assert.True(Service.Instance.IsAlive());
    }

    [Fact]
    public void Quit_clears_the_instance_first_and_destroys_its_object_at_the_end_of_the_frame()
    {
        var host = FreshHost();
        QuittingService? service = null;
        host.Load(_ => service = new GameObject("service").AddComponent<QuittingService>());
        host.Frame();

        host.Quit();

        Assert.Null(QuittingService.Instance);
        Assert.True(service!.WasClearedBeforeOwnQuitWork);
        Assert.True(service.WasAliveDuringOwnQuitWork);
        // Quit only schedules the destruction, so the object is checked as destroyed after one
        // more frame.
        host.Frame();
        Assert.True(service.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_class_registering_under_another_class_leaves_that_registration_absent()
    {
        var host = FreshHost();
        host.Load(_ =>
        {
            new GameObject("real").AddComponent<Service>();
            new GameObject("impostor").AddComponent<Impostor>();
        });

        Assert.Null(Service.Instance);
    }
}

file sealed class Service : Singleton<Service>;

/// <summary>
/// Passes Service as the type argument without being a Service, so its waking replaces the real
/// registration with null.
/// </summary>
file sealed class Impostor : Singleton<Service>;

file sealed class QuittingService : Singleton<QuittingService>
{
    public bool WasClearedBeforeOwnQuitWork { get; private set; }
    public bool WasAliveDuringOwnQuitWork { get; private set; }

    /// <summary>
    /// The base call clears Instance, so it has to come first for the flags to show what a subclass
    /// finds when it does its own quit work.
    /// </summary>
    protected override void OnApplicationQuit()
    {
        base.OnApplicationQuit();
        WasClearedBeforeOwnQuitWork = Instance is null;
        WasAliveDuringOwnQuitWork = this.IsAlive();
    }
}
