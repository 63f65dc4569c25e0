using System.Numerics;
using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Content.Scenes;

/// <summary>
/// A 2D scene for trying the scene tools, outside the game's flow (only the window's --scene flag opens it): a
/// ground strip wider than the screen that the camera pans along, crates to drag (the right-hand one scrolls the
/// camera when held near a screen edge), a pulsing beacon and a flickering lamp. Panning stops while a crate is held.
/// </summary>
public static class SandboxScene
{
    public const string Name = "Sandbox";

    /// <summary>The scene lies this far in front of the camera, which the pan camera keeps at depth -10.</summary>
    public const float SceneDepth = -20f;
    public const float CrateDepth = -19f;
    public const float OrthographicSize = 5f;
    public const float StartX = 30f;

    // The edge pan keeps the camera between 24 and 73; the map and its margins give the pan camera the same range
    // in the default 540 x 960 window, where half the view is 2.8125 units.
    private const float MapLeft = 18.5f;
    private const float MapRight = 78.5f;
    public const float Margin = 5.5f - OrthographicSize * 540f / 960f;

    public static readonly IReadOnlyList<Vector3> CrateHomes =
    [
        new(27.9f, -1.5f, CrateDepth),
        new(29.4f, -1.5f, CrateDepth),
        new(30.9f, -1.5f, CrateDepth),
    ];

    private static readonly Vector4 Sky = new(0.12f, 0.15f, 0.24f, 1f);
    private static readonly Vector4 Hill = new(0.17f, 0.21f, 0.3f, 1f);
    private static readonly Vector4 Post = new(0.3f, 0.32f, 0.38f, 1f);
    private static readonly Vector4 EdgeCrate = new(0.75f, 0.52f, 0.22f, 1f);
    private static readonly Vector4 Beacon = new(0.45f, 0.8f, 0.95f, 1f);
    private static readonly Vector4 LampLight = new(1f, 0.78f, 0.4f, 1f);

    public static void Build(Scene scene)
    {
        var map = AddGround();
        var pan = AddCamera(map);
        var panLock = new BoolEvent();
        new GameObject("Pan Lock").AddComponent(new GameEventListener<bool> { Event = panLock }).Response.AddWired(free => pan.Enabled = free);
        for (var i = 0; i < CrateHomes.Count; i++) AddCrate(i, panLock, edgePan: i == CrateHomes.Count - 1);
        AddBeacon(new Vector3(29f, 2f, SceneDepth));
        AddLamp(new Vector3(32.1f, -1f, SceneDepth));
    }

    private static PanCamera AddCamera(Collider2D map)
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = new Vector3(StartX, 0f, -10f);
        go.AddComponent(new Camera { OrthographicSize = OrthographicSize, ClearColor = Sky });
        return go.AddComponent(new PanCamera { camBounds = map, minOffset = Margin, maxOffset = Margin });
    }

    /// <summary>The strip, hills behind it and a post every four units, so a pan shows.</summary>
    private static Collider2D AddGround()
    {
        var centre = (MapLeft + MapRight) / 2f;
        var width = MapRight - MapLeft;
        for (var x = MapLeft + 2f; x < MapRight; x += 7f)
            Sprite("Hill", new Vector3(x, -2f, SceneDepth - 1f), SpriteIds.Circle, new Vector2(6f, 4f), Hill);
        var ground = Sprite("Ground", new Vector3(centre, -4f, SceneDepth), SpriteIds.Square, new Vector2(width, 4f), Palette.Ground);
        for (var x = MapLeft + 0.5f; x < MapRight; x += 4f)
            Sprite("Post", new Vector3(x, -1.6f, SceneDepth), SpriteIds.RoundedRect, new Vector2(0.2f, 0.8f), Post);
        return ground.GameObject.AddComponent(new BoxCollider2D { Size = new Vector2(width, 4f) });
    }

    private static void AddCrate(int index, BoolEvent panLock, bool edgePan)
    {
        var sprite = Sprite($"Crate {index + 1}", CrateHomes[index], SpriteIds.RoundedRect, Vector2.One, edgePan ? EdgeCrate : Palette.Crate);
        var crate = sprite.GameObject;
        crate.AddComponent(new BoxCollider2D());
        crate.AddComponent(new LockCamMovement { togglePanCameraEvent = panLock });
        if (edgePan) crate.AddComponent(new PickupAndEdgePan { spriteRenderer = sprite });
        else crate.AddComponent(new PickUpAndMove());
    }

    private static void AddBeacon(Vector3 position)
    {
        var beacon = Sprite("Beacon", position, SpriteIds.Star, new Vector2(0.9f, 0.9f), Beacon).GameObject;
        beacon.AddComponent(new ScaleUpAndDown { onStart = true, upperScale = 1.3f, lowerScale = 0.8f, tweenTime = 0.6f });
    }

    private static void AddLamp(Vector3 foot)
    {
        Sprite("Lamp Post", foot, SpriteIds.Square, new Vector2(0.12f, 2f), Palette.Metal);
        var head = GameObject.Create("Lamp", foot + new Vector3(0f, 1.1f, 0f));
        head.AddComponent(new SpriteRenderer { Sprite = SpriteIds.Circle, Size = new Vector2(0.35f, 0.35f), Color = LampLight });
        head.AddComponent(new Light { Type = LightType.Point, Color = LampLight, Range = 4f, HaloRadius = 1.2f });
        head.AddComponent(new LightFlickerEffect { minIntensity = 0.25f, maxIntensity = 1f, smoothing = 6 });
    }

    private static SpriteRenderer Sprite(string name, Vector3 position, string sprite, Vector2 size, Vector4 colour) =>
        GameObject.Create(name, position).AddComponent(new SpriteRenderer { Sprite = sprite, Size = size, Color = colour });
}
