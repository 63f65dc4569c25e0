/*
 * Turns a drag, or the key axis when no drag is active, into a direction in Value. A press that is
 * not blocked fixes Origin, and later frames measure the finger against it.
 */
using System.Numerics;
using Holdout.Desktop.Input;

namespace Holdout.Desktop.Demo;

/// <summary>A joystick that appears where the finger goes down; keys drive it while no finger is down.</summary>
internal sealed class FloatingStick
{
    public const float Reach = 70;

    public bool Visible { get; private set; }
    public Vector2 Origin { get; private set; }
    public Vector2 Knob { get; private set; }
    public Vector2 Value { get; private set; }

    public void Update(in InputSnapshot input, bool pressBlocked)
    {
        if (input.PointerWentDown && !pressBlocked)
        {
            Visible = true;
            Origin = input.PointerPosition;
        }
        // Also checks PointerHeld, so the stick cannot stay up if the release itself was not seen.
        if (Visible && (input.PointerWentUp || !input.PointerHeld)) Visible = false;

        if (Visible)
        {
            Vector2 offset = input.PointerPosition - Origin;
            // Caps the drag at Reach. A finger 140 pixels to the right puts the knob at 70 and
            // gives Value (1, 0); 35 pixels gives (0.5, 0).
            if (offset.Length() > Reach) offset = Vector2.Normalize(offset) * Reach;
            Knob = Origin + offset;
            Value = offset / Reach;
        }
        else
        {
            Value = input.KeyAxis;
        }
    }
}
