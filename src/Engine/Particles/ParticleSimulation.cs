namespace Holdout.Engine;

/// <summary>Steps every enabled particle system of one world once a frame, after the animators.</summary>
public sealed class ParticleSimulation
{
    private readonly ComponentPassList _systems = new();

    internal ParticleSimulation() { }

    public static ParticleSimulation For(World world) => world.Particles;

    public static ParticleSimulation Current => For(World.Current);

    /// <summary>Enabled systems as of the last step, in creation order, for the backend to draw.</summary>
    public int Count => _systems.Count;

    public ParticleSystem this[int index] => (ParticleSystem)_systems[index];

    internal void Register(ParticleSystem system) => _systems.Add(system);

    internal void Unregister(ParticleSystem system) => _systems.Remove(system);

    internal void Update(float scaledDelta, float realDelta)
    {
        _systems.Apply();
        for (var i = 0; i < _systems.Count; i++)
        {
            var system = (ParticleSystem)_systems[i];
            if (system.IsActiveAndEnabled) system.Simulate(scaledDelta, realDelta);
        }
    }
}
