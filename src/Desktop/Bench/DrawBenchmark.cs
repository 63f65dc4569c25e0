using System.Diagnostics;
using Holdout.Content;
using Holdout.Desktop.Input;
using Holdout.Desktop.Rendering;
using Holdout.Engine;
using Holdout.Game;
using Raylib_cs;

namespace Holdout.Desktop.Bench;

/// <summary>
/// Times the game's renderer (scene walk, draw list, instanced draws, UI) against <see cref="IndependentLoop"/>,
/// which draws the same frame with none of the renderer's code, in one window at one size, in alternating blocks so
/// drift hits both alike. Two frames: a wave of the real gameplay scene (a run started with a tap, the player kept
/// standing, its first zombies in view) and the crowded drawing-bench arena. Also reports the time from process
/// start to the first frame on screen and the bytes the draw path allocates.
/// </summary>
internal static class DrawBenchmark
{
    private const int WarmupFrames = 120;
    // Short blocks, many of them: on a shared machine the load drifts, and both sides must see the same drift.
    private const int BlockFrames = 40;
    private const int Blocks = 20;
    // At the fixed step, about eleven seconds into the run: wave 1's zombies have reached the player.
    private const int WaveFrames = 1400;

    public static int Run(DesktopOptions options)
    {
        DateTime processStart = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        string data = Path.Combine(Path.GetTempPath(), $"holdout-bench-{Environment.ProcessId}");
        try
        {
            using SaveFolder folder = SaveFolder.Open(data);
            return DesktopApp.WithWindow(options, quitPass: null, painter =>
            {
                Raylib.SetTargetFPS(0);
                Console.WriteLine($"draw bench {options.WindowWidth}x{options.WindowHeight}, MSAA {(options.Msaa ? "4x" : "off")}, " +
                    $"{Blocks * BlockFrames} frames each way per scene");
                double firstFrameMs = Measure("wave", painter, options, folder, WaveGame(), WaveFrames, processStart);
                Measure("crowded", painter, options, folder, new EngineGame(GameContent.BuildBenchCatalogue), 0, null);
                Console.WriteLine($"start to first frame: {firstFrameMs:0} ms (goal < 1000) {(firstFrameMs < 1000 ? "ok" : "OVER")}");
                return ExitCodes.Ok;
            });
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    private static EngineGame WaveGame()
    {
        var assets = new GameAssets();
        return new EngineGame(() => GameContent.BuildCatalogue(assets), firstScene: StringUtility.GameplayScene);
    }

    /// <summary>Returns the time from process start to this scene's first frame on screen.</summary>
    private static double Measure(string name, FramePainter painter, DesktopOptions options, SaveFolder folder, EngineGame game,
        int framesBefore, DateTime? processStart)
    {
        game.Start(new GameStartInfo(options.Seed ?? 1, folder, FixedStep: true));
        int w = options.WindowWidth, h = options.WindowHeight;
        InputScript script = InputScriptParser.Parse($"frame 3 tap {w / 2} {h / 2}", w, h);
        var loop = new WindowLoop(options, game, new ScriptedInput(script, null), painter, audio: null);
        var list = loop.DrawList;
        int frame = 0;

        GameFrame(loop, frame++);
        double firstFrameMs = processStart is DateTime start ? (DateTime.UtcNow - start).TotalMilliseconds : 0;
        game.World.MakeCurrent();
        // The bench's player does not fall, so the wave frame keeps its zombies and its shots.
        if (Objects.FindFirst<PlayerHealth>() is { } health) health.maxHealth = 1_000_000f;
        for (int i = 0; i < framesBefore; i++)
        {
            loop.Update(frame++, FrameClock.FixedDelta);
            if (i % 20 == 0) loop.Fill();
        }
        for (int i = 0; i < WarmupFrames; i++) GameFrame(loop, frame++);

        using var bare = new IndependentLoop(list, FontCache.DefaultFolder);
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

                long drawStart = Stopwatch.GetTimestamp();
                long bytes = GC.GetAllocatedBytesForCurrentThread();
                loop.Fill();
                fillAllocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
                bytes = GC.GetAllocatedBytesForCurrentThread();
                loop.Present();
                allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
                gameTimes.Add(Stopwatch.GetElapsedTime(drawStart).TotalMilliseconds);
            }
            for (int i = 0; i < BlockFrames; i++) bareTimes.Add(BareFrame(bare));
        }
        game.Quit();

        Report(name, list, gameTimes, bareTimes, simulateTimes, fillAllocated, allocated);
        return firstFrameMs;
    }

    /// <summary>One frame of the window's loop at the fixed step, without pacing or sound.</summary>
    private static void GameFrame(WindowLoop loop, int frame)
    {
        loop.Update(frame, FrameClock.FixedDelta);
        loop.Fill();
        loop.Present();
    }

    private static double BareFrame(IndependentLoop bare)
    {
        long start = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        bare.Draw();
        Raylib.EndDrawing();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static void Report(string name, DrawList list, List<double> gameTimes, List<double> bareTimes, List<double> simulateTimes,
        long fillAllocated, long drawAllocated)
    {
        double ratio = gameTimes.Average() / bareTimes.Average();
        double medianRatio = Median(gameTimes) / Median(bareTimes);
        Console.WriteLine($"{name} frame: {list.Meshes.Count} meshes, {list.Shadows.Count} shadows, {list.Billboards.Count} billboards, " +
            $"{list.Sprites.Count} sprites, {list.WorldUi.Count + list.ProjectedUi.Count + list.Screen.Count + list.Overlay.Count} screen items");
        Console.WriteLine($"  game renderer:    {Summary(gameTimes)}");
        Console.WriteLine($"  independent loop: {Summary(bareTimes)}");
        Console.WriteLine($"  draw ratio: {ratio:0.00} of the means, {medianRatio:0.00} of the medians (goal <= 1.25) {(ratio <= 1.25 ? "ok" : "OVER")}");
        Console.WriteLine($"  engine frame (simulation only): {Summary(simulateTimes)}");
        Console.WriteLine($"  draw path allocations per frame: {fillAllocated / (double)gameTimes.Count:0.#} bytes filling the draw list, " +
            $"{drawAllocated / (double)gameTimes.Count:0.#} bytes drawing it");
    }

    private static double Median(List<double> times) => times.OrderBy(t => t).ElementAt(times.Count / 2);

    private static string Summary(List<double> times)
    {
        var sorted = times.OrderBy(t => t).ToArray();
        return $"mean {times.Average():0.000} ms, median {sorted[sorted.Length / 2]:0.000} ms, p95 {sorted[(int)(sorted.Length * 0.95)]:0.000} ms";
    }
}
