/*
 * Checks that the layer matrix decides which collider pairs get trigger callbacks, while overlap
 * queries go by their own masks. The nested Scene builds a host, a trigger zone and a kinematic
 * mover, whose ContactLog components write to one shared list. Its Step clears that list, applies
 * a change, runs one frame and returns the entries joined by spaces. The tests compare whole
 * strings, so the order of callbacks matters as well as their presence.
 */
using System.Numerics;

namespace Holdout.Engine.Tests.Physics;

public class LayerCollisionTests
{
    /// <summary>
    /// These are layer indices, not masks. PairOnlyWith takes an index first and a bit mask second,
    /// hence the 1 &lt;&lt; Hero in its calls.
    /// </summary>
    private const int Crowd = 8;
    private const int Blows = 13;
    private const int Hero = 11;

    public static TheoryData<string, Action<LayerCollisionMatrix>, string> Matrices => new()
    {
        { "every layer pairs by default", _ => { }, "mover.enter(zone) zone.enter(mover)" },
        { "the two layers ignored", m => m.Ignore(Crowd, Blows), "" },
        { "ignored the other way round", m => m.Ignore(Blows, Crowd), "" },
        { "ignored, then restored", m => { m.Ignore(Crowd, Blows); m.Ignore(Crowd, Blows, ignore: false); }, "mover.enter(zone) zone.enter(mover)" },
        { "the zone pairs only with another layer", m => m.PairOnlyWith(Blows, 1 << Hero), "" },
        { "the zone pairs only with the mover's layer", m => m.PairOnlyWith(Blows, 1 << Crowd), "mover.enter(zone) zone.enter(mover)" },
    };

    [Theory]
    [MemberData(nameof(Matrices))]
    public void Contacts_are_looked_for_only_between_layers_that_pair(string _, Action<LayerCollisionMatrix> set, string expected)
    {
        // The matrix is set while the mover still waits outside the zone, so no contact exists
        // before the rule under test applies.
        var scene = new Scene();
        set(scene.Host.World.Physics.LayerCollisions);

        Assert.Equal(expected, scene.Step(() => scene.Mover.Transform.Position = Vector3.Zero));
        // Queries keep their own masks whatever the matrix says.
        Assert.Equal(2, Engine.Physics.OverlapSphere(Vector3.Zero, 0.5f).Length);
    }

    [Fact]
    public void A_contact_whose_layers_stop_pairing_ends_and_begins_again_when_they_pair_again()
    {
        var scene = new Scene();
        var matrix = scene.Host.World.Physics.LayerCollisions;
        scene.Step(() => scene.Mover.Transform.Position = Vector3.Zero);

        // Nothing moves here: the mover stays at the origin, so the exit can only come from the
        // changed matrix.
        Assert.Equal("mover.exit(zone) zone.exit(mover)", scene.Step(() => matrix.Ignore(Crowd, Blows)));
        // An empty step shows that the exit is reported once and that no stay follows while the
        // layers are ignored.
        Assert.Equal("", scene.Step());
        Assert.Equal("mover.enter(zone) zone.enter(mover)", scene.Step(() => matrix.Ignore(Crowd, Blows, ignore: false)));
    }

    [Fact]
    public void A_trigger_that_pairs_only_with_the_hero_hears_the_hero_and_none_of_the_crowd_around_it()
    {
        var scene = new Scene();
        scene.Host.World.Physics.LayerCollisions.PairOnlyWith(Blows, 1 << Hero);
        // Centres run from x 0 to 39 * 0.02 = 0.78, well inside the zone's -1 to 1. The members
        // carry no ContactLog, so a wrong pairing would show as zone.enter(member).
        for (var i = 0; i < 40; i++)
        {
            var member = GameObject.Create("member", new Vector3(0.02f * i, 0f, 0f));
            member.Layer = Crowd;
            member.AddComponent(new Rigidbody { IsKinematic = true });
            member.AddComponent(new SphereCollider { Radius = 0.5f });
        }
        var hero = GameObject.Create("hero", new Vector3(0.5f, 0f, 0f));
        hero.Layer = Hero;
        hero.AddComponent(new CharacterController { Radius = 0.3f, Height = 1f });
        hero.AddComponent(new ContactLog { Log = scene.Log });

        Assert.Equal("hero.enter(zone) zone.enter(hero)", scene.Step());
    }

    /// <summary>
    /// Each row puts one argument just past an end of the range, -1 in the first and 32 in the
    /// second, so both parameters are checked.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 32)]
    public void A_layer_outside_0_to_31_is_refused(int a, int b)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new LayerCollisionMatrix().Ignore(a, b));
    }

    [Fact]
    public void A_collider_switched_off_and_on_between_steps_is_counted_once_and_keeps_its_contact()
    {
        var scene = new Scene();
        scene.Step(() => scene.Mover.Transform.Position = Vector3.Zero);
        var collider = scene.Mover.GetComponent<SphereCollider>()!;
        // Taken as a baseline, so the test doesn't depend on how many colliders the scene holds.
        var count = scene.Host.World.Physics.ColliderCount;

        var log = scene.Step(() =>
        {
            // No frame runs inside the loop, so the physics step sees only the final, enabled
            // state. That is why a stay is expected and not an exit followed by an enter.
            for (var i = 0; i < 3; i++)
            {
                collider.Enabled = false;
                collider.Enabled = true;
            }
        });

        Assert.Equal(count, scene.Host.World.Physics.ColliderCount);
        Assert.Equal("mover.stay(zone) zone.stay(mover)", log);
        Assert.Equal("mover.exit(zone) zone.exit(mover)", scene.Step(() => collider.Enabled = false));
        Assert.Equal(count - 1, scene.Host.World.Physics.ColliderCount);
    }

    /// <summary>A trigger zone on one layer at the origin and a kinematic mover on another, waiting off to the side.</summary>
    private sealed class Scene
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the host exists by the time
        /// GameObject.Create is called there.
        /// </summary>
        public readonly HeadlessHost Host = new(step: 0.02f);
        public readonly List<string> Log = new();
        public readonly GameObject Mover;

        public Scene()
        {
            var zone = GameObject.Create("zone", Vector3.Zero);
            zone.Layer = Blows;
            zone.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 2), IsTrigger = true });
            zone.AddComponent(new ContactLog { Log = Log });
            // With radius 0.25 the mover reaches only to x -4.75, and the zone begins at x -1.
            Mover = GameObject.Create("mover", new Vector3(-5, 0, 0));
            Mover.Layer = Crowd;
            Mover.AddComponent(new Rigidbody { IsKinematic = true });
            Mover.AddComponent(new SphereCollider { Radius = 0.25f });
            Mover.AddComponent(new ContactLog { Log = Log });
        }

        /// <summary>
        /// The change runs after the clear and before the frame, so the result holds whatever the
        /// change itself logs plus that one frame's callbacks.
        /// </summary>
        public string Step(Action? before = null)
        {
            Log.Clear();
            before?.Invoke();
            Host.Frame();
            return string.Join(" ", Log);
        }
    }

    private sealed class ContactLog : Behaviour
    {
        /// <summary>
        /// Scene replaces this default with its own list, which keeps the entries of different
        /// objects in one sequence.
        /// </summary>
        public List<string> Log { get; set; } = new();

        protected internal override void OnTriggerEnter(Collider other) => Log.Add($"{Name}.enter({other.Name})");
        protected internal override void OnTriggerStay(Collider other) => Log.Add($"{Name}.stay({other.Name})");
        protected internal override void OnTriggerExit(Collider other) => Log.Add($"{Name}.exit({other.Name})");
    }
}
