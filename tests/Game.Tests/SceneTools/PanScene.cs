using System.Numerics;

namespace Holdout.Game.Tests.SceneTools;

/// <summary>
/// A 2D scene for the scene tools: an orthographic main camera looking down -z (5 units half-height on a 540 x 960
/// screen, so 96 pixels a unit), a map strip with a bounds collider 10 units in front of depth -10, and whatever
/// objects a test adds. Each object is built before the scene's creation calls, as content would be.
/// </summary>
internal sealed class PanScene
{
    public const float PixelsPerUnit = 96f;
    public const float ObjectDepth = -19f;

    public readonly HeadlessHost Host;
    public Camera Camera = null!;
    public PanCamera? Pan;
    public BoxCollider2D Map = null!;
    public Image? Button;

    public PanScene(
        Vector3? camera = null, bool pan = true, float mapWidth = 40f, float mapX = 0f, float minOffset = 0f, float maxOffset = 0f,
        float easeSpeed = 2f, Vector2 mapOffset = default, bool button = false, Action<PanScene>? extra = null, float step = 1f / 60f)
    {
        Host = new HeadlessHost(step: step);
        Host.Load(_ =>
        {
            if (button)
            {
                UiObject.CreateEventSystem();
                var canvas = UiObject.CreateCanvas("ui");
                // Bottom-left corner of the screen, 200 x 100 pixels.
                Button = TestUi.Box("button", canvas.Transform, 0, 0, 200, 100);
            }
            var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
            cameraObject.Transform.Position = camera ?? new Vector3(0, 0, -10);
            Camera = cameraObject.AddComponent(new Camera { OrthographicSize = 5f });
            var map = GameObject.Create("map", new Vector3(mapX, 0, -20));
            // Made a child of the camera, so the pan camera's move of it to the camera's parent shows.
            map.Transform.SetParent(cameraObject.Transform, worldPositionStays: true);
            Map = map.AddComponent(new BoxCollider2D { Size = new Vector2(mapWidth, 4f), Offset = mapOffset });
            if (pan)
                Pan = cameraObject.AddComponent(new PanCamera { camBounds = Map, minOffset = minOffset, maxOffset = maxOffset, easeSpeed = easeSpeed });
            extra?.Invoke(this);
        });
    }

    /// <summary>Half the view's width in world units.</summary>
    public float HalfView => 5f * 540f / 960f;

    public Vector3 CameraPosition => Camera.Transform.Position;

    /// <summary>The screen pixel over a world point, through the camera where it is now.</summary>
    public Vector2 ScreenOf(Vector3 world)
    {
        Host.World.MakeCurrent();
        var screen = Camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    public void Press(Vector2 screen)
    {
        Host.PointerDown(screen);
        Host.Frame();
    }

    public void MoveTo(Vector2 screen, int frames = 1)
    {
        Host.PointerMove(screen);
        Host.Frames(frames);
    }

    public void Release()
    {
        Host.PointerUp();
        Host.Frame();
    }

    /// <summary>A press at one point, a move by <paramref name="pixels"/> held for a frame, and the release.</summary>
    public void Drag(Vector2 from, Vector2 pixels)
    {
        Press(from);
        MoveTo(from + pixels);
        Release();
    }
}
