/*
 * Keeps a scene's root objects in an ordered list, which the scene system copies and destroys one
 * by one when it switches scenes.
 */
namespace Holdout.Engine;

/// <summary>A loaded scene: its name and its root objects in order.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<GameObject> Roots => _roots;
    public bool IsLoaded { get; internal set; } = true;

    internal void AddRoot(GameObject gameObject)
    {
        gameObject.Transform.SetSceneRecursive(this);
        _roots.Add(gameObject);
    }

    internal void RemoveRoot(GameObject gameObject) => _roots.Remove(gameObject);

    internal void MoveRoot(GameObject gameObject, int index)
    {
        // Removing first shortens the list before the clamp reads its count: with three roots,
        // index 5 becomes 2, the end.
        _roots.Remove(gameObject);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), gameObject);
    }

    public override string ToString() => Name;
}
