namespace Holdout.Engine;

public enum CanvasRenderMode
{
    /// <summary>Drawn over the world in screen pixels; the root rectangle is the whole screen.</summary>
    ScreenSpaceOverlay,

    /// <summary>A rectangle placed in the world, sized in world units (health bars over characters).</summary>
    WorldSpace,
}
