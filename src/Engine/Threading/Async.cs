namespace Holdout.Engine;

/// <summary>Game-facing awaitables. Continuations resume on the main thread during the frame.</summary>
public static class Async
{
    /// <summary>Completes after this many milliseconds of engine real time.</summary>
    public static Task Delay(int milliseconds) => World.Current.Delays.Delay(milliseconds / 1000.0);

    public static Task DelaySeconds(float seconds) => World.Current.Delays.Delay(seconds);

    /// <summary>
    /// Queues work for the frame's continuation pass. It finds the world through the calling thread, so call it on the
    /// main thread; another thread posts to <see cref="World.MainThread"/> of the world it was handed.
    /// </summary>
    public static void RunOnMainThread(Action action) => World.Current.MainThread.Post(_ => action(), null);
}
