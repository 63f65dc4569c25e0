namespace Holdout.Engine;

/// <summary>
/// The listeners each event asset has in one world. Assets are shared data; the components that listen belong to a
/// world, so their registrations live here and two worlds raising one asset never reach each other's objects.
/// </summary>
internal sealed class EventListenerTables
{
    private readonly Dictionary<object, object> _byAsset = new(ReferenceEqualityComparer.Instance);

    public ListenerList<TDelegate> For<TDelegate>(object asset) where TDelegate : Delegate
    {
        if (_byAsset.TryGetValue(asset, out var list)) return (ListenerList<TDelegate>)list;
        var created = new ListenerList<TDelegate>();
        _byAsset.Add(asset, created);
        return created;
    }

    public ListenerList<TDelegate>? Find<TDelegate>(object asset) where TDelegate : Delegate =>
        _byAsset.TryGetValue(asset, out var list) ? (ListenerList<TDelegate>)list : null;
}
