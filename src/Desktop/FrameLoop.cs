using Holdout.Desktop.Audio;
using Holdout.Desktop.Input;
using Holdout.Desktop.Rendering;
using Holdout.Desktop.Timing;
using Holdout.Engine;
using Raylib_cs;

namespace Holdout.Desktop;

/// <summary>
/// One frame, in order: pace, measure time, sample input, update the game, fill the draw list, feed sound,
/// draw (and on the last frame of a --frames run, take the screenshot).
/// </summary>
public sealed class FrameLoop(DesktopOptions options, IDesktopGame game, IInputSource input, FramePainter renderer, AudioOutput audio, FrameTimeLog? times = null, FontWarmList? fontsToWarm = null)
{
    /// <summary>The pace a game asks for unless it says otherwise.</summary>
    public const int DefaultTargetFrameRate = 120;

    private readonly DrawList drawList = new();
    private readonly FrameClock clock = new(options.FixedStep);
    private int pacedRate = -1;

    public int FramesRun { get; private set; }

    public void Run()
    {
        try
        {
            for (int frame = 0; !Raylib.WindowShouldClose() && !game.QuitRequested; frame++)
            {
                if (options.Frames is int limit && frame >= limit) break;
                RunFrame(frame);
                FramesRun = frame + 1;
            }
        }
        finally
        {
            game.Quit();
        }
    }

    private void RunFrame(int frame)
    {
        PaceTo(options.RunsUnpaced ? 0 : game.TargetFrameRate);
        float delta = clock.Next(Raylib.GetFrameTime());

        InputState snapshot = input.Sample(frame);
        times?.UpdateBegins();
        game.Update(in snapshot, delta);
        times?.UpdateEnds();
        times?.DrawBegins();
        drawList.Clear();
        game.Draw(drawList);
        audio.Pump(delta);

        Raylib.BeginDrawing();
        renderer.Render(drawList);
        times?.DrawEnds();
        if (options.ScreenshotPath is string path && frame == options.Frames - 1)
        {
            int colours = Screenshot.Capture(path);
            Console.WriteLine($"screenshot: {path} ({colours} colours)");
        }
        Raylib.EndDrawing();
        times?.FrameEnds(frame);
        fontsToWarm?.WarmNext(renderer);
    }

    /// <summary>0 means as fast as possible.</summary>
    private void PaceTo(int framesPerSecond)
    {
        if (framesPerSecond == pacedRate) return;
        pacedRate = framesPerSecond;
        Raylib.SetTargetFPS(framesPerSecond);
    }
}
