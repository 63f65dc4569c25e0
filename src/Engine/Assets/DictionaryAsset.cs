namespace Holdout.Engine;

/// <summary>A data asset that holds one dictionary, filled by Content (sound tables and the like).</summary>
public abstract class DictionaryAsset<TKey, TValue> : DataAsset where TKey : notnull
{
    protected DictionaryAsset(IEqualityComparer<TKey>? comparer = null) => Entries = new Dictionary<TKey, TValue>(comparer);

    public Dictionary<TKey, TValue> Entries { get; }

    public bool TryGet(TKey key, out TValue value)
    {
        if (Entries.TryGetValue(key, out var found))
        {
            value = found;
            return true;
        }
        value = default!;
        return false;
    }
}
