using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// Bursts of billboards: on play it emits <see cref="BurstCount"/> particles at once (and <see cref="EmissionRate"/>
/// a second while its <see cref="Duration"/> runs), each with a lifetime, speed and size drawn from their ranges,
/// a colour and size that change over its life, and gravity. Simulated on scaled time with the world's seeded random,
/// so a paused game holds its effects still. Plays when its object is enabled unless <see cref="PlayOnEnable"/> is off,
/// so a pooled effect shows each time it is activated; switching it off clears it.
/// </summary>
public sealed class ParticleSystem : Behaviour, IFrameStepped
{
    public static readonly Vector3 StandardGravity = new(0f, -9.81f, 0f);

    private Particle[] _particles = [];
    private int _count;
    private double _time;
    private int _emittedOverTime;
    private bool _playing;
    private bool _emitting;
    private World? _world;
    private float _duration = 1f;
    private int _burstCount = 10;
    private float _emissionRate;
    private int _maxParticles = 200;
    private float _coneAngle = 25f;

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Seconds the emitter runs after a play; a looping system bursts again at the start of each run.</summary>
    public float Duration { get => _duration; set => _duration = NotNegative(value, nameof(Duration)); }

    public bool Loop { get; set; }

    public int BurstCount { get => _burstCount; set => _burstCount = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Burst count is 0 or more."); }

    /// <summary>Particles a second while the emitter runs, on top of the burst.</summary>
    public float EmissionRate { get => _emissionRate; set => _emissionRate = NotNegative(value, nameof(EmissionRate)); }

    /// <summary>The most particles alive at once; more are not emitted. The buffer is made at the next play.</summary>
    public int MaxParticles { get => _maxParticles; set => _maxParticles = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Max particles is 0 or more."); }

    public FloatRange Lifetime { get; set; } = 1f;
    public FloatRange StartSpeed { get; set; } = 5f;
    public FloatRange StartSize { get; set; } = 0.2f;

    /// <summary>Size at the end of a particle's life as a multiple of its start size.</summary>
    public float EndSizeMultiplier { get; set; } = 1f;

    /// <summary>Colour over life: from this at birth ...</summary>
    public Vector4 StartColor { get; set; } = Vector4.One;

    /// <summary>... to this at death, linearly.</summary>
    public Vector4 EndColor { get; set; } = Vector4.One;

    /// <summary>Multiple of <see cref="StandardGravity"/> pulling on the particles (0: none).</summary>
    public float GravityModifier { get; set; }

    public ParticleShape Shape { get; set; } = ParticleShape.Sphere;

    /// <summary>Half-angle in degrees of the cone shape, around the object's up axis.</summary>
    public float ConeAngle { get => _coneAngle; set => _coneAngle = Math.Clamp(NotNegative(value, nameof(ConeAngle)), 0f, 180f); }

    /// <summary>Particles start anywhere within this radius of the object's position.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Runs on real time instead, going on while the game is paused.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>From a play until a stop, or until a non-looping run is over and its last particle has died.</summary>
    public bool IsPlaying => _playing;

    public bool IsEmitting => _emitting;
    public int ParticleCount => _count;

    /// <summary>Seconds into the current run of the emitter.</summary>
    public float Time => (float)_time;

    /// <summary>The live particles, oldest first, for drawing; valid until the next simulation step.</summary>
    public ReadOnlySpan<Particle> Live => new(_particles, 0, _count);

    public void Play()
    {
        if (_playing && _emitting) return;
        EnsureBuffer();
        _playing = true;
        _emitting = true;
        _time = 0d;
        _emittedOverTime = 0;
        Emit(_burstCount);
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/> removes them now.</summary>
    public void Stop(bool clear = false)
    {
        _emitting = false;
        if (clear) Clear();
        if (_count == 0) _playing = false;
    }

    public void Clear() => _count = 0;

    /// <summary>Emits particles now, as many as fit.</summary>
    public void Emit(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        EnsureBuffer();
        var random = (_world ?? World.Current).Random;
        var origin = Transform.Position;
        var up = Transform.Up;
        for (var i = 0; i < count && _count < _particles.Length; i++)
        {
            ref var particle = ref _particles[_count++];
            var direction = Shape == ParticleShape.Cone ? ConeDirection(random, up) : random.OnUnitSphere;
            particle.Position = ShapeRadius > 0f ? origin + random.InsideUnitSphere * ShapeRadius : origin;
            particle.Velocity = direction * StartSpeed.Draw(random);
            particle.Lifetime = Lifetime.Draw(random);
            particle.StartSize = StartSize.Draw(random);
            particle.Size = particle.StartSize;
            particle.Age = 0f;
            particle.Color = StartColor;
        }
    }

    protected internal override void Awake() => _world = World.Current;

    protected internal override void OnEnable()
    {
        _world = World.Current;
        _world.Particles.Register(this);
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisable()
    {
        Stop(clear: true);
        (_world ?? World.Current).Particles.Unregister(this);
    }

    void IFrameStepped.FrameStep(float scaledDelta, float realDelta, ErrorReporter errors) => Simulate(scaledDelta, realDelta);

    internal void Simulate(float scaledDelta, float realDelta)
    {
        if (!_playing) return;
        var delta = UseUnscaledTime ? realDelta : scaledDelta;
        if (delta <= 0f) return;
        AgeParticles(delta);
        if (_emitting) RunEmitter(delta);
        if (!_emitting && _count == 0) _playing = false;
    }

    private void AgeParticles(float delta)
    {
        var gravity = StandardGravity * GravityModifier;
        var kept = 0;
        for (var i = 0; i < _count; i++)
        {
            var particle = _particles[i];
            particle.Age += delta;
            if (particle.Age >= particle.Lifetime) continue;
            particle.Velocity += gravity * delta;
            particle.Position += particle.Velocity * delta;
            var t = particle.NormalizedAge;
            particle.Color = Vector4.Lerp(StartColor, EndColor, t);
            particle.Size = particle.StartSize * (1f + (EndSizeMultiplier - 1f) * t);
            _particles[kept++] = particle;
        }
        _count = kept;
    }

    private void RunEmitter(float delta)
    {
        double left = delta;
        while (left > 0d)
        {
            var slice = Math.Min(left, Math.Max(_duration - _time, 0d));
            _time += slice;
            left -= slice;
            EmitDueOverTime();
            // The tolerance keeps a run of float frame steps from ending a hair short of the duration.
            if (_time < _duration - 1e-6) break;
            if (!Loop || _duration <= 0f)
            {
                _time = _duration;
                _emitting = false;
                break;
            }
            _time = 0d;
            _emittedOverTime = 0;
            Emit(_burstCount);
        }
    }

    /// <summary>Counts from the start of the run, so rounding never gains or loses a particle over a run.</summary>
    private void EmitDueOverTime()
    {
        if (_emissionRate <= 0f) return;
        var due = (int)Math.Floor(_emissionRate * Math.Min(_time, _duration) + 1e-4);
        if (due > _emittedOverTime) Emit(due - _emittedOverTime);
        _emittedOverTime = due;
    }

    private Vector3 ConeDirection(RandomService random, Vector3 up)
    {
        var cosMax = MathF.Cos(_coneAngle * MathX.Deg2Rad);
        var cos = random.Range(cosMax, 1f);
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        var turn = random.Range(0f, MathF.PI * 2f);
        var side = MathF.Abs(up.Y) < 0.99f ? Vector3.Normalize(Vector3.Cross(up, Vector3.UnitY)) : Vector3.UnitX;
        var other = Vector3.Cross(up, side);
        return up * cos + (side * MathF.Cos(turn) + other * MathF.Sin(turn)) * sin;
    }

    private void EnsureBuffer()
    {
        if (_particles.Length == _maxParticles) return;
        var buffer = new Particle[_maxParticles];
        _count = Math.Min(_count, _maxParticles);
        Array.Copy(_particles, buffer, _count);
        _particles = buffer;
    }

    private static float NotNegative(float value, string name) =>
        value >= 0f && !float.IsInfinity(value) ? value : throw new ArgumentOutOfRangeException(name, value, $"{name} is 0 or more.");
}
