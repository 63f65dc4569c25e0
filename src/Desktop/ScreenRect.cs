namespace Holdout.Desktop;

/// <summary>A rectangle in screen pixels, origin at the bottom-left of the window, y up.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Top => Y + Height;
    public System.Numerics.Vector2 Centre => new(X + Width / 2, Y + Height / 2);

    public bool Contains(System.Numerics.Vector2 point) =>
        point.X >= X && point.X < Right && point.Y >= Y && point.Y < Top;
}
