namespace LoveStream.Engine.Text;

/// <summary>A reusable growable array: refilled every layout without allocating once warm.</summary>
internal struct ValueBuffer<T>()
{
    private T[] items = new T[16];

    public int Count { get; private set; }

    public readonly ReadOnlySpan<T> Span => items.AsSpan(0, Count);

    public readonly ref T this[int index] => ref items[index];

    public void Add(in T item)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        items[Count++] = item;
    }

    public void Clear() => Count = 0;
}
