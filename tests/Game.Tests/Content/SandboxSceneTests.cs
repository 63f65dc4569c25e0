/*
 * Plays the sandbox scene headlessly and checks its contents, its camera panning and its crate
 * dragging through simulated pointer input. Each test builds its own Sandbox, whose constructor
 * loads the scene and runs one frame, so no scene state passes between tests. Every press, move
 * and release is followed by at least one frame in which the scene can react. Distances in world
 * units become pointer distances through PixelsPerUnit.
 */
using System.Numerics;
using Holdout.Content;
using Holdout.Content.Scenes;

namespace Holdout.Game.Tests.Content;

public class SandboxSceneTests
{
    private const float PixelsPerUnit = 96f;
    private static readonly Vector2 OnGround = new(270, 200);

    private sealed class Sandbox
    {
        public readonly HeadlessHost Host = new(GameContent.BuildCatalogue());

        public Sandbox()
        {
            Host.Load(SandboxScene.Name);
            Host.Frame();
        }

        public Camera Camera => Host.FindFirst<Camera>()!;
        public PanCamera Pan => Host.FindFirst<PanCamera>()!;
        public Vector3 CameraPosition => Camera.Transform.Position;

        /// <summary>
        /// Takes a zero-based index while the scene's names count from one: Crate(2) finds "Crate
        /// 3".
        /// </summary>
        public Transform Crate(int index) => Host.Find($"Crate {index + 1}")!.Transform;

        public Vector2 ScreenOf(Vector3 world)
        {
            // The world is made current before its camera converts the point. The depth is then
            // dropped, because the pointer takes only X and Y.
            Host.World.MakeCurrent();
            var screen = Camera.WorldToScreenPoint(world);
            return new Vector2(screen.X, screen.Y);
        }

        /// <summary>
        /// Press, move and release fall in separate frames. The pointer jumps to its end in one
        /// move and rests there for heldFrames, so a default drag takes 1 + 10 + 1 = 12 frames.
        /// </summary>
        public void Drag(Vector2 from, Vector2 to, int heldFrames = 10)
        {
            Host.PointerDown(from);
            Host.Frame();
            Host.PointerMove(to);
            Host.Frames(heldFrames);
            Host.PointerUp();
            Host.Frame();
        }
    }

    [Fact]
    public void The_catalogue_lists_its_scenes_under_the_names_the_window_checks_and_opens_on_the_intro()
    {
        var catalogue = GameContent.BuildCatalogue();

        Assert.Equal(GameContent.SceneNames, catalogue.Names);
        Assert.Equal(IntroScene.Name, catalogue.First);
    }

    [Fact]
    public void The_sandbox_holds_the_pan_camera_three_crates_one_edge_panning_a_pulse_and_a_flickering_lamp()
    {
        var sandbox = new Sandbox();

        Assert.Equal(new Vector3(SandboxScene.StartX, 0, -10), sandbox.CameraPosition);
        Assert.True(sandbox.Pan.Enabled);
        Assert.Equal(3, Enumerable.Range(0, 3).Count(i => sandbox.Crate(i).GameObject.GetComponent<PickUpAndMove>() is not null));
        Assert.NotNull(sandbox.Crate(2).GameObject.GetComponent<PickupAndEdgePan>());
        Assert.All(Enumerable.Range(0, 3), i => Assert.NotNull(sandbox.Crate(i).GameObject.GetComponent<LockCamMovement>()));
        var lamp = sandbox.Host.Find("Lamp")!.GetComponent<Light>()!;
        var seen = new HashSet<float>();
        // A steady lamp would leave a single value in the set.
        for (var i = 0; i < 10; i++)
        {
            sandbox.Host.Frame();
            seen.Add(lamp.Intensity);
        }
        Assert.True(seen.Count > 5);
        Assert.NotEqual(Vector3.One, sandbox.Host.Find("Beacon")!.Transform.LocalScale);
    }

    /// <summary>
    /// The camera moves against the drag: 40 units to the left (-3840 pixels) end at the upper
    /// limit of 73, 60 units to the right (5760 pixels) at the lower limit of 24. The camera gets
    /// six seconds to settle before it is compared.
    /// </summary>
    [Theory]
    [InlineData(-40f, 73f)]
    [InlineData(60f, 24f)]
    public void Panning_stops_at_the_range_the_edge_pan_keeps(float units, float expectedX)
    {
        var sandbox = new Sandbox();

        sandbox.Drag(OnGround, OnGround + new Vector2(units * PixelsPerUnit, 0));
        sandbox.Host.RunSeconds(6f);

        Assert.Equal(expectedX, sandbox.CameraPosition.X, 3);
    }

    [Fact]
    public void A_held_crate_locks_panning_and_the_release_unlocks_it()
    {
        var sandbox = new Sandbox();
        var home = sandbox.Crate(0).Position;
        var onCrate = sandbox.ScreenOf(home);

        sandbox.Host.PointerDown(onCrate);
        sandbox.Host.Frame();
        sandbox.Host.PointerMove(onCrate + new Vector2(100, 150));
        sandbox.Host.Frames(10);
        Assert.False(sandbox.Pan.Enabled);
        Assert.Equal(new Vector3(SandboxScene.StartX, 0, -10), sandbox.CameraPosition);
        // The camera has stood still, so the pointer's offset maps straight to the world: (100,
        // 150) pixels at 96 per unit carry the crate by about (1.04, 1.56).
        Assert.True(Vector3.Distance(home + new Vector3(100, 150, 0) / PixelsPerUnit, sandbox.Crate(0).Position) < 1e-3f);
        sandbox.Host.PointerUp();
        sandbox.Host.Frame();
        sandbox.Host.RunSeconds(0.6f);

        Assert.True(sandbox.Pan.Enabled);
        Assert.True(Vector3.Distance(home, sandbox.Crate(0).Position) < 1e-4f);
        Assert.Equal(new Vector3(SandboxScene.StartX, 0, -10), sandbox.CameraPosition);
        // Being enabled is not enough, panning must also work again: one unit of drag to the left
        // ends with the camera 1.5 units to the right.
        sandbox.Drag(OnGround, OnGround - new Vector2(PixelsPerUnit, 0));
        sandbox.Host.RunSeconds(5f);
        Assert.Equal(SandboxScene.StartX + 1.5f, sandbox.CameraPosition.X, 3);
    }

    [Fact]
    public void The_edge_crate_held_at_the_right_edge_scrolls_the_camera_and_panning_resumes_from_there()
    {
        var sandbox = new Sandbox();
        var onCrate = sandbox.ScreenOf(sandbox.Crate(2).Position);

        sandbox.Drag(onCrate, new Vector2(520, onCrate.Y), heldFrames: 60);

        var scrolled = sandbox.CameraPosition;
        Assert.InRange(scrolled.X, SandboxScene.StartX + 9f, SandboxScene.StartX + 10.5f);
        // The pan camera's target must follow the edge scroll. A target left at the start would
        // draw the camera back once panning resumes, which the 30 frames below would show.
        Assert.Equal(scrolled, sandbox.Pan.TargetPosition);
        sandbox.Host.Frames(30);
        Assert.Equal(scrolled, sandbox.CameraPosition);
    }
}
