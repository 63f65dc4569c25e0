/*
 * Reads through to the current world's InputFrame and stores nothing, so answers follow whichever
 * world is current.
 */
using System.Numerics;

namespace Holdout.Engine;

/// <summary>Game-facing input of the current frame.</summary>
public static class Input
{
    /// <summary>
    /// Returned by reference, so reading one field does not copy the whole struct.
    /// </summary>
    private static ref InputState State => ref World.Current.InputFrame;

    public static bool GetPointerDown() => State.PointerDown;
    public static bool GetPointer() => State.PointerHeld;
    public static bool GetPointerUp() => State.PointerUp;
    public static Vector2 PointerPosition => State.PointerPosition;
    public static Vector2 KeyAxes => State.KeyAxes;
}
