using BenchmarkDotNet.Attributes;
using Holdout.Content;
using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Bench;

/// <summary>How long the gameplay scene takes to build and wake, as a load from the intro or a retry does it.</summary>
[MemoryDiagnoser]
public class SceneBuildBenchmark
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(GameContent.BuildCatalogue(), step: 1f / 120f);
        // The first build also synthesizes the sounds; measure the builds after it.
        _host.Load(StringUtility.GameplayScene);
        _host.Frame();
    }

    [Benchmark]
    public void BuildGameplay()
    {
        _host.Load(StringUtility.GameplayScene);
        _host.Frame();
    }
}
