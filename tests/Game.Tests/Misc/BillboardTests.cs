/*
 * Checks that billboards copy the main camera's facing direction, and that one without a camera at
 * its first frame stays unturned. The helpers create objects in the current host's world, so a
 * host must exist before they are called.
 */
using System.Numerics;

namespace Holdout.Game.Tests.Misc;

public class BillboardTests
{
    private static readonly Quaternion CameraTurn = MathX.FromEuler(new Vector3(35f, 45f, 0f));

    private static Camera MainCamera()
    {
        // The tag marks it as the main camera.
        var go = new GameObject("camera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = new Vector3(0, 10, 10);
        go.Transform.Rotation = CameraTurn;
        return go.AddComponent<Camera>();
    }

    private static Billboard BillboardAt(Vector3 position)
    {
        var go = GameObject.Create("billboard", position);
        return go.AddComponent<Billboard>();
    }

    [Fact]
    public void Billboards_anywhere_face_the_way_the_camera_faces()
    {
        var host = new HeadlessHost();
        Camera? camera = null;
        Billboard? left = null, right = null;
        host.Load(_ =>
        {
            camera = MainCamera();
            left = BillboardAt(new Vector3(-6, 0, 2));
            right = BillboardAt(new Vector3(5, 3, -4));
        });

        host.Frame();

        // Both are compared with the camera's forward, not with the direction towards the camera,
        // which would differ between the two positions.
        AssertNear(camera!.Transform.Forward, left!.Transform.Forward);
        AssertNear(camera.Transform.Forward, right!.Transform.Forward);
    }

    [Fact]
    public void Without_a_main_camera_at_its_first_frame_a_billboard_never_turns()
    {
        var host = new HeadlessHost();
        Billboard? billboard = null;
        host.Load(_ => billboard = BillboardAt(Vector3.Zero));
        host.Frame();

        // Added after the billboard's first frame, so a later lookup would turn it and fail the
        // test.
        MainCamera();
        host.Frames(3);

        Assert.Equal(Quaternion.Identity, billboard!.Transform.Rotation);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
