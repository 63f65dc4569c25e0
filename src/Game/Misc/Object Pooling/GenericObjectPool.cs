using System.Collections;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// Inactive copies of a template, made one per real-time delay before use and handed out in the order they were
/// queued. Items stay children of the pool's object. An empty pool hands out nothing and grows by one item after
/// the delay; the caller skips its effect. Each closed pool type registers its last-created pool as its instance.
/// </summary>
public abstract class GenericObjectPool<T> : Behaviour where T : Component
{
    private readonly Queue<T> _objectPool = new();
    private readonly int _objectsToPoolInitially;
    private WaitForSecondsRealtime? _spawnWait;

    /// <summary>
    /// The current world's pool for <typeparamref name="T"/>. Never cleared: after a scene load it refers to the old,
    /// destroyed pool until the new one wakes.
    /// </summary>
    public static GenericObjectPool<T>? Instance
    {
        get => World.HasCurrent ? (GenericObjectPool<T>?)World.Current.Instances.Get(typeof(GenericObjectPool<T>)) : null;
        private set => World.Current.Instances.Set(typeof(GenericObjectPool<T>), value);
    }

    public ObjectTemplate<T> objectPrefab { get; init; } = null!;

    /// <summary>How many items the first filling makes, 0 to 200.</summary>
    public int objectsToPoolInitially
    {
        get => _objectsToPoolInitially;
        init => _objectsToPoolInitially = Math.Clamp(value, 0, 200);
    }

    /// <summary>Seconds of real time before each item of a filling.</summary>
    public float spawnDelay { get; init; }

    protected override void Awake() => Instance = this;

    protected override void Start() => StartCoroutine(AddObjectsIntoPool(objectsToPoolInitially));

    /// <summary>The item at the head of the queue as it was left, inactive; null when the queue is empty.</summary>
    public T? GetObjectFromPool()
    {
        if (_objectPool.TryDequeue(out var item)) return item;
        StartCoroutine(AddObjectsIntoPool(1));
        return null;
    }

    public void ReturnObjectToPool(T objectToReturn)
    {
        objectToReturn.GameObject.SetActive(false);
        _objectPool.Enqueue(objectToReturn);
    }

    private IEnumerator AddObjectsIntoPool(int count)
    {
        _spawnWait ??= new WaitForSecondsRealtime(spawnDelay);
        for (var made = 0; made < count; made++)
        {
            yield return _spawnWait;
            var item = Objects.Instantiate(objectPrefab, Transform);
            item.GameObject.SetActive(false);
            _objectPool.Enqueue(item);
        }
    }
}
