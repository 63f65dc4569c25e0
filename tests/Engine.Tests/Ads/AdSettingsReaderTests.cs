/*
 * Checks how ads.json becomes ad settings. Read takes the text and a callback that receives one
 * line for each problem; a bad value or unknown key is reported and skipped, and the default
 * stands in its place. The last test goes the whole way, from a file in the world's data folder to
 * the network's settings and the world's message output.
 */
namespace Holdout.Engine.Tests.Ads;

public class AdSettingsReaderTests
{
    [Fact]
    public void Every_key_is_read()
    {
        // The report callback fails the test, so a single complaint about a valid key is enough.
        var settings = AdSettingsReader.Read("""
            {
              "bannerAdUnitId": "b", "interstitialAdUnitId": "i", "rewardedAdUnitId": "r",
              "rewardedInterstitialAdUnitId": "ri", "appOpenAdUnitId": "o", "adTestDeviceId": "d",
              "initLatency": "never", "inspectorFailure": "down", "seed": 7,
              "rewarded": { "loadLatency": 2, "outcomes": ["fill", "error: busy", "neither", "both"], "showFailure": "blocked", "countdown": 3, "reward": "close" },
              "appOpen": { "fillProbability": 0.25 }
            }
            """, line => Assert.Fail(line));

        Assert.Equal(("b", "i", "r", "ri", "o", "d"), (settings.BannerAdUnitId, settings.InterstitialAdUnitId, settings.RewardedAdUnitId, settings.RewardedInterstitialAdUnitId, settings.AppOpenAdUnitId, settings.AdTestDeviceId));
        // The word never becomes a null latency.
        Assert.Null(settings.InitLatency);
        Assert.Equal(("down", 7), (settings.InspectorFailure, settings.Seed));
        var rewarded = settings.For(AdFormat.Rewarded);
        Assert.Equal((2.0, "blocked", 3.0, RewardMoment.Close), (rewarded.LoadLatency, rewarded.ShowFailure, rewarded.Countdown, rewarded.Reward));
        Assert.Equal([LoadOutcome.Fill, LoadOutcome.Error("busy"), LoadOutcome.Neither, LoadOutcome.Both()], rewarded.Outcomes);
        Assert.Equal(0.25, settings.For(AdFormat.AppOpen).FillProbability);
        // The text has no banner section, so that format keeps its defaults.
        Assert.Equal(AdFormatSettings.DefaultLoadLatency, settings.For(AdFormat.Banner).LoadLatency);
    }

    [Fact]
    public void Bad_values_and_unknown_keys_are_reported_one_line_each_and_the_defaults_stand()
    {
        var lines = new List<string>();
        var settings = AdSettingsReader.Read("""
            {
              "bannerAdUnitId": 5, "initLatency": -1, "seed": "x", "colour": "red",
              "interstitial": { "loadLatency": "slow", "outcomes": ["fill", "maybe"], "fillProbability": 2, "reward": "later", "size": 3 },
              "appOpen": 4
            }
            """, lines.Add);

        // Four at the top level (bannerAdUnitId, initLatency, seed, colour), five under
        // interstitial (loadLatency, outcomes, fillProbability, reward, size) and one for appOpen,
        // which is not an object: 4 + 5 + 1 = 10.
        Assert.Equal(10, lines.Count);
        Assert.All(lines, line => Assert.StartsWith("ads.json: ", line));
        Assert.Contains(lines, line => line.Contains("\"interstitial.outcomes\""));
        Assert.Contains(lines, line => line.Contains("unknown key \"colour\""));
        Assert.Contains(lines, line => line.Contains("unknown key \"interstitial.size\""));
        Assert.Null(settings.BannerAdUnitId);
        Assert.Equal(0, settings.InitLatency);
        var interstitial = settings.For(AdFormat.Interstitial);
        Assert.Equal((AdFormatSettings.DefaultLoadLatency, 1.0, RewardMoment.CountdownEnd), (interstitial.LoadLatency, interstitial.FillProbability, interstitial.Reward));
        // One bad entry discards the whole list, including the valid fill before it.
        Assert.Null(interstitial.Outcomes);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    public void A_file_that_is_not_an_object_gives_one_line_and_the_defaults(string text)
    {
        var lines = new List<string>();
        var settings = AdSettingsReader.Read(text, lines.Add);
        // The first text does not parse and the second parses to an array; both end in a single
        // report.
        Assert.Single(lines);
        Assert.Equal(0, settings.InitLatency);
    }

    [Fact]
    public void The_network_reads_the_file_from_the_data_folder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "holdout-ads-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            File.WriteAllText(Path.Combine(folder, AdSettings.FileName), """{ "seed": 4, "oops": 1 }""");
            var messages = new StringWriter();
            var world = new World { DataDirectory = folder };
            // The output is set before Ads is first used, because reading the file reports the
            // unknown key there.
            world.Messages.Output = messages;
            Assert.Equal(4, world.Ads.Settings.Seed);
            Assert.Equal("ads.json: unknown key \"oops\"; ignored", messages.ToString().Trim());
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
