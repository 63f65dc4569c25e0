namespace Holdout.Engine;

/// <summary>Game-facing awaitables. Continuations resume on the main thread during the frame.</summary>
public static class Async
{
    /// <summary>Completes after this many milliseconds of engine real time.</summary>
    public static Task Delay(int milliseconds) => World.Current.Delays.Delay(milliseconds / 1000.0);

    public static Task DelaySeconds(float seconds) => World.Current.Delays.Delay(seconds);

    /// <summary>Queues work from any thread to run on the main thread in the frame.</summary>
    public static void RunOnMainThread(Action action) => World.Current.MainThread.Post(_ => action(), null);
}
