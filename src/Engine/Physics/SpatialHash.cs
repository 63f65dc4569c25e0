namespace Holdout.Engine;

/// <summary>
/// Broad phase: colliders filed by the ground-plane columns (x, z) their bounds cover. The arena is flat, so height
/// is left to the exact test. Columns share a fixed set of buckets; colliders too big for a few columns sit in one
/// list every query reads. Each bucket is a chain of entries in one shared store, so a crowd walking into columns
/// nobody stood in before, or packing more of itself into one, allocates nothing once the store has its working size.
/// </summary>
internal sealed class SpatialHash
{
    private const int BucketCount = 4096;
    private const int MaxColumnsPerCollider = 64;
    private const int CellLimit = 1 << 20;
    private const int None = -1;
    private const int InitialEntries = 1024;

    // Bucket chains keep filing order: new entries go last and a removal takes the first match.
    private readonly int[] _first = new int[BucketCount];
    private readonly int[] _last = new int[BucketCount];
    private Collider?[] _entries = new Collider?[InitialEntries];
    private int[] _next = new int[InitialEntries];
    private int[] _previous = new int[InitialEntries];
    private int _freeEntry = None;
    private int _usedEntries;
    private readonly List<Collider> _oversized = new();

    public SpatialHash(float cellSize = 4f)
    {
        CellSize = cellSize;
        Array.Fill(_first, None);
        Array.Fill(_last, None);
    }

    public float CellSize { get; }

    /// <summary>Number of columns a query over these bounds would visit.</summary>
    public long ColumnsCovered(in Bounds bounds)
    {
        Range(bounds, out var minX, out var minZ, out var maxX, out var maxZ);
        return (long)(maxX - minX + 1) * (maxZ - minZ + 1);
    }

    public void Insert(Collider collider)
    {
        Range(collider.bounds, out collider.cellMinX, out collider.cellMinZ, out collider.cellMaxX, out collider.cellMaxZ);
        collider.oversized = (long)(collider.cellMaxX - collider.cellMinX + 1) * (collider.cellMaxZ - collider.cellMinZ + 1) > MaxColumnsPerCollider;
        if (collider.oversized) _oversized.Add(collider);
        else
            for (var x = collider.cellMinX; x <= collider.cellMaxX; x++)
                for (var z = collider.cellMinZ; z <= collider.cellMaxZ; z++)
                    Append(Bucket(x, z), collider);
        collider.inHash = true;
    }

    public void Remove(Collider collider)
    {
        if (!collider.inHash) return;
        if (collider.oversized) _oversized.Remove(collider);
        else
            for (var x = collider.cellMinX; x <= collider.cellMaxX; x++)
                for (var z = collider.cellMinZ; z <= collider.cellMaxZ; z++)
                    RemoveFirst(Bucket(x, z), collider);
        collider.inHash = false;
    }

    /// <summary>Re-files a collider whose bounds changed; nothing happens while it stays in the same columns.</summary>
    public void Update(Collider collider)
    {
        if (collider.inHash)
        {
            Range(collider.bounds, out var minX, out var minZ, out var maxX, out var maxZ);
            if (minX == collider.cellMinX && minZ == collider.cellMinZ && maxX == collider.cellMaxX && maxZ == collider.cellMaxZ) return;
            Remove(collider);
        }
        Insert(collider);
    }

    /// <summary>Adds every collider filed in the columns of <paramref name="bounds"/> once, marking it with the stamp.</summary>
    public void Gather(in Bounds bounds, int stamp, List<Collider> candidates)
    {
        Range(bounds, out var minX, out var minZ, out var maxX, out var maxZ);
        for (var x = minX; x <= maxX; x++)
            for (var z = minZ; z <= maxZ; z++)
                for (var entry = _first[Bucket(x, z)]; entry != None; entry = _next[entry])
                    Take(_entries[entry]!, stamp, candidates);
        for (var i = 0; i < _oversized.Count; i++) Take(_oversized[i], stamp, candidates);
    }

    private void Append(int bucket, Collider collider)
    {
        var entry = NewEntry();
        _entries[entry] = collider;
        _next[entry] = None;
        _previous[entry] = _last[bucket];
        if (_last[bucket] == None) _first[bucket] = entry;
        else _next[_last[bucket]] = entry;
        _last[bucket] = entry;
    }

    private void RemoveFirst(int bucket, Collider collider)
    {
        var entry = _first[bucket];
        while (entry != None && _entries[entry] != collider) entry = _next[entry];
        if (entry == None) return;
        var previous = _previous[entry];
        var next = _next[entry];
        if (previous == None) _first[bucket] = next;
        else _next[previous] = next;
        if (next == None) _last[bucket] = previous;
        else _previous[next] = previous;
        _entries[entry] = null;
        _next[entry] = _freeEntry;
        _freeEntry = entry;
    }

    private int NewEntry()
    {
        if (_freeEntry != None)
        {
            var free = _freeEntry;
            _freeEntry = _next[free];
            return free;
        }
        if (_usedEntries == _entries.Length)
        {
            var size = _entries.Length * 2;
            Array.Resize(ref _entries, size);
            Array.Resize(ref _next, size);
            Array.Resize(ref _previous, size);
        }
        return _usedEntries++;
    }

    private static void Take(Collider collider, int stamp, List<Collider> candidates)
    {
        if (collider.queryStamp == stamp) return;
        collider.queryStamp = stamp;
        candidates.Add(collider);
    }

    private void Range(in Bounds bounds, out int minX, out int minZ, out int maxX, out int maxZ)
    {
        var min = bounds.Min;
        var max = bounds.Max;
        minX = Cell(min.X);
        minZ = Cell(min.Z);
        maxX = Cell(max.X);
        maxZ = Cell(max.Z);
    }

    private int Cell(float coordinate)
    {
        var cell = MathF.Floor(coordinate / CellSize);
        // NaN or far-away positions land in the outermost columns rather than overflowing.
        if (float.IsNaN(cell)) return 0;
        return (int)Math.Clamp(cell, -CellLimit, CellLimit);
    }

    private static int Bucket(int x, int z) => (int)(((uint)(x * 73856093) ^ (uint)(z * 19349663)) & (BucketCount - 1));
}
