using System.Numerics;

namespace Holdout.Engine;

/// <summary>One frame of input as the backend or a test host samples it. The pointer is one finger; y is up.</summary>
public struct InputState
{
    public bool PointerDown;
    public bool PointerHeld;
    public bool PointerUp;
    public Vector2 PointerPosition;

    /// <summary>Keyboard steering (WASD and arrows), each axis -1..1, diagonals normalised.</summary>
    public Vector2 KeyAxes;

    public int ScreenWidth;
    public int ScreenHeight;
    public Rect SafeArea;

    /// <summary>The window has lost its focus or is minimised: the app is in the background.</summary>
    public bool InBackground;
}
