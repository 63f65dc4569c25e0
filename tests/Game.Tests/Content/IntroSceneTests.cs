/*
 * Runs the game from its first scene in a headless host and checks the intro's order and timing:
 * title clip, splash, loading screen, then the switch to gameplay. StartGame loads that scene for
 * all tests but the first, which only looks at the catalogue. The tests then look up the intro's
 * objects and step until the active scene's name changes. After that switch the intro's objects
 * may be destroyed, so checks made while waiting test for that first.
 */
using Holdout.Content;
using Holdout.Content.Scenes;

namespace Holdout.Game.Tests.Content;

public class IntroSceneTests
{
    private const float Step = 1f / 60f;

    private static HeadlessHost StartGame()
    {
        var catalogue = GameContent.BuildCatalogue();
        // The tests only need the gameplay scene's name to become active, so a scene with one
        // marker object is enough when the catalogue has none.
        if (!catalogue.Contains(StringUtility.GameplayScene)) catalogue.Add(StringUtility.GameplayScene, _ => new GameObject("gameplay marker"));
        var host = new HeadlessHost(catalogue, step: Step);
        host.Load(catalogue.First!);
        return host;
    }

    [Fact]
    public void The_build_opens_on_the_intro()
    {
        Assert.Equal(IntroScene.Name, GameContent.BuildCatalogue().First);
    }

    [Fact]
    public void The_splash_picture_covers_the_screen_before_the_load()
    {
        var host = StartGame();
        var splash = host.Find("Splash")!.GetComponent<Image>()!;

        // 2.5 of the splash's 3 seconds, so the picture is sampled half a second before loading is
        // due.
        host.RunSeconds((float)IntroScene.TitleClipSeconds + 2.5f);

        Assert.True(host.Find("Splash Canvas")!.GetComponent<Canvas>()!.Enabled);
        Assert.Equal(1f, splash.Alpha);
        Assert.Equal(1f, splash.DrawColor.W);
    }

    [Fact]
    public void The_intro_plays_the_title_shows_the_splash_and_loads_the_gameplay_scene()
    {
        var host = StartGame();
        var video = host.FindFirst<VideoPlayer>()!;
        var loading = host.Find("Loading Canvas")!.GetComponent<Canvas>()!;
        var spinner = host.Find("Spinner")!.Transform;
        Assert.True(video.IsPlaying);
        Assert.False(loading.Enabled);

        // Title, 3 s of splash, then a load that is ready at its first poll and a 1 s wait.
        var expected = IntroScene.TitleClipSeconds + 3.0 + 1.1;
        var turnedWhileLoading = false;
        Assert.True(host.RunUntil(() =>
        {
            // Runs on each step and stays true once set. The canvas is tested for being alive
            // first, because the scene switch can destroy it together with the spinner.
            if (loading.IsAlive() && loading.Enabled && spinner.LocalRotation != System.Numerics.Quaternion.Identity) turnedWhileLoading = true;
            return host.World.Scenes.Active.Name == StringUtility.GameplayScene;
        }, 20 * 60));

        // At 60 steps a second the switch may come about 0.017 seconds early or 0.067 seconds
        // late.
        Assert.InRange(host.World.Time.RealTimeExact, expected - Step, expected + 4 * Step);
        Assert.True(turnedWhileLoading);
        Assert.Equal(0, host.World.Errors.Count);
    }

    [Fact]
    public void Every_moment_of_the_intro_shows_the_clip_the_title_card_or_the_loading_screen()
    {
        var host = StartGame();
        var video = host.FindFirst<VideoPlayer>()!;
        var splash = host.Find("Splash Canvas")!.GetComponent<Canvas>()!;
        var backdrop = host.Find("Splash Backdrop")!.GetComponent<Image>()!;
        var title = host.Find("Title")!.GetComponent<Text>()!;
        var loading = host.Find("Loading Canvas")!.GetComponent<Canvas>()!;

        var frames = 0;
        var blank = new List<int>();
        Assert.True(host.RunUntil(() =>
        {
            // Leaves before counting, so frames of the gameplay scene are not judged as part of
            // the intro.
            if (host.World.Scenes.Active.Name == StringUtility.GameplayScene) return true;
            frames++;
            var clip = video.IsActiveAndEnabled && video.IsPlaying;
            // The card counts only when its backdrop is fully opaque and its title more than half
            // visible, so a faded card still leaves the frame blank.
            var card = splash.IsActiveAndEnabled && backdrop.DrawColor.W >= 1f && title.DrawColor.W > 0.5f && title.Content == TitleCard.Title;
            var load = loading.IsAlive() && loading.IsActiveAndEnabled;
            if (!clip && !card && !load) blank.Add(frames);
            return false;
        }, 20 * 60));

        Assert.Empty(blank);
    }
}
