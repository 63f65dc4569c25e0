/*
 * Keeps each component's awoken, live, started and destroyed flags in step with its object's
 * active state and its enabled switch, and makes the matching calls. ComponentAdded and
 * EndConstruction bring components in, and Refresh compares the wanted state with the live flag
 * and acts on a difference. Awake and OnEnable run inside the call that caused them, while Start
 * waits in a queue until FrameLoop calls RunPendingStarts. RunPass then walks the pass lists, and
 * DestroyNow ends a component's life. Each BeginConstruction needs its own EndConstruction, or new
 * components stay waiting.
 */
namespace Holdout.Engine;

/// <summary>
/// Drives each component through Awake, OnEnable, Start, the per-frame passes, OnDisable and OnDestroy.
/// Objects built inside a template or scene build wait for their creation calls until the whole build exists,
/// then get them in execution order.
/// </summary>
internal sealed class Lifecycle
{
    private readonly World _world;
    private readonly Dictionary<Type, ComponentTypeInfo> _typeInfo = new();
    /// <summary>
    /// Counts nested builds, so only the outermost EndConstruction releases the waiting components.
    /// </summary>
    private int _constructionDepth;
    private List<Component> _pendingCreation = new();
    private List<Component> _startQueue = new();
    private List<Component> _startBatch = new();
    private long _nextSequence;

    public readonly ComponentPassList FixedUpdaters = new();
    public readonly ComponentPassList Updaters = new();
    public readonly ComponentPassList LateUpdaters = new();

    /// <summary>
    /// Lower execution order goes first and creation order breaks ties: order -10 with sequence 7
    /// precedes order 0 with sequence 3. List.Sort is not stable, so the tie-break is what keeps
    /// creation order.
    /// </summary>
    private static readonly Comparison<Component> ByExecutionOrder = (a, b) =>
    {
        var byOrder = a.executionOrder.CompareTo(b.executionOrder);
        return byOrder != 0 ? byOrder : a.sequence.CompareTo(b.sequence);
    };

    public Lifecycle(World world) => _world = world;

    public bool IsConstructing => _constructionDepth > 0;

    public void BeginConstruction() => _constructionDepth++;

    /// <summary>Ends a build; when the outermost build ends, its components get their creation calls.</summary>
    public void EndConstruction()
    {
        if (--_constructionDepth > 0) return;
        var batch = _pendingCreation;
        // A fresh list lets an Awake call that starts another build collect its components without
        // changing the batch being walked.
        _pendingCreation = new List<Component>();
        batch.Sort(ByExecutionOrder);
        // All flags are cleared before the first call, since Refresh ignores a waiting component
        // and an earlier Awake may activate or enable a later one in the batch.
        foreach (var component in batch) component.awaitingCreation = false;
        foreach (var component in batch)
        {
            if (component.destroyed || component.owner is null) continue;
            if (component.owner.ActiveInHierarchy) Awaken(component);
            Refresh(component);
        }
    }

    public void ComponentAdded(Component component)
    {
        component.sequence = _nextSequence++;
        component.typeInfo = ComponentTypeInfo.Of(component.GetType(), _typeInfo);
        component.executionOrder = component.typeInfo.ExecutionOrder;
        if (IsConstructing)
        {
            component.awaitingCreation = true;
            _pendingCreation.Add(component);
            return;
        }
        // On an inactive object Awake is held back; Refresh makes the call once the object becomes
        // active. A disabled component on an active object still gets Awake, but not OnEnable.
        if (component.owner!.ActiveInHierarchy) Awaken(component);
        Refresh(component);
    }

    /// <summary>Brings one component's calls in line with its object's active state and its enabled switch.</summary>
    public void Refresh(Component component)
    {
        if (component.awaitingCreation || component.owner is null) return;
        var active = IsActive(component);
        if (active && !component.awoken)
        {
            Awaken(component);
            // Its creation call may have switched the object off again.
            active = IsActive(component);
        }
        var wanted = active && component.awoken && component.IsEnabled;
        if (wanted == component.live) return;
        // The flag changes before the call so that nested changes see the new state. If OnEnable
        // disables its own component, the inner Refresh runs OnDisable and clears live, and the
        // check below then leaves it out of the start queue.
        component.live = wanted;
        if (wanted)
        {
            AddToPasses(component);
            Call(component, LifecycleCall.OnEnable);
            if (!component.started && !component.queuedForStart && component.live)
            {
                component.queuedForStart = true;
                _startQueue.Add(component);
            }
        }
        else
        {
            RemoveFromPasses(component);
            Call(component, LifecycleCall.OnDisable);
        }
    }

    private static bool IsActive(Component component) =>
        !component.destroyed && component.owner is { ActiveInHierarchy: true };

    /// <summary>After an object's active state changed: every component below it catches up, and routines stop on deactivation.</summary>
    public void RefreshHierarchy(GameObject gameObject)
    {
        var active = gameObject.ActiveInHierarchy;
        // Routines stop before the subtree is refreshed, so they are already gone when OnDisable
        // runs.
        if (!active) _world.Routines.StopAllOn(gameObject);
        RefreshSubtree(gameObject);
    }

