/*
 * Lays out the demo's screen layer inside the safe area and tracks its one button. Update places
 * the button and follows the press; Draw then reads that rectangle and state, so Update has to run
 * first in a frame. Y grows upwards: the title hangs from safe.Top and the button stands just
 * above safe.Y.
 */
using System.Numerics;
using Holdout.Desktop.Input;
using Holdout.Desktop.Rendering;

namespace Holdout.Desktop.Demo;

/// <summary>The demo's screen layer: title, a button, a row of icons and the floating joystick.</summary>
internal sealed class DemoHud
{
    private static readonly Vector4 White = new(1, 1, 1, 1);
    private static readonly Vector4 Shade = new(0, 0, 0, 0.35f);
    private static readonly Vector4 ButtonIdle = new(0.95f, 0.55f, 0.15f, 1);
    private static readonly Vector4 ButtonPressed = new(1f, 0.75f, 0.3f, 1);

    public ScreenRect Button { get; private set; }
    public bool ButtonHeld { get; private set; }
    public int ButtonPresses { get; private set; }

    public void Update(in InputSnapshot input)
    {
        ScreenRect safe = input.SafeArea;
        // Recomputed every frame so that the button follows a changed safe area. With X = 0 and
        // Width = 540, its left edge is 0 + 270 - 110 = 160, which centres its 220 pixels.
        Button = new ScreenRect(safe.X + safe.Width / 2 - 110, safe.Y + 40, 220, 72);
        // Only a press that starts on the button counts. A finger sliding onto it does nothing,
        // and one sliding off keeps it held until release.
        if (input.PointerWentDown && Button.Contains(input.PointerPosition))
        {
            ButtonHeld = true;
            ButtonPresses++;
        }
        // Comes after the press test, so a tap that begins and ends within one frame is still
        // counted but does not leave the button held.
        if (!input.PointerHeld) ButtonHeld = false;
    }

    public void Draw(DrawList list, in InputSnapshot input, FloatingStick stick)
    {
        ScreenRect safe = input.SafeArea;
        var title = new ScreenRect(safe.X, safe.Top - 110, safe.Width, 80);
        // The shadow is the same text, 3 pixels right and down, added before the white copy that
        // belongs on top of it.
        list.AddScreen(ScreenItem.Label(title with { Y = title.Y - 3, X = title.X + 3 }, "Holdout", 64, Shade, bold: true));
        list.AddScreen(ScreenItem.Label(title, "Holdout", 64, White, bold: true));
        list.AddScreen(ScreenItem.Label(new ScreenRect(safe.X, title.Y - 34, safe.Width, 30),
            "drag anywhere to steer", 22, new Vector4(1, 1, 1, 0.85f)));

        float iconY = safe.Top - 40;
        list.AddScreen(ScreenItem.Glyph(new ScreenRect(safe.X + 16, iconY - 16, 32, 32), IconKind.Heart, new Vector4(0.9f, 0.2f, 0.25f, 1)));
        list.AddScreen(ScreenItem.Glyph(new ScreenRect(safe.X + 56, iconY - 16, 32, 32), IconKind.Star, new Vector4(1, 0.85f, 0.2f, 1)));
        list.AddScreen(ScreenItem.Glyph(new ScreenRect(safe.Right - 48, iconY - 16, 32, 32), IconKind.Coin, new Vector4(1, 0.78f, 0.15f, 1)));

        ScreenRect button = Button;
        // A darker copy 5 pixels lower shows as a lip under the button, giving it depth.
        list.AddScreen(ScreenItem.RoundedRectangle(button with { Y = button.Y - 5 }, 22, new Vector4(0.55f, 0.28f, 0.05f, 1)));
        list.AddScreen(ScreenItem.RoundedRectangle(button, 22, ButtonHeld ? ButtonPressed : ButtonIdle));
        list.AddScreen(ScreenItem.Glyph(new ScreenRect(button.X + 24, button.Y + 20, 32, 32), IconKind.Play, White));
        list.AddScreen(ScreenItem.Label(button with { X = button.X + 20 }, "PLAY", 34, White, bold: true));

        if (stick.Visible)
        {
            list.AddScreen(ScreenItem.Circle(stick.Origin, FloatingStick.Reach, new Vector4(1, 1, 1, 0.18f)));
            list.AddScreen(ScreenItem.Circle(stick.Origin, FloatingStick.Reach, new Vector4(1, 1, 1, 0.6f), outline: 4));
            list.AddScreen(ScreenItem.Circle(stick.Knob, 30, new Vector4(1, 1, 1, 0.85f)));
        }
    }
}
