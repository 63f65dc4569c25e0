/*
 * Checks that creating a GameManager sets the log, time scale and frame rate, starting from a
 * stopped or slowed clock so that the return to 1 is visible; no frame is run.
 */
namespace Holdout.Game.Tests.Flow;

public class GameManagerTests
{
    [Theory]
    [InlineData(60, 0f)]
    [InlineData(30, 0.5f)]
    public void Creation_switches_the_log_off_restores_normal_speed_and_asks_for_the_frame_rate(int frameRate, float timeScaleBefore)
    {
        var host = new HeadlessHost();
        host.World.Time.TimeScale = timeScaleBefore;

        host.Load(_ => new GameObject("game manager").AddComponent(new GameManager { targetFrameRate = frameRate }), "Gameplay");

        Assert.False(host.World.Log.Enabled);
        Assert.Equal(1f, host.World.Time.TimeScale);
        Assert.Equal(frameRate, host.World.Time.TargetFrameRate);
        Assert.NotNull(GameManager.Instance);
    }
}
