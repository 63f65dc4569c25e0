using System.Numerics;

namespace Holdout.Game.Tests.Flow;

public class LoaderTests
{
    [Theory]
    [InlineData(90f, 1f, 45f)]
    [InlineData(-90f, 1f, -45f)]
    [InlineData(90f, 0.5f, 22.5f)]
    // A load started from the pause panel: the spinner stands still.
    [InlineData(90f, 0f, 0f)]
    public void The_spinner_turns_about_its_own_z_axis_on_scaled_time(float speed, float timeScale, float expectedDegrees)
    {
        var host = new HeadlessHost(step: 1f / 50f);
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 6f);
        Loader spinner = null!;
        host.Load(_ =>
        {
            spinner = new GameObject("spinner").AddComponent(new Loader { speed = speed });
            spinner.Transform.LocalRotation = tilt;
        });
        host.World.Time.TimeScale = timeScale;

        host.Frames(25);

        // Turning about its own axis: the turn comes before the tilt it already has.
        var expected = tilt * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, expectedDegrees * MathF.PI / 180f);
        Assert.True(MathF.Abs(Quaternion.Dot(expected, spinner.Transform.LocalRotation)) > 0.99999f,
            $"expected {expectedDegrees} degrees about z, got {spinner.Transform.LocalRotation}");
    }
}
