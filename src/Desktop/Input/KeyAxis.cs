using System.Numerics;

namespace Holdout.Desktop.Input;

/// <summary>Turns held directions into a joystick value whose diagonals are no faster than straight lines.</summary>
public static class KeyAxis
{
    public static Vector2 Normalised(float x, float y)
    {
        var axis = new Vector2(Math.Clamp(x, -1f, 1f), Math.Clamp(y, -1f, 1f));
        float length = axis.Length();
        return length > 1f ? axis / length : axis;
    }
}
