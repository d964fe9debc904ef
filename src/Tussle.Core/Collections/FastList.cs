/*
 * Keeps items in order in one public array, of which the first Count slots make up the list.
 * Growth goes through EnsureCapacity, which replaces the array, so a reference to InnerArray taken
 * before an addition may be out of date after it. RemoveAt and RemoveRange close the gap by
 * shifting the tail and keep the order, while FastRemoveAt and FastRemove give up the order to
 * move a single item.
 */
using System.Collections;

namespace Tussle.Core.Collections;

/// <summary>An array list with public storage and a constant-time removal that moves the last item into the hole.</summary>
public class FastList<T> : IList<T>, IReadOnlyList<T>, FastEnumerable<T>
{
    public const int DefaultCapacity = 8;

    /// <summary>The storage. Slots from <see cref="Count"/> on may hold stale items.</summary>
    public T[] InnerArray;

    public FastList()
        : this(DefaultCapacity)
    {
    }

    public FastList(int startCapacity)
    {
        InnerArray = new T[startCapacity];
    }

    /// <summary>Takes over the array as it is, without copying.</summary>
    public FastList(T[] startArray)
    {
        // The caller's array and the list share their items until the first growth, which copies
        // them into a new array.
        InnerArray = startArray;
        Count = startArray.Length;
    }

    public int Count { get; set; }

    public bool IsReadOnly => false;

    /// <summary>
    /// Makes a new array at each read, so keep the result when looping.
    /// </summary>
    public T[] TrimmedArray => ToArray();

    /// <summary>Direct access to the storage; the index is not checked against <see cref="Count"/>.</summary>
    public T this[int index]
    {
        get => InnerArray[index];
        set => InnerArray[index] = value;
    }

    public void Add(T item)
    {
        EnsureCapacity(Count + 1);
        InnerArray[Count++] = item;
    }

    public void AddRange(FastList<T> items) => AddRange(items.InnerArray, 0, items.Count);

    public void AddRange(T[] items) => AddRange(items, 0, items.Length);

    public void AddRange(T[] items, int startIndex, int count)
    {
        // Asks for one slot more than it fills: 8 items put into an empty list of 8 slots grow it
        // to 16.
        EnsureCapacity(Count + count + 1);
        Array.Copy(items, startIndex, InnerArray, Count, count);
        Count += count;
    }

    public void Insert(int index, T item)
    {
        EnsureCapacity(Count + 1);
        Utility.Shift(InnerArray, index, Count, 1);
        InnerArray[index] = item;
        Count++;
    }

    public void RemoveAt(int index)
    {
        // Matters when the last item goes, since nothing is then shifted over its slot.
        InnerArray[index] = default!;
        RemoveRange(index, 1);
    }

    public void RemoveRange(int index, int count)
    {
        Utility.Shift(InnerArray, index + count, Count, -count);
        Count -= count;
    }

    public bool Remove(T item)
    {
        int index = IndexOf(item);
        if (index < 0)
        {
            return false;
        }

        RemoveAt(index);
        return true;
    }

    /// <summary>Removes an item by moving the last one into its place.</summary>
    public void FastRemoveAt(int index)
    {
        // Lowered first, so that Count is the last item's slot: removing index 1 of a, b, c, d
        // leaves a, d, c. A forward loop must then look at the same index again.
        Count--;
        InnerArray[index] = InnerArray[Count];
        InnerArray[Count] = default!;
    }

    /// <inheritdoc cref="FastRemoveAt"/>
    public bool FastRemove(T item)
    {
        int index = IndexOf(item);
        if (index < 0)
        {
            return false;
        }

        FastRemoveAt(index);
        return true;
    }

    public T PopLast() => InnerArray[--Count];

    public int IndexOf(T item) => Array.IndexOf(InnerArray, item, 0, Count);

    public bool Contains(T item) => IndexOf(item) >= 0;

    public T[] ToArray() => InnerArray[..Count];

    public void CopyTo(T[] array, int arrayIndex) => Array.Copy(InnerArray, 0, array, arrayIndex, Count);

    public void CopyTo(FastList<T> target)
    {
        target.EnsureCapacity(InnerArray.Length);
        CopyTo(target.InnerArray, 0);
        target.Count = Count;
    }

    public void Reverse() => Array.Reverse(InnerArray, 0, Count);

    /// <summary>Empties the list; the storage keeps its items.</summary>
    public void Clear() => Count = 0;

    /// <summary>
    /// Clears the slots past Count too, so that the storage keeps no former item alive.
    /// </summary>
    public void DeepClear()
    {
        Array.Clear(InnerArray);
        Count = 0;
    }

    public void EnsureCapacity(int min)
    {
        if (InnerArray.Length < min)
        {
            // Doubling keeps repeated adding cheap; min wins where that is too little, as for
            // storage of length 0.
            Array.Resize(ref InnerArray, Math.Max(2 * InnerArray.Length, min));
        }
    }

    public void Enumerate(FastList<T> output)
    {
        output.Clear();
        output.AddRange(this);
    }

    public ListEnumerator<T> GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
