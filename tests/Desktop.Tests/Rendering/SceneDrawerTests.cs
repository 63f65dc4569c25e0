/*
 * Checks how the scene drawer turns a world into a draw list: camera, meshes, shadows, lights,
 * sprites, UI, particles, arrows and video. Each test passes a build action to DrawnScene, which
 * loads it into a headless host and runs one frame; Draw then fills a new list, and the test reads
 * its entries instead of pixels. Draw runs no further frame, so a change made after construction
 * reaches the list through the drawer's own reading of the world. AddCamera and Box supply the
 * camera and the UI elements, with positions that are easy to work out by hand.
 */
using System.Numerics;
using Holdout.Desktop.Rendering;
using Holdout.Engine;
using Camera3D = Raylib_cs.Camera3D;
using CameraProjection = Raylib_cs.CameraProjection;

namespace Holdout.Desktop.Tests.Rendering;

public class SceneDrawerTests
{
    /// <summary>
    /// OrthographicSize is half the view's height, while raylib takes the full height as FovY in
    /// orthographic mode, so size 7 becomes 14. In perspective the size is ignored and the 45
    /// degrees pass through unchanged.
    /// </summary>
    [Theory]
    [InlineData(true, 7f, 60f, 14f)]
    [InlineData(false, 7f, 45f, 45f)]
    public void The_main_camera_sets_the_view(bool orthographic, float size, float fieldOfView, float expectedFovy)
    {
        var scene = new DrawnScene(() =>
        {
            var camera = AddCamera(new Vector3(0, 10, 10));
            camera.Orthographic = orthographic;
            camera.OrthographicSize = size;
            camera.FieldOfView = fieldOfView;
            camera.ClearColor = new Vector4(0.1f, 0.2f, 0.3f, 1);
        });

        CameraView view = scene.Draw().Camera;
        Camera3D raylib = FramePainter.ToRaylib(view);

        Assert.Equal(orthographic, view.Orthographic);
        Assert.Equal(expectedFovy, raylib.FovY, 4);
        Assert.Equal(orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective, raylib.Projection);
        Assert.Equal(new Vector4(0.1f, 0.2f, 0.3f, 1), view.ClearColor);
        // Looking at the origin from above and behind: target along the camera's forward, up tilted forward.
        Assert.True(Vector3.Distance(Vector3.Normalize(view.Target - view.Position), Vector3.Normalize(-view.Position)) < 1e-4f);
        Assert.True(view.Up.Y > 0.5f && view.Up.Z < 0);
    }

    [Fact]
    public void Mesh_renderers_are_drawn_where_their_objects_are_with_blob_shadows()
    {
        // The build action assigns this, so it can be used only once the DrawnScene constructor
        // has returned.
        MeshRenderer hidden = null!;
        var scene = new DrawnScene(() =>
        {
            AddCamera(new Vector3(0, 10, 10));
            var crate = GameObject.Create("crate", new Vector3(2, 3, 4));
            crate.Transform.LocalScale = new Vector3(2);
            crate.AddComponent(new MeshRenderer { Mesh = MeshKind.Sphere, Color = new Vector4(1, 0, 0, 1), CastShadow = true });
            hidden = GameObject.Create("hidden", Vector3.Zero).AddComponent(new MeshRenderer());
        });
        // Disabled after the scene's only frame, so the drawer itself must look at Enabled when it
        // draws. Were it skipped, the Single check on meshes below would find two.
        hidden.Enabled = false;

        DrawList list = scene.Draw();

        MeshInstance mesh = Assert.Single(list.Meshes.Items.ToArray());
        Assert.Equal(MeshKind.Sphere, mesh.Mesh);
        Assert.Equal(new Vector3(2, 3, 4), mesh.World.Translation);
        Assert.Equal(new Vector4(1, 0, 0, 1), mesh.Color);
        ShadowBlob shadow = Assert.Single(list.Shadows.Items.ToArray());
        // The blob keeps the crate's x and z but drops from its height of 3 to the ground at y 0.
        Assert.Equal(new Vector3(2, 0, 4), shadow.GroundPoint);
        // A scale of 2 gives a radius of 1, half the scaled width.
        Assert.Equal(1f, shadow.Radius, 4);
        // Only a range is fixed: the shadow of a raised object must be visible, but its exact
        // strength is left open.
        Assert.InRange(shadow.Opacity, 0.01f, 0.45f);
    }

