using System.Numerics;

namespace Holdout.Desktop.Input;

/// <summary>
/// Everything the game may know about input in one frame, sampled once before the frame runs.
/// Positions are window pixels with the origin at the bottom-left, y up.
/// </summary>
public readonly struct InputSnapshot
{
    /// <summary>Frame number, 0 for the first frame.</summary>
    public int Frame { get; init; }

    /// <summary>The finger (left mouse button) touched down this frame.</summary>
    public bool PointerWentDown { get; init; }

    /// <summary>The finger is on the screen this frame (also true on the frame it went down).</summary>
    public bool PointerHeld { get; init; }

    /// <summary>The finger lifted this frame.</summary>
    public bool PointerWentUp { get; init; }

    public Vector2 PointerPosition { get; init; }

    /// <summary>Joystick axis from WASD / arrow keys (or the script), each component -1..1, length at most 1.</summary>
    public Vector2 KeyAxis { get; init; }

    /// <summary>The window has lost its focus or is minimised: the app is in the background.</summary>
    public bool InBackground { get; init; }

    public int WindowWidth { get; init; }
    public int WindowHeight { get; init; }

    /// <summary>Where UI may safely go; the whole window unless --safe-area says otherwise.</summary>
    public ScreenRect SafeArea { get; init; }
}
