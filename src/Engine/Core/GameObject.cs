using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// A scene object: name, tag, layer, active flag, a transform and components.
/// Created objects join the scene being built, or the active scene.
/// </summary>
public sealed class GameObject
{
    internal readonly List<Component> components = new();
    private bool _activeSelf = true;
    internal Scene? scene;
    internal bool destroyed;
    internal bool destroyQueued;
    internal AnimationEventTable? animationEvents;

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }

    public GameObject(string name = "GameObject") : this(name, null, null) { }

    /// <summary>Creates an object whose transform is made by <paramref name="transformFactory"/> (UI rectangles).</summary>
    public GameObject(string name, Func<GameObject, Transform>? transformFactory, Transform? parent = null)
    {
        Name = name;
        Transform = transformFactory?.Invoke(this) ?? new Transform(this);
        var world = World.Current;
        if (parent is not null)
        {
            scene = parent.GameObject.scene;
            Transform.AttachToParent(parent);
        }
        else
        {
            scene = world.Scenes.SceneForNewObjects;
            scene.AddRoot(this);
        }
    }

    public Scene? Scene => scene;
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeSelf && (Transform.Parent is null || Transform.Parent.GameObject.ActiveInHierarchy);
    public bool IsDestroyed => destroyed;
    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        World.Current.Lifecycle.RefreshHierarchy(this);
    }

    /// <summary>Sets the flag without lifecycle calls; only while a template or scene is being built.</summary>
    internal void SetActiveSilently(bool value) => _activeSelf = value;

    public bool CompareTag(string tag) => Tag == tag;

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component built by the caller (fields already set), then runs its creation calls when due.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.owner is not null) throw new InvalidOperationException($"{component.GetType().Name} is already attached to {component.owner.Name}.");
        component.owner = this;
        components.Add(component);
        component.Attached();
        World.Current.Lifecycle.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) results.Add(t);
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>First component of a type on this object or its descendants, depth first, skipping inactive ones unless asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        foreach (var child in Transform.children)
            child.GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Creates an object at run time under an optional parent, placed in world space.</summary>
    public static GameObject Create(string name, Vector3 position, Transform? parent = null)
    {
        var go = new GameObject(name, null, parent);
        go.Transform.Position = position;
        return go;
    }

    public override string ToString() => Name;
}
