using Holdout.Engine;

namespace Holdout.Desktop;

/// <summary>What the command line asked for. Null means "not given".</summary>
public sealed record DesktopOptions
{

    public int WindowWidth { get; init; } = Screen.DefaultWidth;
    public int WindowHeight { get; init; } = Screen.DefaultHeight;
    public string? DataDirectory { get; init; }
    public int? Frames { get; init; }
    public bool FixedStep { get; init; }
    public int? Seed { get; init; }
    public string? ScreenshotPath { get; init; }
    public bool Mute { get; init; }
    public string? InputScriptPath { get; init; }
    public Rect? SafeArea { get; init; }
    /// <summary>The scene to open instead of the first one of the build.</summary>
    public string? Scene { get; init; }
    /// <summary>A CSV file for every frame's times, with a summary per wave when the run ends.</summary>
    public string? FrameTimesPath { get; init; }
    /// <summary>Multisampled edges (4x). Off unless asked for: see the README for what it costs here.</summary>
    public bool Msaa { get; init; }
    /// <summary>Run the drawing benchmark instead of the game.</summary>
    public bool Bench { get; init; }

    /// <summary>Fixed steps with a frame budget need no wall-clock pacing: the run is a replay.</summary>
    public bool RunsUnpaced => FixedStep && Frames.HasValue;
}
