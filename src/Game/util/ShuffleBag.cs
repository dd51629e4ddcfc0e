using System.Collections;

/// <summary>
/// Hands out its items in random order, each exactly once per cycle, and starts the next cycle by
/// itself. The undrawn items of a cycle are data[0..cursor]; draws swap in place, so nothing is copied.
/// A cycle's last item is data[0], handed out without a pick, so the last item of one cycle may come
/// first in the next.
/// </summary>
public sealed class ShuffleBag<T> : IList<T>
{
    private readonly List<T> data = new();
    /// <summary>The last undrawn item's index: data[0..cursor] are still to draw this cycle.</summary>
    public int cursor { get; private set; }

    public ShuffleBag() { }

    public ShuffleBag(T[] initalValues)
    {
        foreach (var item in initalValues) Add(item);
    }

    public int Count => data.Count;
    public bool IsReadOnly => false;

    public T this[int index]
    {
        get => data[index];
        set => data[index] = value;
    }

    public T Next()
    {
        if (cursor <= 0) return StartNewCycle();
        return Take(Rand.Range(0, cursor + 1));
    }

    /// <summary>
    /// Like <see cref="Next()"/>, but passes over <paramref name="avoid"/> while another undrawn item is
    /// left in the cycle, so an item drawn last in one cycle is not handed out again first in the next.
    /// The passed-over item stays undrawn, so every cycle still hands out each item once.
    /// </summary>
    public T Next(T avoid)
    {
        if (cursor <= 0) return StartNewCycle();
        int i = Rand.Range(0, cursor + 1);
        if (EqualityComparer<T>.Default.Equals(data[i], avoid))
        {
            int j = Rand.Range(0, cursor);
            i = j >= i ? j + 1 : j;
        }
        return Take(i);
    }

    private T StartNewCycle()
    {
        cursor = data.Count - 1;
        return data.Count > 0 ? data[0] : default!;
    }

    private T Take(int i)
    {
        (data[i], data[cursor]) = (data[cursor], data[i]);
        cursor--;
        return data[cursor + 1];
    }

    public void Add(T item)
    {
        data.Add(item);
        cursor = data.Count - 1;
    }

    public void Insert(int index, T item)
    {
        cursor = data.Count;
        data.Insert(index, item);
    }

    public void RemoveAt(int index)
    {
        cursor = data.Count - 2;
        data.RemoveAt(index);
    }

    public bool Remove(T item)
    {
        cursor = data.Count - 2;
        return data.Remove(item);
    }

    public void Clear()
    {
        data.Clear();
        cursor = -1;
    }

    public void Reshuffle() => cursor = data.Count - 1;

    public int IndexOf(T item) => data.IndexOf(item);
    public bool Contains(T item) => data.Contains(item);
    public void CopyTo(T[] array, int arrayIndex) => data.CopyTo(array, arrayIndex);
    public List<T>.Enumerator GetEnumerator() => data.GetEnumerator();
    IEnumerator<T> IEnumerable<T>.GetEnumerator() => data.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => data.GetEnumerator();
}
