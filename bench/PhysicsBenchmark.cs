using System.Numerics;
using BenchmarkDotNet.Attributes;
using Holdout.Engine;

namespace Holdout.Bench;

/// <summary>
/// Physics cost per frame: 500 capsule colliders walking in circles over the arena, each making one box overlap
/// query per frame into its own buffer, with one physics step per frame. With bodies, the capsules are kinematic
/// bodies, so their contacts with each other are tracked too.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmark
{
    private HeadlessHost _host = null!;

    [Params(false, true)]
    public bool WithBodies { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(step: TimeState.PhysicsStep, seed: 7);
        var withBodies = WithBodies;
        _host.Load(_ =>
        {
            var random = new System.Random(7);
            GameObject.Create("floor", new Vector3(0, -0.5f, 0)).AddComponent(new BoxCollider { Size = new Vector3(80, 1, 80) });
            for (var i = 0; i < 500; i++)
            {
                var centre = new Vector3(random.NextSingle() * 60f - 30f, 1f, random.NextSingle() * 60f - 30f);
                var walker = GameObject.Create("walker " + i, centre);
                if (withBodies) walker.AddComponent(new Rigidbody { IsKinematic = true });
                walker.AddComponent(new CapsuleCollider { Radius = 0.5f, Height = 2f });
                walker.AddComponent(new Walker { Centre = centre, Phase = random.NextSingle() * MathF.Tau });
            }
        });
        _host.Frames(200);
    }

    [Benchmark]
    public void Frame() => _host.Frame();

    private sealed class Walker : Behaviour
    {
        private readonly Collider[] _hits = new Collider[32];
        public Vector3 Centre { get; set; }
        public float Phase { get; set; }
        public int Found { get; private set; }

        protected internal override void Update()
        {
            Phase += Time.DeltaTime;
            Transform.Position = Centre + new Vector3(MathF.Cos(Phase) * 3f, 0f, MathF.Sin(Phase) * 3f);
            Found = Engine.Physics.OverlapBoxNonAlloc(Transform.Position + Transform.Forward, new Vector3(2f), _hits, Quaternion.Identity);
        }
    }
}
