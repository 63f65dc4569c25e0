using System.Numerics;

namespace Holdout.Engine;

/// <summary>One arrow for the backend: where on the screen edge to draw it (pixels, origin bottom left, y up) and which way it points.</summary>
public readonly record struct IndicatorArrow(Target Target, Vector2 Position, Vector2 Direction, Vector4 Color)
{
    /// <summary>Degrees counter-clockwise from screen right (+x).</summary>
    public float Angle => MathF.Atan2(Direction.Y, Direction.X) * MathX.Rad2Deg;
}
