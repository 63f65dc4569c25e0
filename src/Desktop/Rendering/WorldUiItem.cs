using System.Numerics;

namespace Holdout.Desktop.Rendering;

/// <summary>
/// A 2D item attached to a point in the world (a health bar over a head). The item's rectangle is in pixels
/// relative to where <see cref="Anchor"/> lands on screen, y up. Drawn after the world, before screen items.
/// </summary>
public struct WorldUiItem(Vector3 anchor, ScreenItem item)
{
    public Vector3 Anchor = anchor;
    public ScreenItem Item = item;
}
