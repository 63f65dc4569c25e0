using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// A caller-owned result buffer for overlap queries in the current world that doubles until every result fits, so a
/// crowd is never cut short and a steady one costs nothing after the first growth. Results come in registration order;
/// <see cref="Clear"/> lets go of them once read.
/// </summary>
public sealed class OverlapBuffer
{
    public const int DefaultCapacity = 64;

    private Collider[] _items;

    public OverlapBuffer(int capacity = DefaultCapacity) => _items = new Collider[Math.Max(capacity, 1)];

    /// <summary>Results of the last query.</summary>
    public int Count { get; private set; }

    public int Capacity => _items.Length;

    public Collider this[int index] => index < Count ? _items[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public int Sphere(Vector3 position, float radius, int layerMask = Layers.AllMask, QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal)
    {
        var physics = World.Current.Physics;
        var count = physics.OverlapSphereNonAlloc(position, radius, _items, layerMask, query);
        while (count == _items.Length)
        {
            _items = new Collider[_items.Length * 2];
            count = physics.OverlapSphereNonAlloc(position, radius, _items, layerMask, query);
        }
        return Count = count;
    }

    public int Box(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = Layers.AllMask, QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal)
    {
        var physics = World.Current.Physics;
        var count = physics.OverlapBoxNonAlloc(center, halfExtents, _items, orientation, layerMask, query);
        while (count == _items.Length)
        {
            _items = new Collider[_items.Length * 2];
            count = physics.OverlapBoxNonAlloc(center, halfExtents, _items, orientation, layerMask, query);
        }
        return Count = count;
    }

    /// <summary>Forgets the last results, so the buffer keeps no destroyed collider alive.</summary>
    public void Clear()
    {
        Array.Clear(_items, 0, Count);
        Count = 0;
    }
}
