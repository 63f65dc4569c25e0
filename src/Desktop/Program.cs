/*
 * Turns the command line into one run of the game and an exit code. Main first checks what was
 * typed: the options, the scene name, then the input script, and a bad one ends in UsageError
 * before the assets are created. What is left runs either the benchmark or the windowed game, and
 * an exception that reaches Main from there becomes one line on standard error and the failure
 * code.
 */
using Holdout.Content;
using Holdout.Content.Scenes;
using Holdout.Desktop.Bench;
using Holdout.Desktop.Input;
using Holdout.Desktop.Rendering;

namespace Holdout.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        OptionsParseResult parsed = DesktopOptionsParser.Parse(args);
        if (parsed.HelpRequested)
        {
            Console.Out.Write(DesktopOptionsParser.Usage);
            return ExitCodes.Ok;
        }
        if (parsed.Options is not DesktopOptions options)
            return UsageError(parsed.Error ?? "bad arguments");

        if (options.Scene is string scene && !GameContent.SceneNames.Contains(scene))
            return UsageError($"unknown scene '{scene}'; known scenes: {string.Join(", ", GameContent.SceneNames)}");

        InputScript? script = null;
        if (options.InputScriptPath is string scriptPath)
        {
            try
            {
                script = InputScript.Load(scriptPath, options.WindowWidth, options.WindowHeight);
            }
            catch (FormatException e)
            {
                return UsageError($"{scriptPath}: {e.Message}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return UsageError($"cannot read input script '{scriptPath}': {e.Message}");
            }
        }

        try
        {
            if (options.Bench) return DrawBenchmark.Run(options);
            var assets = new GameAssets();
            // The intro and the loading bar leave time to compile what the first gameplay frames run.
            var fontsToWarm = new FontWarmList();
            // With no scene given, the first name in SceneNames stands in for this test, so the
            // warm-up starts only when the run opens on the intro.
            if ((options.Scene ?? GameContent.SceneNames[0]) == IntroScene.Name)
                GameplayWarmUp.Start(options.WindowWidth, options.WindowHeight, new HiddenFrameDrawer(fontsToWarm).Draw);
            // Both lambdas are deferred: the catalogue is built and the wave count read only when
            // they are called, over the one assets object.
            return DesktopApp.Run(options, script, new EngineGame(() => GameContent.BuildCatalogue(assets), firstScene: options.Scene),
                () => assets.PersistentData.WavesSurvived, fontsToWarm);
        }
        catch (Exception e)
        {
            // One readable line; a stack trace helps nobody who just wanted to play.
            Console.Error.WriteLine($"holdout: stopped: {e.Message}");
            return ExitCodes.Failure;
        }
    }

    private static int UsageError(string message)
    {
        Console.Error.WriteLine($"holdout: {message} (see --help)");
        return ExitCodes.Usage;
    }
}
