using System.Diagnostics;

namespace Holdout.Bench.Wave;

/// <summary>
/// Simulated minutes per horde size (ten unless told) at 60 frames a second: mean and worst frame time, the mean
/// per zombie (flat when the cost grows linearly), collections by generation, bytes allocated per frame on average
/// and on quiet frames (no spawn, kill, shot or blow on the player). A spawned zombie's first frame comes one frame after its spawn, so
/// that frame counts with the spawn.
/// </summary>
internal static class WaveReport
{
    private const int FramesPerSecond = 60;

    public static void Run(TextWriter output, IReadOnlyList<int> sizes, double minutes = 10)
    {
        output.WriteLine($"real gameplay scene, content zombies, {minutes:0.##} simulated minutes each at {FramesPerSecond} frames a second");
        output.WriteLine("zombies  mean ms  us/zombie  max ms  gen0  gen1  gen2  bytes/frame  quiet frames  allocating quiet frames  bytes on quiet frames  kills  shot frames  blow frames");
        foreach (var size in sizes) Measure(size, output, minutes);
    }

    private static void Measure(int size, TextWriter output, double minutes)
    {
        var scene = new WaveScene(size, step: 1f / FramesPerSecond);
        // Warm up the code paths and the pools before counting.
        for (var i = 0; i < 600; i++) Step(scene);

        var frames = (int)(FramesPerSecond * 60 * minutes);
        var gen0 = GC.CollectionCount(0);
        var gen1 = GC.CollectionCount(1);
        var gen2 = GC.CollectionCount(2);
        var allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        long quietFrames = 0, quietBytes = 0, allocatingQuiet = 0, shots = 0, blows = 0;
        var spawnedLastFrame = false;
        var killsAtStart = scene.Kills;
        double totalMs = 0, worstMs = 0;
        var clock = new Stopwatch();

        for (var frame = 0; frame < frames; frame++)
        {
            var healthBefore = scene.HordeHealth;
            var playerBefore = scene.PlayerHealth;
            var before = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            var died = Step(scene);
            clock.Stop();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            var ms = clock.Elapsed.TotalMilliseconds;
            totalMs += ms;
            worstMs = Math.Max(worstMs, ms);
            var shot = scene.HordeHealth < healthBefore;
            if (shot) shots++;
            var blow = scene.PlayerHealth < playerBefore;
            if (blow) blows++;
            if (!shot && !blow && !died && !spawnedLastFrame)
            {
                quietFrames++;
                quietBytes += bytes;
                if (bytes > 0) allocatingQuiet++;
            }
            spawnedLastFrame = died;
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart;
        output.WriteLine(
            $"{size,7}  {totalMs / frames,7:F3}  {1000.0 * totalMs / frames / Math.Max(size, 1),9:F2}  {worstMs,6:F2}  {GC.CollectionCount(0) - gen0,4}  {GC.CollectionCount(1) - gen1,4}  " +
            $"{GC.CollectionCount(2) - gen2,4}  {allocated / (double)frames,11:F1}  {quietFrames,12}  {allocatingQuiet,23}  {quietBytes,21}  " +
            $"{scene.Kills - killsAtStart,5}  {shots,11}  {blows,11}{(scene.PlayerFell ? "  (the player fell)" : "")}");
    }

    // The frame and the refill both count: a spawn belongs to the kill frame that caused it.
    private static bool Step(WaveScene scene)
    {
        scene.Host.Frame();
        return scene.ReplaceTheDead();
    }
}
