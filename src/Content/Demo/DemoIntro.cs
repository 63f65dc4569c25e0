/*
 * Hides the HUD while a title clip plays on an object of its own, then shows the HUD and switches
 * that object off when the player raises LoopPointReached.
 */
using Holdout.Engine;

namespace Holdout.Content.Demo;

/// <summary>Plays the title clip over the arena, then hides it and shows the HUD.</summary>
public sealed class DemoIntro : Behaviour
{
    private static readonly Lazy<VideoClip> Clip = new(() => new VideoClip("Title", 2.2, FrameDrawerIds.Title));

    public GameObject? Hud { get; set; }

    public static DemoIntro Build(GameObject hud)
    {
        var go = new GameObject("Intro");
        var intro = go.AddComponent(new DemoIntro { Hud = hud });
        var player = go.AddComponent(new VideoPlayer { Clip = Clip.Value });
        player.LoopPointReached += intro.Finish;
        hud.SetActive(false);
        return intro;
    }

    private void Finish(VideoPlayer player)
    {
        // Hud may be null, in which case the intro still switches itself off.
        Hud?.SetActive(true);
        GameObject.SetActive(false);
    }
}
