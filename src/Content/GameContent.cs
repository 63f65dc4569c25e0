using Holdout.Content.Demo;
using Holdout.Content.Scenes;
using Holdout.Engine;

namespace Holdout.Content;

/// <summary>
/// The scenes of the build, first one first: the intro, then the run. "MainMenu" and "Tutorial" are names only.
/// The demo arena stays for the drawing checks.
/// </summary>
public static class GameContent
{
    public static SceneCatalogue BuildCatalogue() => BuildCatalogue(new GameAssets());

    /// <summary>The catalogue over given assets, so a test can read the wallet and the run statistics.</summary>
    public static SceneCatalogue BuildCatalogue(GameAssets assets)
    {
        // The sounds are first needed after the intro; making them meanwhile keeps the first frame quick.
        _ = SoundBank.WarmUpAsync();
        var gameplay = new GameplayScene(assets);
        return new SceneCatalogue()
            .Add(IntroScene.Name, IntroScene.Build)
            .Add(gameplay.Name, gameplay.Build)
            .Add(DemoScene.Name, DemoScene.Build);
    }

    /// <summary>The one scene the drawing benchmark draws.</summary>
    public static SceneCatalogue BuildBenchCatalogue() => new SceneCatalogue()
        .Add(DrawBenchScene.Name, DrawBenchScene.Build);
}
