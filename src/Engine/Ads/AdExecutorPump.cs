namespace Holdout.Engine;

/// <summary>
/// Runs the ad executor's queue. It goes first in the per-frame pass, so work queued by any other component's
/// per-frame call waits for the next frame.
/// </summary>
[ExecutionOrder(int.MinValue)]
internal sealed class AdExecutorPump(AdMainThreadExecutor executor) : Behaviour
{
    protected internal override void Update() => executor.RunQueued();
}
