namespace Holdout.Desktop.Rendering;

/// <summary>
/// A list that keeps its storage between frames: <see cref="Clear"/> only resets the count, so once it has
/// grown to a scene's size, filling it allocates nothing.
/// </summary>
public sealed class DrawBuffer<T>(int initialCapacity = 16) where T : struct
{
    private T[] items = new T[Math.Max(1, initialCapacity)];

    public int Count { get; private set; }

    public ReadOnlySpan<T> Items => items.AsSpan(0, Count);

    public ref T this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            return ref items[index];
        }
    }

    public void Add(in T item)
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[Count++] = item;
    }

    public void Clear() => Count = 0;
}
