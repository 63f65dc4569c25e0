namespace Holdout.Engine;

/// <summary>
/// A component with an enabled switch. Disabling it stops its engine calls but not its timed routines;
/// deactivating its object stops both.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            World.Current.Lifecycle.Refresh(this);
        }
    }

    public override bool IsEnabled => _enabled;

    /// <summary>Sets the switch before the component is attached, without lifecycle calls.</summary>
    internal void SetEnabledSilently(bool value) => _enabled = value;

    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionStay(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerStay2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }
    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }
    protected internal virtual void OnCollisionStay2D(Collision2D collision) { }
    protected internal virtual void OnCollisionExit2D(Collision2D collision) { }

    /// <summary>A press began on this object's collider (3D or 2D), seen through the main camera.</summary>
    protected internal virtual void OnMouseDown() { }

    /// <summary>Each frame the press that began on this object is held, wherever the pointer is.</summary>
    protected internal virtual void OnMouseDrag() { }

    /// <summary>The press that began on this object ended, wherever the pointer is.</summary>
    protected internal virtual void OnMouseUp() { }

    public Coroutine StartCoroutine(System.Collections.IEnumerator routine) => World.Current.Routines.Start(this, routine, null);

    /// <summary>Starts the parameterless routine method of this name; it can then be stopped by name.</summary>
    public Coroutine StartCoroutine(string methodName) =>
        World.Current.Routines.StartByName(this, methodName);

    public void StopCoroutine(string methodName) => World.Current.Routines.StopByName(this, methodName);
    public void StopCoroutine(Coroutine? routine) { if (routine is not null) World.Current.Routines.Stop(routine); }
    public void StopAllCoroutines() => World.Current.Routines.StopAll(this);
}
