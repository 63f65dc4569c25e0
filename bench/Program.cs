using BenchmarkDotNet.Running;
using Holdout.Bench.Wave;

namespace Holdout.Bench;

public static class Program
{
    /// <summary>
    /// "wave [--minutes M] [sizes...]" prints the wave report (ten simulated minutes at 30, 100 and 500 zombies unless
    /// told otherwise); anything else runs BenchmarkDotNet (its --filter picks benchmarks).
    /// </summary>
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "wave")
        {
            var rest = args.Skip(1).ToList();
            var minutes = 10.0;
            var flag = rest.IndexOf("--minutes");
            if (flag >= 0 && flag + 1 < rest.Count)
            {
                minutes = double.Parse(rest[flag + 1], System.Globalization.CultureInfo.InvariantCulture);
                rest.RemoveRange(flag, 2);
            }
            int[] sizes = rest.Count > 0 ? rest.Select(int.Parse).ToArray() : [30, 100, 500];
            WaveReport.Run(Console.Out, sizes, minutes);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
