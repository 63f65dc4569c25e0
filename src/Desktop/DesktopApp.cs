using Holdout.Desktop.Audio;
using Holdout.Desktop.Input;
using Holdout.Desktop.Rendering;
using Holdout.Desktop.Timing;
using Holdout.Engine;
using Raylib_cs;

namespace Holdout.Desktop;

/// <summary>Opens the window, renderer and sound, runs the frame loop and closes everything again.</summary>
public static class DesktopApp
{
    public const string WindowTitle = "Holdout";
    public const string NoWindowMessage = "Could not open an OpenGL 3.3 window; check the display and graphics driver.";
    public const string NoShaderMessage = "The graphics driver cannot compile GLSL 3.30 shaders; OpenGL 3.3 is needed.";

    /// <param name="waveOfRun">The wave being played, for the frame-time log's summary.</param>
    /// <param name="fontsToWarm">Text sizes to rasterise ahead of need, one a frame.</param>
    public static int Run(DesktopOptions options, InputScript? script, EngineGame game, Func<int>? waveOfRun = null, FontWarmList? fontsToWarm = null)
    {
        // Before the window: a second copy on the same folder would otherwise write over the first one's progress.
        SaveFolder folder;
        try
        {
            folder = SaveFolder.Open(options.DataDirectory);
        }
        catch (DataFolderInUseException e)
        {
            Console.Error.WriteLine($"holdout: the game is already running with the data folder {e.Folder}; close that copy first.");
            return ExitCodes.AlreadyRunning;
        }

        using (folder)
        {
            return WithWindow(options, game.Quit, renderer =>
            {
                using AudioOutput audio = AudioOutput.Open(game.Sound, options.Mute);
                IInputSource input = script is null
                    ? new LiveInput(options.SafeArea)
                    : new ScriptedInput(script, options.SafeArea);

                int seed = options.Seed ?? Environment.TickCount;
                game.Start(new GameStartInfo(seed, folder, options.FixedStep));
                using FrameTimeLog? times = options.FrameTimesPath is string timesPath
                    ? new FrameTimeLog(timesPath, waveOfRun ?? (() => 0), Console.Out)
                    : null;
                new WindowLoop(options, game, input, renderer, audio, times, fontsToWarm).Run();
                return ExitCodes.Ok;
            });
        }
    }

    /// <summary>
    /// Runs <paramref name="body"/> with an open window and renderer; the window closes after it, whatever happens.
    /// If the display goes away meanwhile, <paramref name="quitPass"/> runs and the process ends with
    /// <see cref="ExitCodes.DisplayLost"/>.
    /// </summary>
    internal static int WithWindow(DesktopOptions options, Action? quitPass, Func<FramePainter, int> body)
    {
        if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return ExitCodes.NoDisplay;
        }

        using (GlxProbe probe = GlxProbe.Run())
        {
            if (probe.Problem is string problem)
            {
                Console.Error.WriteLine(problem);
                return ExitCodes.NoDisplay;
            }

            // Raylib's INFO lines would bury the game's own output.
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            RaylibLog.Install();
            DisplayLossWatch.Install(quitPass);
            Raylib.SetConfigFlags(options.Msaa ? ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint : ConfigFlags.ResizableWindow);
            // The probe's connection stays open until here, so the X server cannot reset under the window's.
            RaylibLog.OpenWindow(options.WindowWidth, options.WindowHeight, WindowTitle);
        }

        try
        {
            if (!Raylib.IsWindowReady())
            {
                Console.Error.WriteLine(NoWindowMessage);
                return ExitCodes.NoDisplay;
            }
            using FramePainter? renderer = FramePainter.TryCreate(FontCache.DefaultFolder);
            if (renderer is null)
            {
                Console.Error.WriteLine(NoShaderMessage);
                return ExitCodes.NoDisplay;
            }
            return body(renderer);
        }
        finally
        {
            if (Raylib.IsWindowReady()) Raylib.CloseWindow();
            DisplayLossWatch.Remove();
        }
    }
}
