using Holdout.Content.Demo;
using Holdout.Content.Scenes;
using Holdout.Engine;

namespace Holdout.Content;

/// <summary>The scenes of the build, first one first. Until the game's own scenes exist this is the demo arena.</summary>
public static class GameContent
{
    public static SceneCatalogue BuildCatalogue()
    {
        // The sounds are first needed after the intro; making them meanwhile keeps the first frame quick.
        _ = SoundBank.WarmUpAsync();
        return new SceneCatalogue()
            .Add(IntroScene.Name, IntroScene.Build)
            .Add(DemoScene.Name, DemoScene.Build);
    }

    /// <summary>The one scene the drawing benchmark draws.</summary>
    public static SceneCatalogue BuildBenchCatalogue() => new SceneCatalogue()
        .Add(DrawBenchScene.Name, DrawBenchScene.Build);
}
