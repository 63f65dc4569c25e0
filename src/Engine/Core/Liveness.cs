namespace Holdout.Engine;

/// <summary>
/// The liveness test: false for an absent reference and for a destroyed object. The plain null test only sees absence;
/// a service registration can still point at an object destroyed with its scene.
/// </summary>
public static class Liveness
{
    public static bool IsAlive(this GameObject? gameObject) => gameObject is not null && !gameObject.IsDestroyed;
    public static bool IsAlive(this Component? component) => component is not null && !component.IsDestroyed;
}
