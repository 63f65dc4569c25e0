using BenchmarkDotNet.Running;
using Holdout.Bench.Wave;

namespace Holdout.Bench;

public static class Program
{
    /// <summary>"wave" prints the ten-minute wave report; anything else runs BenchmarkDotNet (its --filter picks benchmarks).</summary>
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "wave")
        {
            WaveReport.Run(Console.Out);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
