/*
 * Follows damage numbers from the pool through rise and fade and back to the pool. Scene builds a
 * host and a filled pool, ShowAt plays the part of a hit, and Frames turns seconds into steps of
 * 0.05 s so that tests can stop at an exact point of the animation. With the default settings the
 * rise takes 10 frames, the fade 4 and the return to the pool one more.
 */
using System.Numerics;

namespace Holdout.Game.Tests.Misc;

public class DamageNumberTests
{
    private const float Step = 0.05f;

    private static ObjectTemplate<DamageNumber> Template(float offset, float min, float max) => new("damage number", root =>
    {
        var canvas = UiObject.Create("canvas", root.Transform);
        canvas.AddComponent(new Canvas { RenderMode = CanvasRenderMode.WorldSpace });
        var text = UiObject.Create("digits", canvas.Transform).AddComponent<Text>();
        root.AddComponent(new DamageNumber { textComp = text, floatOffset = offset, minDuration = min, maxDuration = max });
    });

    /// <summary>
    /// Equal minimum and maximum durations make the rise last a fixed time, and the seed makes the
    /// random ones repeatable.
    /// </summary>
    private static (HeadlessHost Host, DamageNumberPool Pool) Scene(float offset = 1.5f, float min = 0.5f, float max = 0.5f, int items = 2)
    {
        var host = new HeadlessHost(step: Step, seed: 7);
        DamageNumberPool? pool = null;
        host.Load(_ => pool = new GameObject("numbers").AddComponent(new DamageNumberPool
        {
            objectPrefab = Template(offset, min, max),
            objectsToPoolInitially = items,
        }));
        // The pool fills while frames run, so it gets one frame more than it has items.
        host.Frames(items + 1);
        return (host, pool!);
    }

    /// <summary>What the zombie's health does at a hit: take, place, straighten, activate, show.</summary>
    private static DamageNumber ShowAt(DamageNumberPool pool, Vector3 position, int damage)
    {
        var number = pool.GetObjectFromPool();
        Assert.NotNull(number);
        number.Transform.Position = position;
        number.Transform.Rotation = Quaternion.Identity;
        number.GameObject.SetActive(true);
        number.Show(damage);
        return number;
    }

    /// <summary>
    /// Rounds because a float quotient can fall just under a whole number, and truncating would
    /// then lose a frame.
    /// </summary>
    private static int Frames(float seconds) => (int)MathF.Round(seconds / Step);

    [Theory]
    [InlineData(-42, "-42")]
    [InlineData(12345, "12345")]
    [InlineData(0, "0")]
    public void The_number_shows_its_damage_in_plain_digits(int damage, string shown)
    {
        var (_, pool) = Scene();

        var number = ShowAt(pool, Vector3.Zero, damage);

        Assert.Equal(shown, number.textComp.Content);
    }

    [Fact]
    public void A_number_rises_then_fades_then_goes_back_to_its_pool_at_full_alpha()
    {
        var (host, pool) = Scene();
        var number = ShowAt(pool, new Vector3(1, 2, 3), 9);

        host.Frames(Frames(0.5f));
        // Ten frames lift it by the offset of 1.5, from 2 to 3.5, before the fade starts.
        Assert.Equal(new Vector3(1, 3.5f, 3), number.Transform.Position);
        Assert.Equal(1f, number.textComp.Alpha);
        // Three of the fade's four frames, which leaves the text partly transparent.
        host.Frames(Frames(0.2f) - 1);
        Assert.True(number.textComp.Alpha is > 0f and < 1f);
        Assert.True(number.GameObject.ActiveSelf);

        host.Frame();
        Assert.False(number.GameObject.ActiveSelf);
        Assert.Equal(0f, number.textComp.Alpha);
        // Alpha is restored a frame after the object is switched off, so the next user gets a
        // visible number.
        host.Frame();

        Assert.Equal(1f, number.textComp.Alpha);
        // The pool hands out its longest-waiting item first: the untouched second number, then the
        // one just returned.
        Assert.NotSame(number, pool.GetObjectFromPool());
        Assert.Same(number, pool.GetObjectFromPool());
    }

    [Fact]
    public void A_number_shown_while_paused_stands_still_until_the_game_runs_again()
    {
        var (host, pool) = Scene();
        host.World.Time.TimeScale = 0f;
        var number = ShowAt(pool, new Vector3(0, 2, 0), 5);

        // Two seconds of real time, well beyond the 0.7 s the whole show needs.
        host.Frames(40);
        Assert.Equal(2f, number.Transform.Position.Y);
        Assert.Equal(1f, number.textComp.Alpha);
        Assert.True(number.GameObject.ActiveSelf);

        host.World.Time.TimeScale = 1f;
        host.Frames(Frames(0.7f));

        Assert.False(number.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 1.5f)]
    [InlineData(0.2f, 0.6f, 1.5f)]
    [InlineData(0.5f, 0.5f, 0f)]
    public void The_rise_lasts_a_random_time_within_its_bounds_and_the_fade_follows_it(float min, float max, float offset)
    {
        var (host, pool) = Scene(offset, min, max);
        var number = ShowAt(pool, new Vector3(0, 2, 0), 5);

        var frames = 0;
        // Counts up to the fade's first visible step, with a cap in case it never comes. For
        // bounds of 0.2 and 0.6 s, the count less one must lie between 4 and 13.
        while (number.textComp.Alpha == 1f && frames < 100)
        {
            host.Frame();
            frames++;
        }

        // The fade's first step is the frame after the rise ends.
        Assert.InRange(frames - 1, Frames(min), Frames(max) + 1);
        Assert.Equal(2f + offset, number.Transform.Position.Y, 4);
    }

    [Fact]
    public void A_reused_number_rises_from_where_its_new_hit_places_it()
    {
        // A pool of one forces the second hit to reuse the same number.
        var (host, pool) = Scene(items: 1);
        var number = ShowAt(pool, new Vector3(0, 2, 0), 5);
        // Sixteen frames cover the 15 needed for rise, fade and return.
        host.Frames(Frames(0.8f));

        var again = ShowAt(pool, new Vector3(4, 0, 4), 6);
        host.Frames(Frames(0.5f));

        Assert.Same(number, again);
        // Rises from the new height of 0 to 1.5. A start height kept from the first show would
        // give 3.5.
        Assert.Equal(new Vector3(4, 1.5f, 4), again.Transform.Position);
    }
    [Fact]
    public void A_number_whose_scene_was_left_mid_show_stays_out_of_the_next_scenes_pool()
    {
        var (host, pool) = Scene(items: 1);
        ShowAt(pool, Vector3.Zero, 5);
        // Leaves the scene 0.1 s into the rise, with the show still pending.
        host.Frames(2);

        DamageNumberPool? next = null;
        // Starts empty and with a 100 s spawn delay, so anything found in this pool could have
        // come only from the old scene.
        host.Load(_ => next = new GameObject("numbers").AddComponent(new DamageNumberPool
        {
            objectPrefab = Template(1f, 0.5f, 0.5f),
            objectsToPoolInitially = 0,
            spawnDelay = 100f,
        }), "Retry");
        // Longer than the 0.7 s show, so a return left over from the old scene would have happened
        // by now.
        host.Frames(Frames(1f));

        Assert.Same(next, DamageNumberPool.Instance);
        Assert.Null(next!.GetObjectFromPool());
    }
}