    [Fact]
    public void The_first_sun_and_four_point_lights_reach_the_shader()
    {
        var scene = new DrawnScene(() =>
        {
            AddCamera(new Vector3(0, 10, 10));
            World.Current.Rendering.AmbientLight = new Vector3(0.2f, 0.3f, 0.4f);
            var sun = new GameObject("sun");
            // Straight down is parallel to the usual up vector, which would leave the rotation
            // undefined, so Z serves as up here.
            sun.Transform.Rotation = MathX.LookRotation(-Vector3.UnitY, Vector3.UnitZ);
            sun.AddComponent(new Light { Color = new Vector4(1, 0.5f, 0.25f, 1), Intensity = 2 });
            // Brighter and added later, this light must not displace the first: the sun's
            // intensity is expected to be 2, not 9.
            new GameObject("second sun").AddComponent(new Light { Intensity = 9 });
            // Six lamps are more than the list takes, so the count below shows the cap at work.
            // Their x positions tell them apart: the first entry at x 0 is lamp 0.
            for (int i = 0; i < 6; i++)
                GameObject.Create($"lamp {i}", new Vector3(i, 1, 0)).AddComponent(new Light { Type = LightType.Point, Range = 3 });
        });

        DrawList list = scene.Draw();

        Assert.Equal(new Vector3(0.2f, 0.3f, 0.4f), list.AmbientLight);
        Assert.Equal(2, list.Sun.Intensity);
        // The colour arrives without its alpha and isn't multiplied by the intensity, which
        // travels separately.
        Assert.Equal(new Vector3(1, 0.5f, 0.25f), list.Sun.Color);
        // The direction comes out of a rotation, so it is compared within a small tolerance.
        Assert.True(Vector3.Distance(-Vector3.UnitY, list.Sun.Direction) < 1e-4f);
        Assert.Equal(DrawList.MaxPointLights, list.PointLights.Count);
        Assert.Equal(new Vector3(0, 1, 0), list.PointLights[0].Position);
        Assert.Equal(3, list.PointLights[0].Range);
    }

