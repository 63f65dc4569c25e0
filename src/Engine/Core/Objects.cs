/*
 * Gives game code its way to create, destroy and look up objects. It keeps no state: builds, the
 * destroy queue and the loaded scenes all belong to World.Current, which throws on a thread
 * without a world. Creation goes through the template's Build, destruction is handed to the
 * world's Destroyer, and searches walk each loaded scene from its roots downwards, parents before
 * children.
 */
using System.Numerics;

namespace Holdout.Engine;

/// <summary>Instantiation, destruction and scene-wide search.</summary>
public static class Objects
{
    /// <summary>Builds the template; its components get their creation calls before this returns.</summary>
    public static GameObject Instantiate(ObjectTemplate template, Transform? parent = null) => template.Build(parent);

    /// <summary>
    /// Position and rotation are in world space and replace the template's own; its scale stays.
    /// </summary>
    public static GameObject Instantiate(ObjectTemplate template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var world = World.Current;
        // Build opens a construction of its own, so this outer one keeps the creation calls
        // waiting until the placement below is set. Without it, components would wake at the
        // template's position.
        world.Lifecycle.BeginConstruction();
        try
        {
            var root = template.Build(parent);
            root.Transform.Position = position;
            root.Transform.Rotation = rotation;
            return root;
        }
        finally
        {
            // In a finally, so a build that throws still closes the construction it opened.
            world.Lifecycle.EndConstruction();
        }
    }

    /// <summary>
    /// The cast picks the untyped overload; without it the call would bind to this method again and
    /// recurse without end.
    /// </summary>
    public static T Instantiate<T>(ObjectTemplate<T> template, Transform? parent = null) where T : Component =>
        RootComponent<T>(Instantiate((ObjectTemplate)template, parent), template);

    public static T Instantiate<T>(ObjectTemplate<T> template, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Component =>
        RootComponent<T>(Instantiate((ObjectTemplate)template, position, rotation, parent), template);

    /// <summary>Destroys at the end of the frame, or after <paramref name="delay"/> seconds of scaled time.</summary>
    public static void Destroy(GameObject? gameObject, float delay = 0f)
    {
        if (gameObject is null) return;
        World.Current.Destroyer.Queue(gameObject, delay);
    }

    public static void Destroy(Component? component, float delay = 0f)
    {
        if (component is null) return;
        World.Current.Destroyer.Queue(component, delay);
    }

    /// <summary>Every component of a type in the loaded scenes, in hierarchy order.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        // One list collects from root after root, so the result is a new list, empty when nothing
        // matches.
        var results = new List<T>();
        foreach (var scene in World.Current.Scenes.Loaded)
            foreach (var root in scene.Roots)
                root.GetComponentsInChildren(results, includeInactive);
        return results;
    }

    /// <summary>
    /// Stops at the first hit in scene and root order, so it suits a type expected once; null when
    /// there is none.
    /// </summary>
    public static T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in World.Current.Scenes.Loaded)
            foreach (var root in scene.Roots)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null) return found;
            }
        return null;
    }

    public static GameObject? FindByName(string name, bool includeInactive = false)
    {
        foreach (var scene in World.Current.Scenes.Loaded)
            foreach (var root in scene.Roots)
            {
                var found = FindByName(root, name, includeInactive);
                if (found is not null) return found;
            }
        return null;
    }

    public static GameObject? FindWithTag(string tag)
    {
        foreach (var scene in World.Current.Scenes.Loaded)
            foreach (var root in scene.Roots)
            {
                var found = FindWithTag(root, tag);
                if (found is not null) return found;
            }
        return null;
    }

    /// <summary>
    /// Depth first: with children B and X, where B also holds an X, the X under B is returned. An
    /// inactive object ends its whole branch, since nothing below it can be active in the
    /// hierarchy.
    /// </summary>
    private static GameObject? FindByName(GameObject gameObject, string name, bool includeInactive)
    {
        if (!includeInactive && !gameObject.ActiveInHierarchy) return null;
        if (gameObject.Name == name) return gameObject;
        foreach (var child in gameObject.Transform.children)
        {
            var found = FindByName(child.GameObject, name, includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Same walk as by name, but inactive branches are skipped with no way to include them.
    /// </summary>
    private static GameObject? FindWithTag(GameObject gameObject, string tag)
    {
        if (!gameObject.ActiveInHierarchy) return null;
        if (gameObject.Tag == tag) return gameObject;
        foreach (var child in gameObject.Transform.children)
        {
            var found = FindWithTag(child.GameObject, tag);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// The template's type parameter is only a promise about what its build adds, so it is checked
    /// on the built root.
    /// </summary>
    private static T RootComponent<T>(GameObject root, ObjectTemplate template) where T : Component =>
        root.GetComponent<T>() ?? throw new InvalidOperationException($"Template '{template.Name}' has no {typeof(T).Name} on its root.");
}
