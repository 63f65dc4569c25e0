using System.Diagnostics;

namespace Holdout.Bench.Wave;

/// <summary>
/// Ten simulated minutes per horde size: mean and worst frame time, collections by generation, bytes allocated per
/// frame on average and on quiet frames (no spawn, kill or shot).
/// </summary>
internal static class WaveReport
{
    private const int FramesPerSecond = 60;
    private const int Minutes = 10;

    public static void Run(TextWriter output)
    {
        output.WriteLine("zombies  mean ms  max ms  gen0  gen1  gen2  bytes/frame  quiet frames  bytes on quiet frames  kills  shots");
        foreach (var size in new[] { 30, 100, 500 }) Measure(size, output);
    }

    private static void Measure(int size, TextWriter output)
    {
        var scene = new WaveScene(size);
        // Warm up the code paths and the pools before counting.
        for (var i = 0; i < 600; i++) Step(scene);

        var frames = FramesPerSecond * 60 * Minutes;
        var gen0 = GC.CollectionCount(0);
        var gen1 = GC.CollectionCount(1);
        var gen2 = GC.CollectionCount(2);
        var allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        long quietFrames = 0, quietBytes = 0, shots = 0;
        var killsAtStart = scene.Kills;
        double totalMs = 0, worstMs = 0;
        var clock = new Stopwatch();

        for (var frame = 0; frame < frames; frame++)
        {
            var healthBefore = scene.HordeHealth;
            var before = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            var died = Step(scene);
            clock.Stop();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            var ms = clock.Elapsed.TotalMilliseconds;
            totalMs += ms;
            worstMs = Math.Max(worstMs, ms);
            var shot = died || scene.HordeHealth < healthBefore;
            if (shot) shots++;
            else
            {
                quietFrames++;
                quietBytes += bytes;
            }
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart;
        output.WriteLine(
            $"{size,7}  {totalMs / frames,7:F3}  {worstMs,6:F2}  {GC.CollectionCount(0) - gen0,4}  {GC.CollectionCount(1) - gen1,4}  " +
            $"{GC.CollectionCount(2) - gen2,4}  {allocated / (double)frames,11:F1}  {quietFrames,12}  {quietBytes,21}  " +
            $"{scene.Kills - killsAtStart,5}  {shots,5}");
    }

    // The frame and the refill both count: a spawn belongs to the kill frame that caused it.
    private static bool Step(WaveScene scene)
    {
        scene.Host.Frame();
        return scene.ReplaceTheDead();
    }
}
