/*
 * Collects destroy requests during a frame and carries them out in EndOfFrame, which FrameLoop
 * runs after the end-of-frame routines and before a scene switch. Delayed requests wait with a due
 * time on the scaled clock, then join the queue. Lifecycle.DestroyNow does the teardown and makes
 * the OnDisable and OnDestroy calls.
 */
namespace Holdout.Engine;

/// <summary>Destroys requested objects and components at the end of the frame; delayed requests count scaled time.</summary>
internal sealed class Destroyer
{
    private readonly World _world;
    private readonly List<object> _queued = new();
    private readonly List<object> _batch = new();
    private readonly List<(object Target, double Due)> _delayed = new();

    public Destroyer(World world) => _world = world;

    public void Queue(GameObject gameObject, float delay) => Queue(gameObject, gameObject.destroyed, ref gameObject.destroyQueued, delay);

    public void Queue(Component component, float delay) => Queue(component, component.destroyed, ref component.destroyQueued, delay);

    private void Queue(object target, bool destroyed, ref bool queued, float delay)
    {
        if (destroyed) return;
        // A delayed request leaves the queued flag alone, so an immediate request can still
        // overtake it; when it falls due later, the destroyed check drops it.
        if (delay > 0f) { _delayed.Add((target, _world.Time.ScaledTimeExact + delay)); return; }
        if (queued) return;
        queued = true;
        _queued.Add(target);
    }

    public void EndOfFrame()
    {
        for (var i = 0; i < _delayed.Count; i++)
        {
            var (target, due) = _delayed[i];
            if (due > _world.Time.ScaledTimeExact) continue;
            // Stepping back keeps the entry that slides into this index from being skipped.
            _delayed.RemoveAt(i--);
            if (target is GameObject go) Queue(go, 0f);
            else Queue((Component)target, 0f);
        }

        // Destroy calls may ask for more destruction; those go in the same end of frame.
        while (_queued.Count > 0)
        {
            // The loop walks a copy because OnDestroy code may add to the queue meanwhile.
            _batch.AddRange(_queued);
            _queued.Clear();
            foreach (var target in _batch)
            {
                if (target is GameObject go) _world.Lifecycle.DestroyNow(go);
                else if (target is Component component)
                {
                    _world.Lifecycle.DestroyNow(component);
                    component.owner?.components.Remove(component);
                }
            }
            _batch.Clear();
        }
    }
}
