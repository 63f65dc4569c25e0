using BenchmarkDotNet.Running;
using Holdout.Bench.Wave;

namespace Holdout.Bench;

public static class Program
{
    /// <summary>
    /// "wave [sizes...]" prints the ten-minute wave report (30, 100 and 500 zombies unless sizes are given); anything
    /// else runs BenchmarkDotNet (its --filter picks benchmarks).
    /// </summary>
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "wave")
        {
            int[] sizes = args.Length > 1 ? args.Skip(1).Select(int.Parse).ToArray() : [30, 100, 500];
            WaveReport.Run(Console.Out, sizes);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
