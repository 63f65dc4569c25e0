/*
 * Runs a small playable scene and describes it afresh to the draw list each frame. Start seeds the
 * arena and the walkers, Update moves everything by the elapsed time, and Draw only reads that
 * state. Inside Update the HUD goes before the stick, because a press on the button must not also
 * start a drag. The player, camera, light and sparks all follow from one position that is kept
 * within the arena.
 */
using System.Numerics;
using Holdout.Desktop.Audio;
using Holdout.Desktop.Input;
using Holdout.Desktop.Rendering;

namespace Holdout.Desktop.Demo;

/// <summary>
/// A stand-in scene that exercises every part of the desktop layer (lit instanced meshes, shadows, particles,
/// world-space and screen UI, the finger and the keys) until the real scenes are connected.
/// </summary>
public sealed class DemoScene : IDesktopGame
{
    private const int WalkerCount = 6;
    private const int SparkCount = 10;
    private const float PlayerSpeed = 5;
    private const float CapsuleScale = 0.8f;

    private static readonly Vector4 Sky = new(0.16f, 0.18f, 0.24f, 1);

    private readonly DemoWalker[] walkers = new DemoWalker[WalkerCount];
    private readonly FloatingStick stick = new();
    private readonly DemoHud hud = new();
    /// <summary>
    /// Null until Start, because the arena needs the seed; Draw leaves it out while it is null.
    /// </summary>
    private DemoArena? arena;
    /// <summary>
    /// Draw receives no input of its own, so Update keeps the snapshot here for the HUD, which
    /// needs the safe area.
    /// </summary>
    private InputSnapshot lastInput;
    private Vector3 player;
    private float playerHeading;
    private float time;

    public int TargetFrameRate => FrameLoop.DefaultTargetFrameRate;
    public ISampleSource Sound { get; } = new SilentSource();
    public bool QuitRequested => false;

    public void Start(GameStartInfo info)
    {
        // One generator feeds the arena first and then the walkers, so a seed gives the same scene
        // each time. The initialisers below run in written order; reordering them would change
        // what a seed produces.
        var random = new Random(info.Seed);
        arena = new DemoArena(random);
        for (int i = 0; i < walkers.Length; i++)
        {
            walkers[i] = new DemoWalker
            {
                Centre = new Vector3(Between(random, -2.5f, 2.5f), 0, Between(random, -6f, 6f)),
                Radius = Between(random, 1.2f, 2.6f),
                AngularSpeed = Between(random, 0.6f, 1.4f) * (i % 2 == 0 ? 1 : -1),
                Angle = Between(random, 0, MathF.Tau),
                Color = new Vector4(Between(random, 0.25f, 0.5f), Between(random, 0.55f, 0.8f), Between(random, 0.25f, 0.45f), 1),
            };
        }
    }

    public void Update(in InputSnapshot input, float deltaSeconds)
    {
        lastInput = input;
        time += deltaSeconds;
        hud.Update(input);
        // Uses the button rectangle that hud.Update has just set for this frame, so the test holds
        // even if the window changed size.
        stick.Update(input, pressBlocked: input.PointerWentDown && hud.Button.Contains(input.PointerPosition));

        // Screen up is away from the camera, which looks toward -z.
        var move = new Vector3(stick.Value.X, 0, -stick.Value.Y);
        // Below a length of 0.01 the stick counts as centred: the player stays put and keeps the
        // last heading instead of snapping to the angle of a zero vector.
        if (move.LengthSquared() > 0.0001f)
        {
            player += move * PlayerSpeed * deltaSeconds;
            // Yaw 0 faces -z, hence both minus signs. A move to the right, (1, 0, 0), gives
            // Atan2(-1, 0) = -90 degrees, which turns -z towards +x.
            playerHeading = MathF.Atan2(-move.X, -move.Z);
        }
        // Keeps the player one unit inside the wall centre lines: x within -5 to 5 and z within -9
        // to 9.
        player.X = Math.Clamp(player.X, -DemoArena.HalfWidth + 1, DemoArena.HalfWidth - 1);
        player.Z = Math.Clamp(player.Z, -DemoArena.HalfDepth + 1, DemoArena.HalfDepth - 1);

        // Indexes the array because DemoWalker is a struct: changing a local copy would leave the
        // stored walker where it was.
        for (int i = 0; i < walkers.Length; i++) walkers[i].Angle += walkers[i].AngularSpeed * deltaSeconds;
    }

