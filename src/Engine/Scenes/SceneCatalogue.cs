namespace Holdout.Engine;

/// <summary>The scenes of the build, in order, each a builder that creates the scene's objects.</summary>
public sealed class SceneCatalogue
{
    private readonly List<(string Name, Action<Scene> Build)> _scenes = new();

    public IEnumerable<string> Names => _scenes.Select(s => s.Name);
    public string? First => _scenes.Count > 0 ? _scenes[0].Name : null;

    public SceneCatalogue Add(string name, Action<Scene> build)
    {
        if (Contains(name)) throw new ArgumentException($"Scene '{name}' is already in the catalogue.", nameof(name));
        _scenes.Add((name, build));
        return this;
    }

    /// <summary>Adds the scene, or gives a scene already listed this builder in its place.</summary>
    internal void Set(string name, Action<Scene> build)
    {
        var index = _scenes.FindIndex(s => s.Name == name);
        if (index < 0) _scenes.Add((name, build));
        else _scenes[index] = (name, build);
    }

    public bool Contains(string name) => _scenes.Exists(s => s.Name == name);

    public Action<Scene> BuilderOf(string name)
    {
        foreach (var scene in _scenes)
            if (scene.Name == name) return scene.Build;
        var known = _scenes.Count == 0 ? "none" : string.Join(", ", Names);
        throw new ArgumentException($"Unknown scene '{name}'. Known scenes: {known}.", nameof(name));
    }
}
