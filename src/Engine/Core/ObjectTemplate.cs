using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// A template in code: it builds a fresh object tree each time it is instantiated. The root's placement and
/// active state are the template's own and can be read without building it.
/// </summary>
public class ObjectTemplate
{
    private readonly Action<GameObject> _build;

    public ObjectTemplate(string name, Action<GameObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }
    public Vector3 LocalPosition { get; init; }
    public Quaternion LocalRotation { get; init; } = Quaternion.Identity;
    public Vector3 LocalScale { get; init; } = Vector3.One;
    public bool Active { get; init; } = true;
    public string Tag { get; init; } = "Untagged";
    public int Layer { get; init; }

    /// <summary>Makes the root a UI rectangle; its placement is then its anchors and anchored position, set by the build.</summary>
    public bool IsUi { get; init; }

    /// <summary>Builds the tree; creation calls wait until the outermost build is complete.</summary>
    internal GameObject Build(Transform? parent)
    {
        var lifecycle = World.Current.Lifecycle;
        lifecycle.BeginConstruction();
        try
        {
            var root = new GameObject(Name, IsUi ? UiObject.MakeRect : null, parent) { Tag = Tag, Layer = Layer };
            root.SetActiveSilently(Active);
            if (!IsUi) root.Transform.LocalPosition = LocalPosition;
            root.Transform.LocalRotation = LocalRotation;
            root.Transform.LocalScale = LocalScale;
            _build(root);
            return root;
        }
        finally
        {
            lifecycle.EndConstruction();
        }
    }

    public override string ToString() => Name;
}