    public void Draw(DrawList list)
    {
        // The camera follows only part of the player's movement. At x = 5, z = 9 the focus is (1,
        // 0, 3.6). The eye keeps a fixed offset from it, so the viewing angle stays the same.
        Vector3 focus = new(player.X * 0.2f, 0, player.Z * 0.4f);
        list.Camera = CameraView.Ortho(focus + new Vector3(0, 16, 12), focus, 11.5f, Sky);
        list.AmbientLight = new Vector3(0.38f, 0.40f, 0.48f);
        list.Sun = new DirectionalLight(Vector3.Normalize(new Vector3(-0.5f, -1f, -0.35f)), new Vector3(1f, 0.95f, 0.85f), 0.8f);
        list.PointLights.Add(new PointLight(player + new Vector3(0, 1.5f, 0), new Vector3(1f, 0.7f, 0.35f), 5, 0.9f));

        arena?.Draw(list);
        DrawCharacter(list, player, playerHeading, new Vector4(0.25f, 0.55f, 0.95f, 1));
        foreach (ref readonly DemoWalker walker in walkers.AsSpan())
            DrawCharacter(list, walker.Position, walker.Heading, walker.Color);

        // Three orbs at x = -3, 0 and 3 bob between heights 0.45 and 0.75, each out of step by its
        // index. Their shadows stay on the ground at y = 0.
        for (int i = 0; i < WalkerCount / 2; i++)
        {
            float bob = MathF.Sin(time * 2 + i) * 0.15f;
            var orb = new Vector3(-3 + i * 3, 0.6f + bob, 7.5f);
            list.AddMesh(MeshKind.Sphere, Matrix4x4.CreateScale(0.6f) * Matrix4x4.CreateTranslation(orb), new Vector4(0.95f, 0.8f, 0.2f, 1));
            list.AddShadow(new Vector3(orb.X, 0, orb.Z), 0.3f);
        }

        for (int i = 0; i < SparkCount; i++)
        {
            // Spaces the ten sparks 36 degrees apart and turns the ring at 2.5 radians a second,
            // about one round in 2.5 seconds.
            float angle = time * 2.5f + i * MathF.Tau / SparkCount;
            var at = player + new Vector3(MathF.Cos(angle) * 1.3f, 1.1f + MathF.Sin(time * 3 + i) * 0.2f, MathF.Sin(angle) * 1.3f);
            list.AddBillboard(new Billboard(at, 0.35f, new Vector4(1f, 0.85f, 0.4f, 0.9f)));
        }

        // World UI rectangles are given relative to their anchor above the player, so x from -32
        // to 32 centres the bar. The fill starts 2 units in and is a constant 70 percent: 42 of
        // 60.
        var barBack = new ScreenRect(-32, 0, 64, 10);
        list.AddWorldUi(player + new Vector3(0, 2.1f, 0), ScreenItem.RoundedRectangle(barBack, 5, new Vector4(0, 0, 0, 0.6f)));
        list.AddWorldUi(player + new Vector3(0, 2.1f, 0),
            ScreenItem.RoundedRectangle(new ScreenRect(-30, 2, 60 * 0.7f, 6), 3, new Vector4(0.35f, 0.9f, 0.35f, 1)));

        hud.Draw(list, lastInput, stick);
    }

    public void Quit()
    {
    }

    /// <summary>
    /// Matrices apply from left to right. The visor is pushed forward to z = -0.36 before the turn,
    /// so it swings round the body with the heading; moving it after the turn would leave it on the
    /// same side whatever the heading.
    /// </summary>
    private static void DrawCharacter(DrawList list, Vector3 feet, float heading, Vector4 color)
    {
        Matrix4x4 turn = Matrix4x4.CreateRotationY(heading);
        list.AddMesh(MeshKind.Capsule, Matrix4x4.CreateScale(CapsuleScale) * turn * Matrix4x4.CreateTranslation(feet + new Vector3(0, CapsuleScale, 0)), color);
        // A visor shows which way the character faces.
        Matrix4x4 visor = Matrix4x4.CreateScale(0.5f, 0.16f, 0.2f) * Matrix4x4.CreateTranslation(0, 1.25f, -0.36f) * turn * Matrix4x4.CreateTranslation(feet);
        list.AddMesh(MeshKind.Cube, visor, new Vector4(0.12f, 0.12f, 0.14f, 1));
        list.AddShadow(feet, 0.55f);
    }

    private static float Between(Random random, float low, float high) => low + (float)random.NextDouble() * (high - low);
}
