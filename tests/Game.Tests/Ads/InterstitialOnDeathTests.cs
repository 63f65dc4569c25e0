/*
 * Kills and revives the player six times in an arena and checks that the third and sixth deaths
 * show an interstitial. While an ad is up, the loop checks that time runs again and that a second
 * request is refused, then closes the ad so that the next one loads.
 */
using Holdout.Game.Tests.Player;

namespace Holdout.Game.Tests.Ads;

public class InterstitialOnDeathTests
{
    [Fact]
    public void Every_third_death_shows_the_interstitial_whose_impression_restores_time_and_loads_the_next()
    {
        using var arena = new Arena();
        var ads = arena.Host.World.Ads;
        var log = new LogLines(arena.Host.World);
        arena.Host.RunSeconds(1);
        var shownAt = new List<int>();

        for (var death = 1; death <= 6; death++)
        {
            arena.Health.TakeDamage(100);
            if (ads.Showing is not null)
            {
                shownAt.Add(death);
                // Time is stopped by hand, so the 1 read two frames later can only come from the
                // ad being shown.
                Time(arena).TimeScale = 0f;
                arena.Host.Frames(2);
                Assert.Equal(1f, Time(arena).TimeScale);
                AdMobManager.Instance!.ShowInterstitialAd();
                arena.Host.Frames(2);
                Assert.Equal(2, log.Count("Interstitial ad is not ready yet."));
                arena.Host.Tap(AdLayout.CloseButton(arena.Host.World.Input).Center);
                // A new recorder starts its counts at zero, so the sixth death can expect two
                // lines again.
                log = new LogLines(arena.Host.World);
                arena.Host.RunSeconds(1);
            }
            // The flag is cleared because the loop revives the same player on every pass.
            arena.Stats.RevivedOnce = false;
            arena.Health.Revive();
            arena.Host.Frame();
        }

        Assert.Equal([3, 6], shownAt);
        // One load at start-up and one after each of the two closed ads make three.
        Assert.Equal(3, ads.Journal.Loads.Count(load => load.Format == AdFormat.Interstitial));
        Assert.Equal(2, ads.Journal.Destroys.Count(format => format == AdFormat.Interstitial));
    }

    private static TimeState Time(Arena arena) => arena.Host.World.Time;
}
