namespace Holdout.Engine;

/// <summary>
/// Base of everything the backend draws for an object. An enabled renderer on an active object is drawn; switching
/// off every <c>GetComponentsInChildren&lt;Renderer&gt;()</c> hides an object without deactivating it.
/// </summary>
public abstract class Renderer : Behaviour
{
    protected internal sealed override void OnEnable() => World.Current.Rendering.Add(this);

    protected internal sealed override void OnDisable() => World.Current.Rendering.Remove(this);
}
