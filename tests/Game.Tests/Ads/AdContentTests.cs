/*
 * Runs the whole game content from the first scene of its catalogue to check how ads fit into it:
 * a single start of the ad network, ids from the settings file, the consent scene and the layout
 * around a banner. Each test owns a WholeGame, steps its host and reads the ads journal, the
 * active scene or screen rectangles. Disposing it quits the host first and then lets go of the
 * data folder.
 */
using System.Numerics;
using Holdout.Content;
using Holdout.Content.Scenes;

namespace Holdout.Game.Tests.Ads;

public class AdContentTests
{
    [Fact]
    public void The_intro_s_manager_starts_the_network_once_and_two_retries_neither_initialise_again_nor_stack_banners()
    {
        using var game = new WholeGame();
        game.RunIntoGameplay();
        var manager = AdMobManager.Instance!;

        for (var retry = 0; retry < 2; retry++)
        {
            // Kept so that the wait can tell the reloaded scene from the old one: it ends once
            // this spawner is destroyed and another is found.
            var spawner = game.Host.FindFirst<ZombieSpawner>();
            game.Host.World.MakeCurrent();
            Async.RunOnMainThread(() => LevelLoadManager.Instance!.LoadSceneAsync(StringUtility.GameplayScene));
            Assert.True(game.Host.RunUntil(() => spawner!.IsDestroyed && game.Host.FindFirst<ZombieSpawner>() is not null, 10 * 60));
        }
        game.Host.Frames(60);

        var ads = game.Host.World.Ads;
        Assert.Single(ads.Journal.Initializations);
        Assert.Equal(1, ads.AppStateHandlerCount);
        Assert.Single(ads.Banners);
        Assert.Single(ads.Journal.Loads, load => load.Format == AdFormat.Banner);
        Assert.Same(manager, AdMobManager.Instance);
        // The manager went down with its scene, but Instance still refers to the same object, and
        // the retries have not replaced it.
        Assert.True(manager.IsDestroyed);

        // Its scene is long gone, yet it still shows what it holds.
        manager.ShowRewardedAd();
        game.Host.Frame();
        Assert.Equal(AdFormat.Rewarded, ads.Showing?.Ad.Format);
    }

    [Fact]
    public void The_shipped_ids_are_used_unless_the_settings_file_names_others()
    {
        using var game = new WholeGame("""{ "rewardedAdUnitId": "my-rewarded", "adTestDeviceId": "my-device" }""");
        game.Host.RunSeconds(1);

        var loads = game.Host.World.Ads.Journal.Loads;
        // The file names a rewarded id but no banner id, so the banner falls back to the shipped
        // one. The test device from the file joins SIMULATOR in the list and does not replace it.
        Assert.Equal("my-rewarded", loads.Single(load => load.Format == AdFormat.Rewarded).AdUnitId);
        Assert.Equal(ShippedAdIds.Banner, loads.Single(load => load.Format == AdFormat.Banner).AdUnitId);
        Assert.Equal(["SIMULATOR", "my-device"], loads[0].Configuration.TestDeviceIds);
    }

    [Fact]
    public void The_consent_scene_loads_by_name_and_its_accept_button_goes_on_to_the_run()
    {
        using var game = new WholeGame();
        game.Host.Frames(2);

        AdMobManager.Instance!.LoadUmpScene();
        game.Host.Frame();
        Assert.Equal(ConsentScene.Name, game.Host.World.Scenes.Active.Name);
        Assert.Equal(ConsentScene.Accept, game.Host.Find("Accept Button")!.GetComponentInChildren<Text>()!.Content);

        game.Host.Tap(game.Host.Find("Accept Button")!.GetRectTransform().ScreenRect.Center);
        game.Host.Frame();
        Assert.Equal(StringUtility.GameplayScene, game.Host.World.Scenes.Active.Name);
    }

    [Fact]
    public void The_top_row_moves_below_a_top_banner_lined_up_and_comes_back_when_it_goes()
    {
        using var game = new WholeGame();
        game.RunIntoGameplay();
        var ads = game.Host.World.Ads;
        // Measured while the banner exists. Screen y grows upward, so strip.Y is the banner's
        // lower edge, and an element clears it when its YMax is no higher.
        var strip = AdLayout.Banner(ads.Banners[0], game.Host.World.Input);
        Rect Of(string name) => game.Host.Find(name)!.GetRectTransform().ScreenRect;
        var counterBefore = Of("Kill Counter");

        Assert.True(Of("Cash").YMax <= strip.Y);
        Assert.True(Of("Coin").YMax <= strip.Y);
        Assert.Equal(Of("Cash").Center.Y, Of("Coin").Center.Y, 3);
        Assert.True(counterBefore.YMax <= strip.Y);

        AdMobManager.Instance!.DestroyBannerAd();
        game.Host.Frame();
        // Without the banner the elements return to 40 and 70 pixels below the top of a 960 pixel
        // high screen, with centres at 920 and 890.
        Assert.Equal(960f - 40f, Of("Cash").Center.Y, 3);
        Assert.Equal(960f - 70f, Of("Kill Counter").Center.Y, 3);
    }
}

/// <summary>The real catalogue from the intro on, with an optional ads.json in a fresh data folder.</summary>
file sealed class WholeGame : IDisposable
{
    private readonly TempDataDirectory _data = new();

    public WholeGame(string? adsJson = null)
    {
        // Written before the host is created, so the settings are in place when the first scene
        // loads.
        if (adsJson is not null) File.WriteAllText(Path.Combine(_data.Path, AdSettings.FileName), adsJson);
        var catalogue = GameContent.BuildCatalogue(new GameAssets());
        Host = new HeadlessHost(catalogue, seed: 5, step: 1f / 60f, dataDirectory: _data.Path);
        Host.Load(catalogue.First!);
    }

    public HeadlessHost Host { get; }

    public void RunIntoGameplay()
    {
        Assert.True(Host.RunUntil(() => Host.World.Scenes.Active.Name == StringUtility.GameplayScene, 20 * 60));
        Host.Frames(3);
    }

    public void Dispose()
    {
        Host.Quit();
        _data.Dispose();
    }
}
