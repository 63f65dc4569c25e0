/*
 * Checks how a particle effect starts, ages, emits and stops by stepping a headless world by hand
 * and reading the effect's public state afterwards. Apart from the test of refused settings, the
 * tests build their effect through the Effect helper, which makes a fresh host with a chosen seed
 * and a 0.1 second step by default, so expected ages and counts follow from frames times step.
 * Checks made before any frame has run rely on a burst happening at once, on enabling or on Play.
 */
using System.Numerics;

namespace Holdout.Engine.Tests.Particles;

public class ParticleSystemTests
{
    /// <summary>
    /// Load has to run its callback before it returns, because effect is null until then and is
    /// handed out right after.
    /// </summary>
    private static (HeadlessHost Host, ParticleSystem Effect) Effect(Action<ParticleSystem> setup, float step = 0.1f, int seed = 7, bool active = true)
    {
        var host = new HeadlessHost(seed: seed, step: step);
        ParticleSystem effect = null!;
        host.Load(_ =>
        {
            var gameObject = new GameObject("blood");
            // The active state is set before the component is added, so with active false the
            // effect joins a switched-off object and does not burst yet.
            gameObject.SetActive(active);
            effect = new ParticleSystem();
            // Settings go in before AddComponent because joining an active object enables the
            // effect and bursts straight away; a BurstCount set later would miss that burst.
            setup(effect);
            gameObject.AddComponent(effect);
        });
        return (host, effect);
    }

    [Fact]
    public void An_effect_bursts_when_enabled_and_again_each_time_a_pool_hands_it_out()
    {
        var (host, effect) = Effect(e => e.BurstCount = 12, active: false);
        Assert.Equal(0, effect.ParticleCount);

        effect.GameObject.SetActive(true);
        Assert.True(effect.IsPlaying);
        Assert.Equal(12, effect.ParticleCount);

        host.Frames(2);
        // Switching off drops the particles at once, with no frame in between, so a pooled object
        // comes back without leftovers.
        effect.GameObject.SetActive(false);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsPlaying);

