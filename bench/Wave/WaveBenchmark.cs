using BenchmarkDotNet.Attributes;

namespace Holdout.Bench.Wave;

/// <summary>Simulation cost of one frame with the horde chasing and the player firing.</summary>
[MemoryDiagnoser]
public class WaveBenchmark
{
    private WaveScene _scene = null!;

    [Params(30, 100, 500)]
    public int Zombies { get; set; }

    [GlobalSetup]
    public void Setup() => _scene = new WaveScene(Zombies);

    [Benchmark]
    public void Frame()
    {
        _scene.Host.Frame();
        _scene.ReplaceTheDead();
    }
}
