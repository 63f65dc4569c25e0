using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// What one world draws: its live cameras, lights and renderers, in the order they were enabled, plus scene-wide
/// lighting settings. The backend indexes the lists (a foreach over the interface would allocate) and only reads them.
/// </summary>
public sealed class RenderSystem
{
    private readonly List<Camera> _cameras = new();
    private readonly List<Light> _lights = new();
    private readonly List<MeshRenderer> _meshes = new();
    private readonly List<SpriteRenderer> _sprites = new();
    private readonly List<CharacterVisual> _characters = new();

    public IReadOnlyList<Light> Lights => _lights;
    public IReadOnlyList<MeshRenderer> Meshes => _meshes;
    public IReadOnlyList<SpriteRenderer> Sprites => _sprites;
    public IReadOnlyList<CharacterVisual> Characters => _characters;

    /// <summary>Light that reaches every surface, RGB 0..1.</summary>
    public Vector3 AmbientLight { get; set; } = new(0.35f, 0.35f, 0.4f);

    /// <summary>Height of the ground that blob shadows lie on.</summary>
    public float GroundHeight { get; set; }

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            for (var i = 0; i < _cameras.Count; i++)
                if (_cameras[i].GameObject.Tag == Camera.MainCameraTag) return _cameras[i];
            return null;
        }
    }

    internal void Add(Camera camera) => _cameras.Add(camera);
    internal void Remove(Camera camera) => _cameras.Remove(camera);

    internal void Add(Light light) => _lights.Add(light);
    internal void Remove(Light light) => _lights.Remove(light);

    internal void Add(Renderer renderer)
    {
        switch (renderer)
        {
            case MeshRenderer mesh: _meshes.Add(mesh); break;
            case SpriteRenderer sprite: _sprites.Add(sprite); break;
            case CharacterVisual character: _characters.Add(character); break;
        }
    }

    internal void Remove(Renderer renderer)
    {
        switch (renderer)
        {
            case MeshRenderer mesh: _meshes.Remove(mesh); break;
            case SpriteRenderer sprite: _sprites.Remove(sprite); break;
            case CharacterVisual character: _characters.Remove(character); break;
        }
    }
}
