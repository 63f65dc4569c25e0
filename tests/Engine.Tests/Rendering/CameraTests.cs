/*
 * Sends screen points into the world and back through a camera built in a headless host, for
 * orthographic and perspective views. The z of a screen point is its distance in front of the
 * camera, so the world point is checked for that depth and the returned point for all three
 * coordinates.
 */
using System.Numerics;

namespace Holdout.Engine.Tests.Rendering;

public class CameraTests
{
    // orthographic, near clip, screen point and its distance in front of the camera
    public static TheoryData<bool, float, float, float, float> ScreenPoints => new()
    {
        { true, 0.1f, 270f, 480f, 0f },
        { true, 0.3f, 100f, 700f, 0f },
        { true, 0.3f, 500f, 20f, 9f },
        { false, 0.3f, 270f, 480f, 5f },
        { false, 0.3f, 40f, 900f, 12f },
    };

    [Theory]
    [MemberData(nameof(ScreenPoints))]
    public void A_screen_point_goes_to_the_world_at_its_distance_from_the_camera_and_back(
        bool orthographic, float nearClip, float x, float y, float distance)
    {
        var host = new HeadlessHost();
        Camera camera = null!;
        host.Load(_ =>
        {
            var go = GameObject.Create("camera", new Vector3(3f, 1f, -10f));
            // The camera is moved and turned so that a mix-up of axes or a forgotten position
            // cannot cancel out.
            go.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.4f, -0.2f, 0f);
            camera = go.AddComponent(new Camera { Orthographic = orthographic, NearClip = nearClip });
        });
        host.World.MakeCurrent();

        var world = camera.ScreenToWorldPoint(new Vector3(x, y, distance));
        var back = camera.WorldToScreenPoint(world);

        // Projecting on the forward axis measures depth, not straight-line distance, which would
        // be larger for points off the centre.
        var alongView = Vector3.Dot(world - camera.Transform.Position, camera.Transform.Forward);
        Assert.Equal(distance, alongView, 3);
        Assert.True(Vector3.Distance(new Vector3(x, y, distance), back) < 1e-2f, $"came back as {back}");
    }
}