        effect.GameObject.SetActive(true);
        Assert.Equal(12, effect.ParticleCount);
        // Age 0 shows these are new particles: survivors of the first burst would be 0.2 old after
        // the two frames.
        Assert.All(effect.Live.ToArray(), p => Assert.Equal(0f, p.Age));
    }

    [Fact]
    public void With_play_on_enable_off_nothing_shows_until_play()
    {
        var (host, effect) = Effect(e => { e.PlayOnEnable = false; e.BurstCount = 5; });
        host.Frames(3);
        Assert.False(effect.IsPlaying);
        Assert.Equal(0, effect.ParticleCount);

        effect.Play();

        Assert.Equal(5, effect.ParticleCount);
    }

    /// <summary>
    /// A particle is gone once its age reaches its lifetime. With 0.5, four frames give age 0.4 and
    /// ten alive, and the fifth leaves none. With 0.25, two frames give 0.2, and the third, at 0.3,
    /// is past the end.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 4, 10, true)]
    [InlineData(0.5f, 5, 0, false)]
    [InlineData(0.25f, 2, 10, true)]
    [InlineData(0.25f, 3, 0, false)]
    public void Particles_live_for_their_lifetime_and_the_system_stops_after_the_last(float lifetime, int frames, int alive, bool playing)
    {
        // Duration is one step long, so emission is over by the time of the checks and IsPlaying
        // depends on the remaining particles alone.
        var (host, effect) = Effect(e => { e.BurstCount = 10; e.Lifetime = lifetime; e.Duration = 0.1f; });

        host.Frames(frames);

        Assert.Equal(alive, effect.ParticleCount);
        Assert.Equal(playing, effect.IsPlaying);
        Assert.False(effect.IsEmitting);
    }

    [Fact]
    public void Drawn_values_stay_within_their_ranges_and_repeat_with_the_seed()
    {
        // A new host per call restarts the random sequence from its seed, so two calls with 3 can
        // be compared particle by particle.
        static ParticleSystem Make(int seed) => Effect(e =>
        {
            e.BurstCount = 200;
            e.MaxParticles = 200;
            e.Lifetime = new FloatRange(0.5f, 1.5f);
            e.StartSpeed = new FloatRange(2f, 4f);
            e.StartSize = new FloatRange(0.1f, 0.3f);
        }, seed: seed).Effect;

        var first = Make(3).Live.ToArray();
        var again = Make(3).Live.ToArray();
        var other = Make(4).Live.ToArray();

        Assert.All(first, p =>
        {
            Assert.InRange(p.Lifetime, 0.5f, 1.5f);
            // Speed is recomputed from the velocity vector, so rounding may put it just outside
            // the range; lifetime and size are read as stored and need no margin.
            Assert.InRange(p.Velocity.Length(), 2f - 1e-4f, 4f + 1e-4f);
            Assert.InRange(p.Size, 0.1f, 0.3f);
        });
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void Colour_and_size_change_over_life_and_gravity_pulls_down()
    {
        var (host, effect) = Effect(e =>
        {
            e.BurstCount = 1;
            e.Lifetime = 1f;
            e.StartSpeed = 0f;
            e.StartSize = 0.4f;
            e.EndSizeMultiplier = 0f;
            e.StartColor = new Vector4(1f, 0f, 0f, 1f);
            e.EndColor = new Vector4(0.2f, 0f, 0f, 0f);
            e.GravityModifier = 1f;
        });

        // Five steps of 0.1 bring the particle halfway through its lifetime of 1. Red is then 1 +
        // (0.2 - 1) * 0.5 = 0.6, alpha 0.5, size 0.4 * 0.5 = 0.2 and downward speed 9.81 * 0.5.
        host.Frames(5);

        var particle = effect.Live[0];
        Assert.Equal(0.5f, particle.NormalizedAge, 4);
        Assert.Equal(0.6f, particle.Color.X, 4);
        Assert.Equal(0.5f, particle.Color.W, 4);
        Assert.Equal(0.2f, particle.Size, 4);
        Assert.Equal(-9.81f * 0.5f, particle.Velocity.Y, 3);
        Assert.True(particle.Position.Y < 0f);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.5f)]
    public void A_paused_game_holds_effects_still_unless_they_run_on_real_time(bool unscaled, float expectedAge)
    {
        // A lifetime of 2 outlasts the 0.5 seconds of real time, so Live[0] exists in both cases.
        var (host, effect) = Effect(e => { e.BurstCount = 3; e.Lifetime = 2f; e.UseUnscaledTime = unscaled; });
        host.World.Time.TimeScale = 0f;

        host.Frames(5);

        Assert.Equal(expectedAge, effect.Live[0].Age, 4);
    }

    [Fact]
    public void Emission_over_time_adds_to_the_burst_within_the_cap()
    {
        // Two from the burst plus 10 per second over a Duration of 1 make 12, and a lifetime of 5
        // keeps them all alive to be counted.
        var (host, effect) = Effect(e => { e.BurstCount = 2; e.EmissionRate = 10f; e.Duration = 1f; e.Lifetime = 5f; });
        host.Frames(10);
        Assert.Equal(12, effect.ParticleCount);
        Assert.False(effect.IsEmitting);

        var (_, capped) = Effect(e => { e.BurstCount = 50; e.MaxParticles = 8; });
        Assert.Equal(8, capped.ParticleCount);
    }

    [Fact]
    public void A_looping_effect_bursts_at_the_start_of_each_run()
    {
        // Twelve frames cover 1.2 seconds, so runs begin at 0, 0.5 and 1.0 and give three bursts
        // of four; nothing dies within the lifetime of 10.
        var (host, effect) = Effect(e => { e.BurstCount = 4; e.Loop = true; e.Duration = 0.5f; e.Lifetime = 10f; });

        host.Frames(12);

        Assert.Equal(12, effect.ParticleCount);
        Assert.True(effect.IsEmitting);
    }

    [Fact]
    public void Stop_lets_live_particles_finish_and_stop_with_clear_removes_them()
    {
        // Particles are 0.1 old at Stop, 0.3 two frames later and 0.4 after one more, past 0.35.
        // The count staying at 4 also shows that the loop due at 0.2 no longer bursts.
        var (host, effect) = Effect(e => { e.BurstCount = 4; e.Loop = true; e.Duration = 0.2f; e.Lifetime = 0.35f; });
        host.Frames(1);

        effect.Stop();
        Assert.True(effect.IsPlaying);
        host.Frames(2);
        Assert.Equal(4, effect.ParticleCount);
        host.Frames(1);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsPlaying);

        effect.Play();
        effect.Stop(clear: true);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void A_cone_sends_particles_within_its_angle_of_the_objects_up_axis()
    {
        var (_, effect) = Effect(e => { e.BurstCount = 100; e.Shape = ParticleShape.Cone; e.ConeAngle = 30f; e.StartSpeed = 1f; });

        // The object is not rotated, so its up axis is the world's Y. The dot product of unit
        // vectors is the cosine of the angle between them, so 30 degrees or less means at least
        // about 0.866.
        Assert.All(effect.Live.ToArray(), p => Assert.True(Vector3.Dot(Vector3.Normalize(p.Velocity), Vector3.UnitY) >= MathF.Cos(30f * MathX.Deg2Rad) - 1e-4f));
    }

    [Theory]
    [InlineData("Duration")]
    [InlineData("BurstCount")]
    [InlineData("EmissionRate")]
    [InlineData("MaxParticles")]
    public void Negative_settings_are_refused(string setting)
    {
        var effect = new ParticleSystem();
        // The last arm serves "MaxParticles" and any unknown name, so a new InlineData row needs
        // its own arm or it will test MaxParticles again.
        Action set = setting switch
        {
            "Duration" => () => effect.Duration = -1f,
            "BurstCount" => () => effect.BurstCount = -1,
            "EmissionRate" => () => effect.EmissionRate = -1f,
            _ => () => effect.MaxParticles = -1,
        };

        Assert.Throws<ArgumentOutOfRangeException>(set);
    }
}