    /// <summary>
    /// The opacity is the intensity clamped to 0 to 1: 0.4 stays, 3 becomes 1 and -1 becomes 0.
    /// Even at 0 the sprite is still listed, as the Single check below requires.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(3f, 1f)]
    [InlineData(-1f, 0f)]
    public void A_light_with_a_halo_shows_as_a_camera_facing_glow_as_opaque_as_its_intensity(float intensity, float opacity)
    {
        Light lamp = null!;
        var scene = new DrawnScene(() =>
        {
            AddCamera(new Vector3(0, 0, 10));
            lamp = GameObject.Create("lamp", new Vector3(2, 1, 0)).AddComponent(new Light
            {
                Type = LightType.Point, Color = new Vector4(1, 0.8f, 0.4f, 1), HaloRadius = 1.5f,
            });
            // Has no HaloRadius, so it must add no sprite, yet it still counts among the two point
            // lights.
            GameObject.Create("plain lamp", Vector3.Zero).AddComponent(new Light { Type = LightType.Point });
        });
        lamp.Intensity = intensity;

        DrawList list = scene.Draw();

        WorldSprite halo = Assert.Single(list.Sprites.Items.ToArray());
        Assert.Equal(new Vector3(2, 1, 0), halo.Center);
        // The camera looks along -Z from (0, 0, 10), so its right and up are the world's X and Y,
        // and each half extent is the halo radius of 1.5 along its axis.
        Assert.True(Vector3.Distance(new Vector3(1.5f, 0, 0), halo.HalfRight) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(0, 1.5f, 0), halo.HalfUp) < 1e-4f);
        Assert.Equal(SpriteShapes.IndexOf(SpriteIds.SoftDot), halo.Shape);
        Assert.Equal(new Vector4(1, 0.8f, 0.4f, opacity), halo.Color);
        Assert.Equal(2, list.PointLights.Count);
    }

    [Fact]
    public void A_character_is_drawn_from_its_parts_with_a_shadow_at_its_feet()
    {
        var scene = new DrawnScene(() =>
        {
            AddCamera(new Vector3(0, 10, 10));
            GameObject.Create("hero", new Vector3(1, 0, -2)).AddComponent<CharacterVisual>();
        });

        DrawList list = scene.Draw();

        Assert.Equal(CharacterPoser.PartCount, list.Meshes.Count);
        // The hero stands at y 0, so the ground point equals its position.
        Assert.Equal(new Vector3(1, 0, -2), Assert.Single(list.Shadows.Items.ToArray()).GroundPoint);
    }

    [Fact]
    public void Screen_canvases_draw_in_sort_order_with_their_groups_alpha()
    {
        var scene = new DrawnScene(() =>
        {
            // Created first but with the higher sort order, so it must come out second; creation
            // order would give the opposite result.
            var top = UiObject.CreateCanvas("top", sortOrder: 5);
            Box(top.Transform, new Image { Sprite = SpriteIds.Circle, Color = new Vector4(1, 0, 0, 1) }, 10, 20, 40, 40);
            var bottom = UiObject.CreateCanvas("bottom", sortOrder: 1);
            bottom.GameObject.AddComponent(new CanvasGroup { Alpha = 0.5f });
            // A sprite name that isn't known still draws, as a plain rectangle.
            Box(bottom.Transform, new Image { Sprite = "no such sprite", Color = new Vector4(0, 1, 0, 0.8f) }, 0, 0, 100, 50);
        });

        var items = scene.Draw().Screen.Items.ToArray();

        Assert.Equal(2, items.Length);
        Assert.Equal(ScreenItemKind.Rectangle, items[0].Kind);
        // The image's alpha of 0.8 times the group's 0.5 gives 0.4.
        Assert.Equal(0.4f, items[0].Color.W, 4);
        Assert.Equal(new Rect(0, 0, 100, 50), items[0].Rect);
        Assert.Equal(ScreenItemKind.Circle, items[1].Kind);
        Assert.Equal(new Rect(10, 20, 40, 40), items[1].Rect);
    }

    [Theory]
    [InlineData(ImageFillMethod.Horizontal, 0.25f, 1)]
    [InlineData(ImageFillMethod.Radial360, 0.6f, 2)]
    public void Filled_images_carry_their_fill(ImageFillMethod method, float amount, int origin)
    {
        var scene = new DrawnScene(() =>
        {
            var canvas = UiObject.CreateCanvas("hud");
            // Index 0 below is this Filled image. The next one has the same method and amount but
            // keeps the default type, so the type alone decides whether the amount matters.
            Box(canvas.Transform, new Image { Type = ImageType.Filled, FillMethod = method, FillAmount = amount, FillOrigin = origin }, 0, 0, 80, 20);
            Box(canvas.Transform, new Image { FillMethod = method, FillAmount = amount }, 0, 40, 80, 20);
        });

        var items = scene.Draw().Screen.Items.ToArray();

        Assert.True(items[0].IsPartlyFilled);
        Assert.Equal((method, amount, origin), (items[0].FillMethod, items[0].FillAmount, items[0].FillOrigin));
        // Only a Filled image is cut; a simple one shows whole whatever its amount says.
        Assert.False(items[1].IsPartlyFilled);
    }

    /// <summary>
    /// One alignment value splits into a horizontal and a vertical part. The three rows cover each
    /// value of both parts once.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.UpperLeft, TextAlign.Left, TextVerticalAlign.Top)]
    [InlineData(TextAlignment.MiddleCenter, TextAlign.Center, TextVerticalAlign.Middle)]
    [InlineData(TextAlignment.LowerRight, TextAlign.Right, TextVerticalAlign.Bottom)]
    public void Text_keeps_its_alignment_size_and_content(TextAlignment alignment, TextAlign horizontal, TextVerticalAlign vertical)
    {
        var scene = new DrawnScene(() =>
        {
            var canvas = UiObject.CreateCanvas("hud");
            Box(canvas.Transform, new Text { Content = "WAVE 1", FontSize = 30, Bold = true, Alignment = alignment }, 0, 0, 200, 40);
            // Empty text must yield no item, or the Single check below would fail.
            Box(canvas.Transform, new Text { Content = "" }, 0, 0, 200, 40);
        });

        ScreenItem item = Assert.Single(scene.Draw().Screen.Items.ToArray());

        Assert.Equal((ScreenItemKind.Text, "WAVE 1", 30f, true), (item.Kind, item.Text, item.FontSize, item.Bold));
        Assert.Equal((horizontal, vertical), (item.Align, item.VerticalAlign));
    }

    [Fact]
    public void Text_on_a_scaled_canvas_grows_with_the_canvas()
    {
        // The default 540 x 960 window is half of the 1080 x 1920 reference.
        var scene = new DrawnScene(() =>
        {
            var canvas = UiObject.CreateCanvas("hud");
            // The scaler is what ties the canvas to the reference size; the other canvases in
            // these tests have none and map one unit to one pixel.
            canvas.GameObject.AddComponent(new CanvasScaler());
            Box(canvas.Transform, new Text { Content = "BOSS INCOMING!", FontSize = 112 }, 40, 80, 1000, 180);
        });

        ScreenItem item = Assert.Single(scene.Draw().Screen.Items.ToArray());

        Assert.Equal(56f, item.FontSize);
        // Position and size both halve: (40, 80, 1000, 180) becomes (20, 40, 500, 90), just as the
        // font size goes from 112 to 56.
        Assert.Equal((20f, 40f, 500f, 90f), (item.Rect.X, item.Rect.Y, item.Rect.Width, item.Rect.Height));
    }

    [Fact]
    public void A_world_canvas_lands_on_screen_where_its_camera_sees_it()
    {
        var scene = new DrawnScene(() =>
        {
            var camera = AddCamera(new Vector3(0, 0, 10));
            camera.OrthographicSize = 5;
            var canvas = UiObject.CreateCanvas("bar", renderMode: CanvasRenderMode.WorldSpace);
            var rect = (RectTransform)canvas.Transform;
            rect.SizeDelta = new Vector2(2, 1);
            rect.LocalPosition = new Vector3(1, 0, 0);
            canvas.GameObject.AddComponent(new Image());
        });

        DrawList list = scene.Draw();

        // World-space canvases go to the projected list, so the screen list stays empty.
        Assert.Empty(list.Screen.Items.ToArray());
        Rect rect = Assert.Single(list.ProjectedUi.Items.ToArray()).Rect;
        // 960 pixels show 10 units: 96 pixels a unit, centred on the screen's middle (270, 480) plus one unit right.
        Assert.Equal(270 + 96 - 96, rect.X, 1);
        // The canvas is 2 by 1 units, which at 96 pixels a unit makes 192 by 96.
        Assert.Equal(192, rect.Width, 1);
        Assert.Equal(96, rect.Height, 1);
    }

    /// <summary>
    /// For x 2.5 the label's centre is at 270 + 240 = 510 and its width is 3 * 96 = 288, so it
    /// would span 366 to 654 in a window 540 wide. It slides left until its right edge is at 534,
    /// which leaves a margin of 6 pixels. For x 6 the centre is at 846, beyond the window, and
    /// nothing moves.
    /// </summary>
    [Theory]
    // owner x, a marked target?, label's left and right edge after drawing (pixels; 96 a unit, centre 270)
    [InlineData(2.5f, true, 534 - 288, 534)]     // body in view, label cut at the right edge: slid in
    [InlineData(-2.5f, true, 6, 6 + 288)]        // and at the left edge
    [InlineData(0f, true, 270 - 144, 270 + 144)] // well inside: left alone
    [InlineData(6f, true, 846 - 144, 846 + 144)] // body out of view: left where it is
    [InlineData(2.5f, false, 534 - 288, 534)]    // no target: its own items decide
    public void A_world_space_label_is_kept_inside_the_screen_while_its_owner_shows(float x, bool marked, float left, float right)
    {
        var scene = new DrawnScene(() =>
        {
            AddCamera(new Vector3(0, 0, 10)).OrthographicSize = 5;
            var owner = GameObject.Create("boss", new Vector3(x, -2, 0));
            if (marked) owner.AddComponent(new Target { BodyHeight = 2, BodyRadius = 0.4f });
            var canvas = UiObject.CreateCanvas("name and bar", renderMode: CanvasRenderMode.WorldSpace);
            // With worldPositionStays false the canvas takes its pose relative to the owner, so
            // the local position set below is an offset from it.
            canvas.Transform.SetParent(owner.Transform, worldPositionStays: false);
            var rect = (RectTransform)canvas.Transform;
            rect.SizeDelta = new Vector2(3, 1);
            // The owner is at y -2, so the label's centre is at y 0.5, well inside the view's -5
            // to 5. Only the horizontal edges come into play.
            rect.LocalPosition = new Vector3(0, 2.5f, 0);
            canvas.GameObject.AddComponent(new Image());
        });

        Rect drawn = Assert.Single(scene.Draw().ProjectedUi.Items.ToArray()).Rect;

        Assert.Equal(left, drawn.X, 1);
        Assert.Equal(right, drawn.X + drawn.Width, 1);
    }

    [Fact]
    public void Screen_canvases_draw_even_without_a_camera()
    {
        // With no camera in the world the drawer must still go on to the screen UI instead of
        // stopping early.
        var scene = new DrawnScene(() => Box(UiObject.CreateCanvas("loading").Transform, new Image(), 0, 0, 10, 10));

        DrawList list = scene.Draw();

        Assert.Single(list.Screen.Items.ToArray());
        Assert.Empty(list.Meshes.Items.ToArray());
    }

    [Fact]
    public void Particles_become_billboards()
    {
        ParticleSystem sparks = null!;
        var scene = new DrawnScene(() =>
        {
            AddCamera(new Vector3(0, 10, 10));
            // The lifetime of 5 seconds far outlasts the one frame that runs, so the burst is
            // still alive when drawn.
            sparks = GameObject.Create("sparks", Vector3.Zero).AddComponent(new ParticleSystem { BurstCount = 12, Lifetime = 5 });
        });

        DrawList list = scene.Draw();

        // Guards the next check, which would also hold if both counts were 0.
        Assert.True(sparks.ParticleCount > 0);
        Assert.Equal(sparks.ParticleCount, list.Billboards.Count);
        Assert.Equal(sparks.Live[0].Position, list.Billboards[0].Position);
    }

    [Fact]
    public void Off_screen_targets_get_an_edge_arrow_pointing_at_them()
    {
        var scene = new DrawnScene(() =>
        {
            AddCamera(new Vector3(0, 0, 10));
            GameObject.Create("far right", new Vector3(100, 0, 0)).AddComponent<Target>();
            GameObject.Create("in view", Vector3.Zero).AddComponent<Target>();
            new GameObject("indicator").AddComponent<OffScreenIndicator>();
        });

        // There are two targets but only one arrow: the target at the origin is in view and needs
        // none.
        ScreenItem arrow = Assert.Single(scene.Draw().ProjectedUi.Items.ToArray());

        Assert.Equal((ScreenItemKind.Icon, IconKind.Arrow), (arrow.Kind, arrow.Icon));
        // The icon points up at 0 degrees; the target is to the right.
        Assert.Equal(-90, arrow.Rotation, 2);
        // The window is 540 wide, so this puts the arrow near the right edge, on the target's
        // side.
        Assert.True(arrow.Rect.X > 400);
    }

    /// <summary>
    /// The last row has a player that runs but names a drawer that doesn't exist: it counts as
    /// playing and still draws nothing.
    /// </summary>
    [Theory]
    [InlineData("title", true, 1)]
    [InlineData("title", false, 0)]
    [InlineData("no such drawer", true, 0)]
    public void Playing_videos_draw_their_clip_frames(string drawer, bool playing, int expectedAtLeast)
    {
        VideoPlayer player = null!;
        var scene = new DrawnScene(() =>
            player = new GameObject("intro").AddComponent(new VideoPlayer { Clip = new VideoClip("intro", 3, drawer), PlayOnAwake = playing }));

        int count = scene.Draw().Video.Count;

        Assert.Equal(playing, player.IsPlaying);
        // Zero must be exact, while a playing clip may use any number of items from the minimum
        // up, so its artwork can change without breaking the test.
        if (expectedAtLeast == 0) Assert.Equal(0, count);
        else Assert.True(count >= expectedAtLeast);
    }

    /// <summary>
    /// The position is set before LookAt because the facing depends on it. The tag marks the camera
    /// as the main one, the one the drawer takes its view from.
    /// </summary>
    private static Camera AddCamera(Vector3 position)
    {
        var go = new GameObject("camera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = position;
        go.Transform.LookAt(Vector3.Zero);
        return go.AddComponent<Camera>();
    }

    /// <summary>
    /// Places a graphic so that (x, y) is its minimum corner, which holds because the pivot is zero
    /// too: 10, 20, 40, 40 comes out as Rect(10, 20, 40, 40) on an unscaled canvas. A centred pivot
    /// would shift the box by half its size.
    /// </summary>
    private static T Box<T>(Transform parent, T graphic, float x, float y, float width, float height) where T : Graphic
    {
        var go = UiObject.Create(graphic.GetType().Name, parent, Vector2.Zero, Vector2.Zero, new Vector2(width, height), new Vector2(x, y));
        go.GetRectTransform().Pivot = Vector2.Zero;
        return go.AddComponent(graphic);
    }
}

/// <summary>A headless world built from <c>build</c>, one frame run, drawn into a fresh list on demand.</summary>
file sealed class DrawnScene
{
    private readonly HeadlessHost host = new();
    private readonly SceneDrawer drawer;

    /// <summary>
    /// When this returns, the build action has run and one frame has passed, so tests may use the
    /// objects captured in their closures. An exception thrown in the action would surface here,
    /// not in Draw.
    /// </summary>
    public DrawnScene(Action build)
    {
        host.Load(_ => build());
        drawer = new SceneDrawer(host.World);
        host.Frame();
    }

    /// <summary>
    /// A new list for each call keeps entries of an earlier draw out of the counts.
    /// </summary>
    public DrawList Draw()
    {
        var list = new DrawList();
        drawer.Draw(list);
        return list;
    }
}
