/*
 * Keeps a list of handlers per operation, in registration order, which Dispatch runs when a clip
 * event fires. Entries leave through Remove, or during a Dispatch that finds their owner
 * destroyed.
 */
namespace Holdout.Engine;

/// <summary>The clip-event handlers registered on one object, by operation name.</summary>
internal sealed class AnimationEventTable
{
    private readonly Dictionary<string, List<Entry>> _byOperation = new(StringComparer.Ordinal);

    private readonly record struct Entry(Behaviour Owner, Action Handler);

    public void Add(Behaviour owner, string operation, Action handler)
    {
        if (!_byOperation.TryGetValue(operation, out var entries))
        {
            entries = new List<Entry>(1);
            _byOperation.Add(operation, entries);
        }
        entries.Add(new Entry(owner, handler));
    }

    public void Remove(Behaviour owner, string? operation)
    {
        // Only the inner lists change here, never the dictionary, so enumerating it stays valid.
        foreach (var (name, entries) in _byOperation)
            if (operation is null || name == operation)
                entries.RemoveAll(entry => entry.Owner == owner);
    }

    /// <summary>
    /// Remove can leave an empty list under its name, so finding the key isn't enough.
    /// </summary>
    public bool Handles(string operation) => _byOperation.TryGetValue(operation, out var entries) && entries.Count > 0;

    public void Dispatch(string operation, ErrorReporter errors)
    {
        if (!_byOperation.TryGetValue(operation, out var entries)) return;
        // Walk by index so a handler that registers more handlers can't break the walk; destroyed owners drop out.
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (entry.Owner.IsDestroyed)
            {
                // Stepping back makes the loop revisit this index, where the next entry has just
                // moved.
                entries.RemoveAt(i--);
                continue;
            }
            // Caught per handler, so one that throws doesn't stop those after it.
            try
            {
                entry.Handler();
            }
            catch (Exception exception)
            {
                errors.Report(exception, entry.Owner, "animation event " + operation);
            }
        }
    }
}
