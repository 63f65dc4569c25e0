/*
 * Replays the CI smoke input against the real scene catalogue without a window and checks that the
 * run reaches the game-over panel with the right reward shown. The script is parsed into commands
 * grouped by frame number; the loop then applies the commands of the current frame, advances one
 * frame and watches for the panel. Fixed seed and step keep the script's frame numbers tied to the
 * same moments of play.
 */
using System.Numerics;
using Holdout.Content;
using Xunit.Abstractions;

namespace Holdout.Game.Tests.Content;

public class SmokeScriptTests(ITestOutputHelper output)
{
    /// <summary>CI's smoke script, played as the window plays it, ends on the game-over panel with its reward counted up.</summary>
    [Fact]
    public void The_smoke_script_ends_on_the_game_over_panel()
    {
        var root = RepositoryRoot();
        // The first --frames of the CI script is the smoke run's.
        var smokeFrames = int.Parse(System.Text.RegularExpressions.Regex.Match(File.ReadAllText(Path.Combine(root, ".ci/run")), @"--frames (\d+)").Groups[1].Value);
        // Text after '#' is dropped and lines that are not frame commands are skipped. The words
        // from the third on are kept, so command[0] is the verb and its arguments start at
        // command[1]. A lookup allows several commands on one frame and yields none for a frame
        // without any.
        var commands = File.ReadAllLines(Path.Combine(root, ".ci/smoke-input.txt"))
            .Select(line => line.Split('#')[0].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Where(words => words.Length >= 3 && words[0] == "frame")
            .ToLookup(words => long.Parse(words[1]), words => words[2..]);
        using var data = new TempDataDirectory();
        var assets = new GameAssets();
        var catalogue = GameContent.BuildCatalogue(assets);
        var host = new HeadlessHost(catalogue, seed: 1, step: 1f / 120f, dataDirectory: data.Path);
        host.Load(catalogue.First!);
        long opened = -1;
        // Frame numbers of pending releases; -1 matches no frame, so nothing is released until a
        // command sets one.
        var releaseAt = -1L;
        var keysUntil = -1L;

        while (host.World.Time.FrameCount < smokeFrames)
        {
            var frame = host.World.Time.FrameCount;
            // Releases come before the frame's own commands. A tap on frame 10 is pressed for
            // frame 10 and let go before frame 11 runs, so a tap scripted for 11 can press again.
            if (frame == releaseAt) host.PointerUp();
            if (frame == keysUntil) host.HoldKeys(Vector2.Zero);
            foreach (var command in commands[frame])
            {
                switch (command[0])
                {
                    case "tap": host.PointerDown(Point(command)); releaseAt = frame + 1; break;
                    case "down": host.PointerDown(Point(command)); break;
                    case "move": host.PointerMove(Point(command)); break;
                    case "up": host.PointerUp(); break;
                    // The last argument is the frame at which the keys are let go, not a duration.
                    case "hold-keys": host.HoldKeys(Point(command)); keysUntil = long.Parse(command[4]); break;
                    case "background": host.World.AdsInUse?.RaiseAppState(AppState.Background); break;
                    case "foreground": host.World.AdsInUse?.RaiseAppState(AppState.Foreground); break;
                }
            }
            host.Frame();
            // Keeps only the first frame on which the panel was found active.
            if (opened < 0 && host.FindFirst<GameOverPanel>() is { GameObject.ActiveSelf: true }) opened = frame;
        }

        output.WriteLine($"game over opened at frame {opened}");
        var cash = host.Find("Cash Earned")!.GetComponent<Text>()!.Content;
        var stats = assets.PersistentData;
        Assert.True(opened > 0, $"No game over within {smokeFrames} frames: the run's pace has changed, so the script needs a run that falls sooner.");
        Assert.Equal($"CASH EARNED: ${GameOverPanel.Reward(stats.TotalBossesKilled, stats.TotalZombiesKilled, stats.WavesSurvived)}", cash);
        host.Quit();
    }

    private static Vector2 Point(string[] command) => new(float.Parse(command[1]), float.Parse(command[2]));

    private static string RepositoryRoot()
    {
        // Climbs from the test binaries' folder until one holds the solution file, so the result
        // does not depend on the working directory.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Holdout.slnx"))) return folder.FullName;
        throw new DirectoryNotFoundException("Holdout.slnx is in no folder above the tests.");
    }
}
