/*
 * Asks for an interstitial on a bare host where none has loaded, and checks that the refusal is
 * logged once immediately and again in the next frame.
 */
namespace Holdout.Game.Tests.Ads;

public class AdMobManagerTests
{
    [Fact]
    public void An_interstitial_request_without_an_ad_writes_the_not_ready_line_twice()
    {
        var host = new HeadlessHost();
        var log = new StringWriter();
        host.World.Log.Output = log;
        host.Load(_ => new GameObject("ads").AddComponent(new AdMobManager()));
        host.Frame();

        AdMobManager.Instance!.ShowInterstitialAd();
        Assert.Equal(1, CountLines(log));
        host.Frame();

        Assert.Equal(2, CountLines(log));
    }

    /// <summary>
    /// Trim removes the carriage return that a Windows line ending leaves behind after the split.
    /// </summary>
    private static int CountLines(StringWriter log) =>
        log.ToString().Split('\n').Count(line => line.Trim() == "Interstitial ad is not ready yet.");
}
