using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// Loads a scene in the background behind a loading canvas whose bar follows the load, then switches to it.
/// Keeps no record of a running load: a second call starts a second load.
/// </summary>
public sealed class LevelLoadManager : Singleton<LevelLoadManager>
{
    private const int PollMilliseconds = 100;
    private const int ReadyWaitMilliseconds = 1000;
    private const float BarAnimationSeconds = 0.5f;
    private const float CanvasHideDelaySeconds = 2f;

    // The engine holds a load whose activation is held back at this progress.
    private const float LoadedProgress = 0.9f;

    public Canvas progressCanvas { private get; init; } = null!;
    public Image progresBarFill { private get; init; } = null!;

    /// <summary>Starts the load and returns at its first wait; the caller never awaits it.</summary>
    public void LoadSceneAsync(string sceneName) => _ = LoadAndSwitch(sceneName);

    private async Task LoadAndSwitch(string sceneName)
    {
        try
        {
            progresBarFill.FillAmount = 0f;
            progressCanvas.Enabled = true;
            var operation = SceneManager.LoadSceneAsync(sceneName);
            operation.AllowSceneActivation = false;

            do
            {
                await Async.Delay(PollMilliseconds);
                progresBarFill.TweenFill(operation.Progress, BarAnimationSeconds);
            }
            while (operation.Progress < LoadedProgress);

            await Async.Delay(ReadyWaitMilliseconds);
            operation.AllowSceneActivation = true;

            // Normally the canvas has gone with the replaced scene by then.
            var canvas = progressCanvas;
            Tweens.DelayedCall(CanvasHideDelaySeconds, () =>
            {
                if (canvas.IsAlive()) canvas.Enabled = false;
            }, realTime: true);
        }
        catch (Exception exception)
        {
            World.Current.Errors.Report(exception, this, "scene load");
        }
    }
}
