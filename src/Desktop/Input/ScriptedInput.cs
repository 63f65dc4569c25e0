/*
 * Plays a script back as per-frame input, taking only the window size from Raylib. Sample moves a
 * forward-only cursor through the sorted pointer commands and folds them into state that lasts
 * between calls, while HeldAxis works out the joystick afresh from the frame number. Frames must
 * therefore be sampled in rising order, as going back would not replay pointer commands.
 */
using Holdout.Engine;
using System.Numerics;
using Raylib_cs;

namespace Holdout.Desktop.Input;

/// <summary>
/// Replays an <see cref="InputScript"/> by frame number. The live mouse and keys are ignored so a replay
/// gives the same run whatever the desktop does.
/// </summary>
public sealed class ScriptedInput(InputScript script, Rect? safeArea) : IInputSource
{
    private int nextPointerCommand;
    private bool pointerHeld;
    private Vector2 pointerPosition;
    private bool inBackground;

    public InputState Sample(int frame)
    {
        bool wentDown = false;
        bool wentUp = false;
        var commands = script.PointerCommands;
        // Matching earlier frames too means that commands on a skipped frame are applied late, not
        // lost.
        while (nextPointerCommand < commands.Count && commands[nextPointerCommand].Frame <= frame)
        {
            InputScriptCommand command = commands[nextPointerCommand++];
            switch (command.Action)
            {
                case InputScriptAction.PointerDown:
                    // A down while already held only moves the pointer; a down and up on one frame
                    // report both edges, with held false.
                    wentDown |= !pointerHeld;
                    pointerHeld = true;
                    pointerPosition = command.Value;
                    break;
                case InputScriptAction.PointerMove:
                    pointerPosition = command.Value;
                    break;
                case InputScriptAction.PointerUp:
                    wentUp |= pointerHeld;
                    pointerHeld = false;
                    break;
                case InputScriptAction.AppBackground:
                    inBackground = true;
                    break;
                case InputScriptAction.AppForeground:
                    inBackground = false;
                    break;
            }
        }

        int width = Raylib.GetScreenWidth();
        int height = Raylib.GetScreenHeight();
        return new InputState
        {
            PointerDown = wentDown,
            PointerHeld = pointerHeld,
            PointerUp = wentUp,
            PointerPosition = pointerPosition,
            KeyAxes = HeldAxis(frame),
            InBackground = inBackground,
            ScreenWidth = width,
            ScreenHeight = height,
            SafeArea = safeArea ?? new Rect(0, 0, width, height),
        };
    }

    /// <summary>The most recently started hold that still covers this frame wins.</summary>
    private Vector2 HeldAxis(int frame)
    {
        Vector2 axis = Vector2.Zero;
        var holds = script.KeyHolds;
        // Holds are sorted by start, so later matches overwrite earlier ones: with holds 10 until
        // 50 and 20 until 30, frame 25 takes the second and frame 35 the first again.
        for (int i = 0; i < holds.Count && holds[i].Frame <= frame; i++)
        {
            if (frame < holds[i].UntilFrame) axis = holds[i].Value;
        }
        return axis;
    }
}
