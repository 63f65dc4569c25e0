using Holdout.Content.DrawBench;
using Holdout.Content.Scenes;
using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Content;

/// <summary>
/// The scenes of the build, first one first: the intro, then the run, and the consent page that only a wired
/// control would open. "MainMenu" and "Tutorial" are names only.
/// The sandbox, for trying the scene tools, opens only on request.
/// </summary>
public static class GameContent
{
    /// <summary>The catalogue's names in its order, known before any world exists (the window checks --scene with them).</summary>
    public static readonly IReadOnlyList<string> SceneNames = [IntroScene.Name, StringUtility.GameplayScene, ConsentScene.Name, SandboxScene.Name];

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
            .Add(ConsentScene.Name, ConsentScene.Build)
            .Add(SandboxScene.Name, SandboxScene.Build);
    }

    /// <summary>The one scene the drawing benchmark draws.</summary>
    public static SceneCatalogue BuildBenchCatalogue() => new SceneCatalogue()
        .Add(DrawBenchScene.Name, DrawBenchScene.Build);
}