    private void RefreshSubtree(GameObject gameObject)
    {
        var components = gameObject.components;
        // Indexed loops read Count again each time, because the calls made here may add components
        // or children, which would break a foreach.
        for (var i = 0; i < components.Count; i++) Refresh(components[i]);
        var children = gameObject.Transform.children;
        for (var i = 0; i < children.Count; i++) RefreshSubtree(children[i].GameObject);
    }

    /// <summary>Runs the first-frame call of every component that went live since the last time.</summary>
    public void RunPendingStarts()
    {
        // Swapping the two lists lets Start code enable further components: they land in the other
        // list and get their Start in the next round of this same loop.
        while (_startQueue.Count > 0)
        {
            (_startBatch, _startQueue) = (_startQueue, _startBatch);
            foreach (var component in _startBatch)
            {
                component.queuedForStart = false;
                // A component disabled before its turn is dropped here with its queued flag
                // cleared, so enabling it again queues it again.
                if (!component.live || component.started) continue;
                component.started = true;
                Call(component, LifecycleCall.Start);
            }
            _startBatch.Clear();
        }
    }

    public void RunPass(ComponentPassList list, LifecycleCall call)
    {
        list.Apply();
        for (var i = 0; i < list.Count; i++)
        {
            var component = list[i];
            // Removals wait for the next Apply, so a component disabled during the pass is still
            // listed and must be skipped. One whose Start has not run yet is skipped too.
            if (component.live && component.started) Call(component, call);
        }
    }

    /// <summary>Takes a component out of the game: disable, destroy call, detach.</summary>
    public void DestroyNow(Component component)
    {
        if (component.destroyed) return;
        if (component.live)
        {
            component.live = false;
            RemoveFromPasses(component);
            Call(component, LifecycleCall.OnDisable);
        }
        if (component is Behaviour behaviour) _world.Routines.StopAll(behaviour);
        // A component that never had Awake gets no OnDestroy. The destroyed flag is set only
        // afterwards, so GetComponent can still find the component during this call.
        if (component.awoken) Call(component, LifecycleCall.OnDestroy);
        component.destroyed = true;
        component.awaitingCreation = false;
    }

    public void DestroyNow(GameObject gameObject)
    {
        if (gameObject.destroyed) return;
        _world.Routines.StopAllOn(gameObject);
        DestroySubtree(gameObject);
        gameObject.Transform.Detach();
    }

    private void DestroySubtree(GameObject gameObject)
    {
        var children = gameObject.Transform.children;
        // Children go before their parent, last child first, so a parent's OnDestroy runs after
        // those of its descendants.
        for (var i = children.Count - 1; i >= 0; i--) DestroySubtree(children[i].GameObject);
        var components = gameObject.components;
        for (var i = 0; i < components.Count; i++) DestroyNow(components[i]);
        gameObject.destroyed = true;
    }

    public void Quit(IEnumerable<Scene> scenes)
    {
        // Components are gathered before any call, so quit code that changes the scene can't
        // disturb the walk. Those on inactive objects are left out.
        var all = new List<Component>();
        foreach (var scene in scenes)
            foreach (var root in scene.Roots.ToArray())
                root.GetComponentsInChildren(all, includeInactive: false);
        foreach (var component in all)
            if (component.awoken && !component.destroyed) Call(component, LifecycleCall.OnApplicationQuit);
    }

    private void Awaken(Component component)
    {
        if (component.awoken) return;
        // Set before the call, so a Refresh triggered from within Awake doesn't run it twice, and
        // an Awake that throws is not retried.
        component.awoken = true;
        Call(component, LifecycleCall.Awake);
    }

    private void AddToPasses(Component component)
    {
        var info = component.typeInfo!;
        // Only types that override a per-frame method join its list, which spares empty virtual
        // calls.
        if (info.HasFixedUpdate) FixedUpdaters.Add(component);
        if (info.HasUpdate) Updaters.Add(component);
        if (info.HasLateUpdate) LateUpdaters.Add(component);
    }

    private void RemoveFromPasses(Component component)
    {
        var info = component.typeInfo!;
        if (info.HasFixedUpdate) FixedUpdaters.Remove(component);
        if (info.HasUpdate) Updaters.Remove(component);
        if (info.HasLateUpdate) LateUpdaters.Remove(component);
    }

    public void Call(Component component, LifecycleCall call)
    {
        // An exception is reported with the component and call name and goes no further, so one
        // failing component doesn't stop the rest of a pass, batch or teardown.
        try
        {
            switch (call)
            {
                case LifecycleCall.Awake: component.Awake(); break;
                case LifecycleCall.OnEnable: component.OnEnable(); break;
                case LifecycleCall.Start: component.Start(); break;
                case LifecycleCall.FixedUpdate: component.FixedUpdate(); break;
                case LifecycleCall.Update: component.Update(); break;
                case LifecycleCall.LateUpdate: component.LateUpdate(); break;
                case LifecycleCall.OnDisable: component.OnDisable(); break;
                case LifecycleCall.OnDestroy: component.OnDestroy(); break;
                case LifecycleCall.OnApplicationQuit: component.OnApplicationQuit(); break;
            }
        }
        catch (Exception exception)
        {
            _world.Errors.Report(exception, component, call.ToString());
        }
    }
}
