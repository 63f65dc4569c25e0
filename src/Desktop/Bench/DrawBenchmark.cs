using System.Diagnostics;
using Holdout.Content;
using Holdout.Desktop.Input;
using Holdout.Desktop.Rendering;
using Holdout.Engine;
using Raylib_cs;

namespace Holdout.Desktop.Bench;

/// <summary>
/// Times the game's renderer (scene walk, draw list, instanced draws, UI) against <see cref="BareLoop"/> drawing the
/// same frame with plain Raylib calls, in one window at one size, in alternating blocks so drift hits both alike.
/// Also reports the time from process start to the first frame on screen and the bytes the draw path allocates.
/// </summary>
internal static class DrawBenchmark
{
    private const int WarmupFrames = 120;
    private const int BlockFrames = 200;
    private const int Blocks = 4;

    public static int Run(DesktopOptions options)
    {
        DateTime processStart = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        string data = Path.Combine(Path.GetTempPath(), $"holdout-bench-{Environment.ProcessId}");
        try
        {
            using SaveFolder folder = SaveFolder.Open(data);
            return DesktopApp.WithWindow(options, quitPass: null, painter => Measure(painter, options, processStart, folder));
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    private static int Measure(FramePainter painter, DesktopOptions options, DateTime processStart, SaveFolder dataFolder)
    {
        Raylib.SetTargetFPS(0);
        var game = new EngineGame(GameContent.BuildBenchCatalogue);
        game.Start(new GameStartInfo(options.Seed ?? 1, dataFolder, FixedStep: true));
        var loop = new WindowLoop(options, game, new ScriptedInput(new InputScript([], []), null), painter, audio: null);
        var list = loop.DrawList;
        int frame = 0;

        GameFrame(loop, frame++);
        double firstFrameMs = (DateTime.UtcNow - processStart).TotalMilliseconds;
        for (int i = 0; i < WarmupFrames; i++) GameFrame(loop, frame++);

        using var bare = new BareLoop(painter, list);
        for (int i = 0; i < WarmupFrames; i++) BareFrame(bare);

        var gameTimes = new List<double>();
        var bareTimes = new List<double>();
        var simulateTimes = new List<double>();
        long allocated = 0;
        long fillAllocated = 0;
        for (int block = 0; block < Blocks; block++)
        {
            for (int i = 0; i < BlockFrames; i++)
            {
                long simulateStart = Stopwatch.GetTimestamp();
                loop.Update(frame++, FrameClock.FixedDelta);
                simulateTimes.Add(Stopwatch.GetElapsedTime(simulateStart).TotalMilliseconds);

                long start = Stopwatch.GetTimestamp();
                long bytes = GC.GetAllocatedBytesForCurrentThread();
                loop.Fill();
                fillAllocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
                bytes = GC.GetAllocatedBytesForCurrentThread();
                loop.Present();
                allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
                gameTimes.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            for (int i = 0; i < BlockFrames; i++) bareTimes.Add(BareFrame(bare));
        }
        game.Quit();

        Report(options, list, firstFrameMs, gameTimes, bareTimes, simulateTimes, fillAllocated, allocated);
        return ExitCodes.Ok;
    }

    /// <summary>One frame of the window's loop at the fixed step, without pacing or sound.</summary>
    private static void GameFrame(WindowLoop loop, int frame)
    {
        loop.Update(frame, FrameClock.FixedDelta);
        loop.Fill();
        loop.Present();
    }

    private static double BareFrame(BareLoop bare)
    {
        long start = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        bare.Draw();
        Raylib.EndDrawing();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static void Report(DesktopOptions options, DrawList list, double firstFrameMs,
        List<double> gameTimes, List<double> bareTimes, List<double> simulateTimes, long fillAllocated, long drawAllocated)
    {
        double gameMean = gameTimes.Average(), bareMean = bareTimes.Average();
        double ratio = gameMean / bareMean;
        Console.WriteLine($"draw bench {options.WindowWidth}x{options.WindowHeight}: {list.Meshes.Count} meshes, " +
            $"{list.Shadows.Count} shadows, {list.Billboards.Count} billboards, {list.Sprites.Count} sprites, {list.Screen.Count} screen items, " +
            $"{gameTimes.Count} frames each");
        Console.WriteLine($"game renderer: {Summary(gameTimes)}");
        Console.WriteLine($"bare raylib:   {Summary(bareTimes)}");
        Console.WriteLine($"draw ratio: {ratio:0.00} (goal <= 1.25) {(ratio <= 1.25 ? "ok" : "OVER")}");
        Console.WriteLine($"engine frame (simulation only): {Summary(simulateTimes)}");
        Console.WriteLine($"draw path allocations per frame: {fillAllocated / (double)gameTimes.Count:0.#} bytes filling the draw list, " +
            $"{drawAllocated / (double)gameTimes.Count:0.#} bytes drawing it");
        Console.WriteLine($"start to first frame: {firstFrameMs:0} ms (goal < 1000) {(firstFrameMs < 1000 ? "ok" : "OVER")}");
    }

    private static string Summary(List<double> times)
    {
        var sorted = times.OrderBy(t => t).ToArray();
        return $"mean {times.Average():0.000} ms, median {sorted[sorted.Length / 2]:0.000} ms, p95 {sorted[(int)(sorted.Length * 0.95)]:0.000} ms";
    }
}
