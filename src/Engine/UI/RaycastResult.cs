using System.Numerics;

namespace Holdout.Engine;

/// <summary>One UI element under a screen point. <see cref="Depth"/> is its place in its canvas's draw order.</summary>
public readonly record struct RaycastResult(
    GameObject? GameObject,
    Graphic? Graphic,
    GraphicRaycaster? Module,
    int SortingOrder,
    int Depth,
    Vector2 ScreenPosition,
    float Distance)
{
    public bool IsValid => GameObject is not null;
}
