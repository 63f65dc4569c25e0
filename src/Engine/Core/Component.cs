namespace Holdout.Engine;

/// <summary>
/// Base of everything attached to a <see cref="GameObject"/>.
/// Call order as a component sees it: Awake (once, when its object is first active), OnEnable, Start (before its first
/// physics step, contact or per-frame call), FixedUpdate, Update, LateUpdate, contacts and pointer presses,
/// OnDisable, OnDestroy, OnApplicationQuit. <see cref="FrameLoop"/> holds the order of one frame.
/// </summary>
public abstract class Component
{
    internal GameObject? owner;
    internal bool awoken;
    internal bool started;
    internal bool live;
    internal bool destroyed;
    internal bool destroyQueued;
    internal long sequence;
    internal int executionOrder;
    internal ComponentTypeInfo? typeInfo;
    internal bool awaitingCreation;
    internal bool queuedForStart;

    public GameObject GameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    public Transform Transform => GameObject.Transform;
    public string Name => owner?.Name ?? GetType().Name;

    /// <summary>True once the component or its object has been destroyed at the end of a frame.</summary>
    public bool IsDestroyed => destroyed || owner is null || owner.IsDestroyed;

    /// <summary>Components that can't be switched off report true.</summary>
    public virtual bool IsEnabled => true;

    /// <summary>Active in the hierarchy and enabled: the engine is calling it.</summary>
    public bool IsActiveAndEnabled => live;

    public T? GetComponent<T>() where T : class => owner?.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => owner?.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => owner?.GetComponentInParent<T>();

    /// <summary>Right after the component joins its object, before any creation call; for engine bookkeeping.</summary>
    internal virtual void Attached() { }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationQuit() { }

    public override string ToString() => $"{Name} ({GetType().Name})";
}
