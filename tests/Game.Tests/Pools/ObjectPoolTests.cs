/*
 * Checks the pools behind reusable effect objects: how fast they fill, in what order items come
 * out and go back, what an empty pool answers, and which pool each type registers. PoolScene loads
 * a host with one pool and runs its first frame, so tests count frames from the moment filling has
 * begun. Tests then advance time by running frames, which makes each delay a fixed number of them.
 * The registration test builds its own host, as it needs several pools side by side.
 */
using System.Numerics;

namespace Holdout.Game.Tests.Pools;

public class ObjectPoolTests
{
    // Binary-exact steps keep the real-time sums exact: a 0.5 s delay is exactly 4 frames.
    private const float Step = 0.125f;

    private static readonly ObjectTemplate<BloodFX> Blood = new("blood", go => go.AddComponent<BloodFX>());
    private static readonly ObjectTemplate<DeathFX> Death = new("death", go => go.AddComponent<DeathFX>());

    /// <summary>
    /// The time scale is set after loading but before the first frame, so the whole filling runs
    /// under it.
    /// </summary>
    private static (HeadlessHost Host, BloodFXPool Pool) PoolScene(int initial, float delay, float timeScale = 1f)
    {
        var host = new HeadlessHost(step: Step);
        BloodFXPool? pool = null;
        host.Load(_ => pool = new GameObject("pool").AddComponent(new BloodFXPool
        {
            objectPrefab = Blood,
            objectsToPoolInitially = initial,
            spawnDelay = delay,
        }));
        host.World.Time.TimeScale = timeScale;
        // The pool's first frame: filling starts here.
        host.Frame();
        return (host, pool!);
    }

    /// <summary>
    /// Counts the pool object's children, so it relies on items being parented to the pool.
    /// </summary>
    private static int ItemsMade(Component pool) => pool.Transform.ChildCount;

    [Theory]
    [InlineData(3, 0.5f, 3, 0)]
    [InlineData(3, 0.5f, 4, 1)]
    [InlineData(3, 0.5f, 7, 1)]
    [InlineData(3, 0.5f, 8, 2)]
    [InlineData(3, 0.5f, 12, 3)]
    [InlineData(3, 0.5f, 40, 3)]
    [InlineData(0, 0.5f, 40, 0)]
    [InlineData(250, 0f, 300, 200)]
    public void The_first_filling_makes_one_item_per_real_time_delay_while_the_game_is_paused(
        int initial, float delay, int framesAfterFirst, int expectedItems)
    {
        // At 0.125 s a frame, a 0.5 s delay makes items appear at frames 4, 8 and 12, then no more
        // than the three asked for. With no delay, a request for 250 ends at 200 although 300
        // frames have run.
        var (host, pool) = PoolScene(initial, delay, timeScale: 0f);

        host.Frames(framesAfterFirst);

        Assert.Equal(expectedItems, ItemsMade(pool));
        Assert.All(pool.Transform.Children, child => Assert.False(child.GameObject.ActiveSelf));
    }

    [Fact]
    public void Items_come_out_in_queue_order_as_they_were_left_and_go_back_inactive()
    {
        var (host, pool) = PoolScene(initial: 2, delay: 0f);
        host.Frames(2);

        var first = pool.GetObjectFromPool();
        var second = pool.GetObjectFromPool();
        Assert.NotNull(first);
        Assert.NotNull(second);
        Assert.Same(pool.Transform.GetChild(0).GameObject, first.GameObject);
        Assert.Same(pool.Transform.GetChild(1).GameObject, second.GameObject);
        Assert.False(first.GameObject.ActiveSelf);

        first.Transform.Position = new Vector3(4, 5, 6);
        first.Transform.LocalScale = new Vector3(2);
        first.GameObject.SetActive(true);
        // Returned in reverse order, so getting second before first shows a queue; a stack would
        // hand back first.
        pool.ReturnObjectToPool(second);
        pool.ReturnObjectToPool(first);

        Assert.False(first.GameObject.ActiveSelf);
        Assert.Same(second, pool.GetObjectFromPool());
        var again = pool.GetObjectFromPool();
        Assert.Same(first, again);
        // The pool switches an item off on return but leaves its position and scale, so placing it
        // again is up to the caller.
        Assert.Equal(new Vector3(4, 5, 6), again!.Transform.Position);
        Assert.Equal(new Vector3(2), again.Transform.LocalScale);
        Assert.Same(pool.Transform, again.Transform.Parent);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Each_request_on_an_empty_pool_gets_nothing_and_adds_one_item_a_delay_later(int requests)
    {
        var (host, pool) = PoolScene(initial: 0, delay: 0.5f, timeScale: 0f);

        // Delays of separate requests run side by side: three misses give three items at the
        // fourth frame, not one each at frames 4, 8 and 12 as in the first filling.
        for (var i = 0; i < requests; i++) Assert.Null(pool.GetObjectFromPool());
        host.Frames(3);
        Assert.Equal(0, ItemsMade(pool));
        host.Frames(1);

        Assert.Equal(requests, ItemsMade(pool));
        for (var i = 0; i < requests; i++) Assert.NotNull(pool.GetObjectFromPool());
        Assert.Null(pool.GetObjectFromPool());
    }

    [Fact]
    public void Each_closed_pool_type_registers_its_last_created_pool_and_every_pool_fills()
    {
        var host = new HeadlessHost(step: Step);
        BloodFXPool? earlier = null, later = null;
        DeathFXPool? death = null;
        host.Load(_ =>
        {
            earlier = new GameObject("blood 1").AddComponent(new BloodFXPool { objectPrefab = Blood, objectsToPoolInitially = 1 });
            later = new GameObject("blood 2").AddComponent(new BloodFXPool { objectPrefab = Blood, objectsToPoolInitially = 1 });
            death = new GameObject("death").AddComponent(new DeathFXPool { objectPrefab = Death, objectsToPoolInitially = 1 });
        });
        host.Frames(3);

        // Pools of one type share a single Instance, which the later creation takes over; the
        // earlier pool still fills.
        Assert.Same(later, BloodFXPool.Instance);
        Assert.Same(death, DeathFXPool.Instance);
        Assert.Equal(1, ItemsMade(earlier!));
        Assert.Equal(1, ItemsMade(later!));
        Assert.NotNull(death!.GetObjectFromPool());
    }
}
