/*
 * Checks SingletonPersistent: while one instance lives a later one destroys itself, and once the
 * first is gone a new one takes its place and outlives scene loads. The tests start from
 * FreshHost, which quits a throwaway host so that no earlier registration is left to make the
 * first instance destroy itself.
 */
namespace Holdout.Game.Tests.Utilities;

public class SingletonPersistentTests
{
    private static HeadlessHost FreshHost()
    {
        var cleaner = new HeadlessHost();
        cleaner.Load(_ => new GameObject("old").AddComponent<KeptService>());
        cleaner.Quit();
        return new HeadlessHost();
    }

    [Fact]
    public void A_second_instance_while_the_first_lives_destroys_itself()
    {
        var host = FreshHost();
        host.Load(_ => new GameObject("first").AddComponent<KeptService>(), "A");
        var first = KeptService.Instance;

        KeptService? second = null;
        host.Load(_ => second = new GameObject("second").AddComponent<KeptService>(), "B");
        host.Frame();

        Assert.Same(first, KeptService.Instance);
        Assert.True(first.IsAlive());
        Assert.True(second!.GameObject.IsDestroyed);
    }

    [Fact]
    public void After_the_first_is_gone_a_nested_instance_detaches_survives_loads_and_registers()
    {
        var host = FreshHost();
        host.Load(_ => new GameObject("first").AddComponent<KeptService>(), "A");
        // The frame that follows completes the destruction, so the next instance wakes with no
        // living rival.
        Objects.Destroy(KeptService.Instance!.GameObject);
        host.Frame();

        KeptService? second = null;
        host.Load(_ =>
        {
            var parent = new GameObject("parent");
            second = new GameObject("second", null, parent.Transform).AddComponent<KeptService>();
        }, "B");
        // Another load would remove the object if it had stayed in scene B or under its parent, so
        // being alive afterwards proves it was moved to the kept scene.
        host.Load(_ => new GameObject("elsewhere"), "C");
        host.Frame();

        Assert.Same(second, KeptService.Instance);
        Assert.True(second.IsAlive());
        Assert.Null(second!.Transform.Parent);
        Assert.Equal(SceneSystem.KeptSceneName, second.GameObject.Scene!.Name);
    }
}

file sealed class KeptService : SingletonPersistent<KeptService>;
