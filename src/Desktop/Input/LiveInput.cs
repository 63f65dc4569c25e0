/*
 * Polls Raylib for the mouse, keys, focus and size and packs them into one InputState, keeping
 * nothing between calls, so the frame number goes unused.
 */
using Holdout.Engine;
using System.Numerics;
using Raylib_cs;

namespace Holdout.Desktop.Input;

/// <summary>Reads the mouse as one finger and WASD / arrows as a joystick.</summary>
public sealed class LiveInput(Rect? safeArea) : IInputSource
{
    public InputState Sample(int frame)
    {
        int width = Raylib.GetScreenWidth();
        int height = Raylib.GetScreenHeight();
        Vector2 mouse = Raylib.GetMousePosition();
        // Raylib measures the mouse from the top-left with y down, so y is flipped against the
        // height: in a window 960 high, mouse y 100 becomes 860.
        return new InputState
        {
            PointerDown = Raylib.IsMouseButtonPressed(MouseButton.Left),
            PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left),
            PointerUp = Raylib.IsMouseButtonReleased(MouseButton.Left),
            PointerPosition = new Vector2(mouse.X, height - mouse.Y),
            KeyAxes = KeyAxis.Normalised(Direction(KeyboardKey.D, KeyboardKey.Right, KeyboardKey.A, KeyboardKey.Left),
                Direction(KeyboardKey.W, KeyboardKey.Up, KeyboardKey.S, KeyboardKey.Down)),
            InBackground = !Raylib.IsWindowFocused() || Raylib.IsWindowMinimized(),
            ScreenWidth = width,
            ScreenHeight = height,
            SafeArea = safeArea ?? new Rect(0, 0, width, height),
        };
    }

    /// <summary>
    /// Opposite directions cancel to 0, and holding both keys for one direction counts once, so the
    /// result is -1, 0 or 1.
    /// </summary>
    private static float Direction(KeyboardKey plus, KeyboardKey plusAlt, KeyboardKey minus, KeyboardKey minusAlt)
    {
        float value = 0;
        if (Raylib.IsKeyDown(plus) || Raylib.IsKeyDown(plusAlt)) value += 1;
        if (Raylib.IsKeyDown(minus) || Raylib.IsKeyDown(minusAlt)) value -= 1;
        return value;
    }
}
