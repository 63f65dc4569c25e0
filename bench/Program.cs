using BenchmarkDotNet.Running;

namespace Holdout.Bench;

public static class Program
{
    /// <summary>Runs every benchmark, or the ones named by BenchmarkDotNet's --filter.</summary>
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
