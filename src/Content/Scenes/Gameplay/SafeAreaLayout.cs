using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Content.Scenes;

/// <summary>The rectangle every screen canvas keeps its content in: the whole canvas, shrunk to the safe area.</summary>
public static class SafeAreaLayout
{
    public const string Name = "Safe Area";

    public static Transform Add(Transform canvas)
    {
        var area = Parts.Stretched(Name, canvas);
        area.AddComponent(new SafeArea());
        return area.Transform;
    }
}
