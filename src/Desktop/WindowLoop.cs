using Holdout.Desktop.Audio;
using Holdout.Desktop.Input;
using Holdout.Desktop.Rendering;
using Holdout.Desktop.Timing;
using Holdout.Engine;
using Raylib_cs;

namespace Holdout.Desktop;

/// <summary>
/// The window's loop around the engine's frame, in order: pace, measure time, sample input, run the world's frame,
/// fill the draw list, feed sound, draw (and on the last frame of a --frames run, take the screenshot). The drawing
/// benchmark drives the same steps.
/// </summary>
public sealed class WindowLoop(DesktopOptions options, EngineGame game, IInputSource input, FramePainter painter, AudioOutput? audio,
    FrameTimeLog? times = null, FontWarmList? fontsToWarm = null)
{
    private readonly DrawList drawList = new();
    private readonly FrameClock clock = new(options.FixedStep);
    private int pacedRate = -1;

    public int FramesRun { get; private set; }

    public DrawList DrawList => drawList;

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

        times?.UpdateBegins();
        Update(frame, delta);
        times?.UpdateEnds();
        times?.DrawBegins();
        Fill();
        audio?.Pump(delta);

        Raylib.BeginDrawing();
        // One a frame from the third on: the intro's frames are cheap by then and the arena is seconds away.
        if (frame is >= 2 and < 2 + FramePainter.WorldShaderWarmSteps) painter.WarmWorldShader(drawList, frame - 2);
        painter.Render(drawList);
        times?.DrawEnds();
        if (options.ScreenshotPath is string path && frame == options.Frames - 1)
        {
            int colours = Screenshot.Capture(path);
            Console.WriteLine($"screenshot: {path} ({colours} colours)");
        }
        Raylib.EndDrawing();
        times?.FrameEnds(frame);
        fontsToWarm?.WarmNext(painter);
    }

    /// <summary>Samples this frame's input and runs the world's frame with it.</summary>
    internal void Update(int frame, float delta)
    {
        InputState state = input.Sample(frame);
        game.Update(in state, delta);
    }

    /// <summary>Fills the cleared draw list from the world; drawing only reads state.</summary>
    internal void Fill()
    {
        drawList.Clear();
        game.Draw(drawList);
    }

    /// <summary>Draws the filled list and presents it.</summary>
    internal void Present()
    {
        Raylib.BeginDrawing();
        painter.Render(drawList);
        Raylib.EndDrawing();
    }

    /// <summary>0 means as fast as possible.</summary>
    private void PaceTo(int framesPerSecond)
    {
        if (framesPerSecond == pacedRate) return;
        pacedRate = framesPerSecond;
        Raylib.SetTargetFPS(framesPerSecond);
    }
}
