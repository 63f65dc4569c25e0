using System.Numerics;
using Holdout.Engine;

namespace Holdout.Desktop.Rendering;

/// <summary>
/// Fills the draw list from the engine's scene: the main camera, lights, renderers, characters and canvases.
/// Reads state only and allocates nothing once its buffers have grown.
/// </summary>
public sealed class SceneDrawer
{
    private const float ShadowOpacity = 0.45f;
    /// <summary>Height above the ground at which a blob has faded to its faintest.</summary>
    private const float ShadowFadeHeight = 6f;
    /// <summary>Side in pixels of an off-screen indicator arrow.</summary>
    private const float IndicatorSize = 44f;

    private static readonly DirectionalLight FallbackSun =
        new(Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f)), new Vector3(1f, 0.97f, 0.9f), 0.8f);

    private readonly World _world;
    private readonly CharacterPart[] _parts = new CharacterPart[CharacterPoser.PartCount];
    private readonly UiCollector _ui = new();
    private readonly AdOverlayDrawer _ads = new();
    private readonly VideoFrameDrawers _videoDrawers;

    public SceneDrawer(World world, VideoFrameDrawers? videoDrawers = null)
    {
        _world = world;
        _videoDrawers = videoDrawers ?? VideoFrameDrawers.Standard();
    }

    /// <summary>Call on the thread that runs the world, after its frame, so its UI rectangles measure its screen.</summary>
    public void Draw(DrawList list)
    {
        var camera = _world.Rendering.MainCamera;
        if (camera is not null)
        {
            SetCamera(list, camera);
            var rendering = _world.Rendering;
            SetLights(list, rendering);
            DrawMeshes(list, rendering);
            DrawCharacters(list, rendering);
            DrawSprites(list, rendering, camera.Transform);
            DrawHalos(list, rendering, camera.Transform);
            DrawParticles(list);
        }
        else
        {
            // Nothing shows the world; screen canvases still draw, over black.
            list.Camera = list.Camera with { ClearColor = new Vector4(0, 0, 0, 1) };
        }
        _ui.Collect(_world, list);
        DrawIndicators(list);
        DrawVideos(list);
        _ads.Draw(_world, list.Overlay);
    }

    private static void SetCamera(DrawList list, Camera camera)
    {
        var transform = camera.Transform;
        var position = transform.Position;
        var target = position + transform.Forward;
        var view = camera.Orthographic
            ? CameraView.Ortho(position, target, camera.OrthographicSize, camera.ClearColor)
            : CameraView.Perspective(position, target, camera.FieldOfView, camera.ClearColor);
        // The camera's own up, so a camera looking straight down still has a defined roll.
        view.Up = transform.Up;
        list.Camera = view with { NearClip = camera.NearClip, FarClip = camera.FarClip };
    }

    private static void SetLights(DrawList list, RenderSystem rendering)
    {
        list.AmbientLight = rendering.AmbientLight;
        bool hasSun = false;
        var lights = rendering.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            var colour = new Vector3(light.Color.X, light.Color.Y, light.Color.Z);
            if (light.Type == LightType.Directional)
            {
                // The shader has one sun; the first one enabled wins.
                if (hasSun) continue;
                hasSun = true;
                list.Sun = new DirectionalLight(light.Transform.Forward, colour, light.Intensity);
            }
            else if (list.PointLights.Count < DrawList.MaxPointLights)
            {
                list.PointLights.Add(new PointLight(light.Transform.Position, colour, light.Range, light.Intensity));
            }
        }
        // A scene without a sun still shows its shapes.
        if (!hasSun) list.Sun = FallbackSun;
    }

    private static void DrawMeshes(DrawList list, RenderSystem rendering)
    {
        var meshes = rendering.Meshes;
        for (int i = 0; i < meshes.Count; i++)
        {
            var mesh = meshes[i];
            Matrix4x4 world = mesh.Transform.LocalToWorld;
            list.AddMesh(mesh.Mesh, world, mesh.Color);
            if (!mesh.CastShadow) continue;
            float radius = mesh.ShadowRadius > 0 ? mesh.ShadowRadius : Footprint(world) * 0.5f;
            AddShadow(list, world.Translation, radius, rendering.GroundHeight);
        }
    }

    private void DrawCharacters(DrawList list, RenderSystem rendering)
    {
        var characters = rendering.Characters;
        for (int i = 0; i < characters.Count; i++)
        {
            var character = characters[i];
            Matrix4x4 world = character.Transform.LocalToWorld;
            int count = character.GetParts(_parts, out Vector3 shadowCentre);
            for (int p = 0; p < count; p++)
            {
                ref readonly CharacterPart part = ref _parts[p];
                list.AddMesh(part.Mesh, part.Local * world, part.Color);
            }
            if (character.CastShadow)
                AddShadow(list, Vector3.Transform(shadowCentre, world), character.ShadowRadius * Footprint(world), rendering.GroundHeight);
        }
    }

    private static void DrawSprites(DrawList list, RenderSystem rendering, Transform camera)
    {
        var sprites = rendering.Sprites;
        if (sprites.Count == 0) return;
        Vector3 cameraRight = camera.Right, cameraUp = camera.Up;
        for (int i = 0; i < sprites.Count; i++)
        {
            var sprite = sprites[i];
            Matrix4x4 world = sprite.Transform.LocalToWorld;
            Vector2 half = sprite.Size / 2;
            Vector3 right, up;
            if (sprite.FaceCamera)
            {
                Vector3 scale = sprite.Transform.LossyScale;
                right = cameraRight * half.X * scale.X;
                up = cameraUp * half.Y * scale.Y;
            }
            else
            {
                right = Vector3.TransformNormal(new Vector3(half.X, 0, 0), world);
                up = Vector3.TransformNormal(new Vector3(0, half.Y, 0), world);
            }
            list.Sprites.Add(new WorldSprite(world.Translation, right, up, SpriteShapes.IndexOf(sprite.Sprite), sprite.Color));
        }
    }

    /// <summary>Glows of lights that have one, facing the camera, over the sprites.</summary>
    private static void DrawHalos(DrawList list, RenderSystem rendering, Transform camera)
    {
        var lights = rendering.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light.HaloRadius <= 0) continue;
            var colour = new Vector4(light.Color.X, light.Color.Y, light.Color.Z, light.HaloOpacity);
            list.Sprites.Add(new WorldSprite(light.Transform.Position, camera.Right * light.HaloRadius, camera.Up * light.HaloRadius,
                SpriteShapes.IndexOf(SpriteIds.SoftDot), colour));
        }
    }

    private void DrawParticles(DrawList list)
    {
        var systems = _world.Particles;
        for (int i = 0; i < systems.Count; i++)
        {
            var system = systems[i];
            if (!system.IsActiveAndEnabled) continue;
            foreach (ref readonly Particle particle in system.Live)
                list.AddBillboard(new Billboard(particle.Position, particle.Size, particle.Color));
        }
    }

    /// <summary>Edge arrows of every enabled indicator; the icon points up at rotation 0.</summary>
    private void DrawIndicators(DrawList list)
    {
        var indicators = _world.Indicators;
        for (int i = 0; i < indicators.Count; i++)
        {
            var indicator = indicators[i];
            if (!indicator.IsActiveAndEnabled) continue;
            foreach (ref readonly IndicatorArrow arrow in indicator.Arrows)
            {
                var box = new Rect(arrow.Position.X - IndicatorSize / 2, arrow.Position.Y - IndicatorSize / 2, IndicatorSize, IndicatorSize);
                list.ProjectedUi.Add(ScreenItem.Glyph(box, IconKind.Arrow, arrow.Color, arrow.Angle - 90));
            }
        }
    }

    /// <summary>Each video with a clip shows the frame at its time, filling the window, from the clip's named drawer.</summary>
    private void DrawVideos(DrawList list)
    {
        var players = _world.Videos;
        var screen = new Rect(0, 0, _world.Input.ScreenWidth, _world.Input.ScreenHeight);
        for (int i = 0; i < players.Count; i++)
        {
            var player = players[i];
            if (!player.IsActiveAndEnabled || player.Clip is not { } clip) continue;
            if (!player.IsPlaying && !player.IsPaused && player.Time <= 0) continue;
            _videoDrawers.Find(clip.FrameDrawer)?.Draw(list.Video, screen, player.Time, clip.Length);
        }
    }

    private static void AddShadow(DrawList list, Vector3 above, float radius, float ground)
    {
        float height = MathF.Max(0, above.Y - ground);
        float opacity = ShadowOpacity * Math.Clamp(1 - height / ShadowFadeHeight, 0.2f, 1f);
        list.AddShadow(new Vector3(above.X, ground, above.Z), radius, opacity);
    }

    /// <summary>The larger of the matrix's x and z scale: how wide the object is on the ground.</summary>
    private static float Footprint(in Matrix4x4 world) =>
        MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(), new Vector3(world.M31, world.M32, world.M33).Length());
}
