/*
 * Stores version-checked handles in a growable array, so the list need not be told when an object
 * is recycled. Such a slot still counts and keeps its position until Trim compacts the array.
 * Reads and searches go through the handle, while adding grows the array through EnsureCapacity
 * first.
 */
using System.Collections;

namespace Tussle.Core.Pooling;

/// <summary>A list of pooled objects kept as handles: an object that was recycled reads as null until <see cref="Trim"/>.</summary>
public class PoolObjectHandleList<T> : IList<T?>
    where T : class, IVersionObject
{
    public const int DefaultCapacity = 8;

    public PoolObjectHandle<T>[] innerArray;

    public PoolObjectHandleList()
    {
        innerArray = EmptyArray<PoolObjectHandle<T>>.Get;
    }

    public PoolObjectHandleList(int capacity)
    {
        innerArray = new PoolObjectHandle<T>[capacity];
    }

    /// <summary>
    /// Setting it moves no handles and grows nothing, so it must stay within Capacity.
    /// </summary>
    public int Count { get; set; }

    public int Capacity => innerArray.Length;

    public bool IsReadOnly => false;

    public T? this[int index]
    {
        get => innerArray[index].Value;
        // The conversion to a handle records the object's current version. Index and Count are not
        // compared, so the caller keeps the index below Count.
        set => innerArray[index] = value;
    }

    public void Add(T? item)
    {
        EnsureCapacity(Count + 1);
        innerArray[Count++] = item;
    }

    public void Insert(int index, T? item)
    {
        EnsureCapacity(Count + 1);
        Utility.Shift(innerArray, index, Count, 1);
        innerArray[index] = item;
        Count++;
    }

    public void RemoveAt(int index) => RemoveRange(index, 1);

    public void RemoveRange(int index, int count)
    {
        Utility.Shift(innerArray, index + count, Count, -count);
        Count -= count;
    }

    public int IndexOf(T? item)
    {
        for (int i = 0; i < Count; i++)
        {
            // A recycled object reads as null, so searching for null finds the first such slot,
            // and Remove(null) removes it.
            if (ReferenceEquals(this[i], item))
            {
                return i;
            }
        }

        return -1;
    }

    public bool Contains(T? item) => IndexOf(item) >= 0;

    public bool Remove(T? item)
    {
        int index = IndexOf(item);
        if (index < 0)
        {
            return false;
        }

        RemoveAt(index);
        return true;
    }

    public void Clear()
    {
        // Clears the whole array, as slots past Count can still refer to objects after Trim or
        // FastClear.
        Array.Clear(innerArray);
        Count = 0;
    }

    public void FastClear() => Count = 0;

    /// <summary>Gives the list room for so many handles, so that adding up to them grows it no more.</summary>
    public void EnsureCapacity(int min)
    {
        if (Capacity < min)
        {
            int doubled = 2 * Capacity;
            // From 0 a need of 1 gives 8; from 8, 9 gives 16 and 20 gives 20. Growing replaces
            // innerArray, so a reference taken earlier goes stale.
            Array.Resize(ref innerArray, doubled >= min ? doubled : Math.Max(DefaultCapacity, min));
        }
    }

    /// <summary>Drops the handles of recycled objects and keeps the others in order.</summary>
    public void Trim()
    {
        int kept = 0;
        for (int i = 0; i < Count; i++)
        {
            if (innerArray[i].HasValue)
            {
                // The write position never passes the read position, so no unread handle is lost.
                innerArray[kept++] = innerArray[i];
            }
        }

        Count = kept;
    }

    public void CopyTo(T?[] array, int arrayIndex)
    {
        // Copies only what fits and drops the rest without an exception.
        int count = Math.Min(Count, array.Length - arrayIndex);
        for (int i = 0; i < count; i++)
        {
            array[arrayIndex + i] = this[i];
        }
    }

    public ListEnumerator<T?> GetEnumerator() => new(this);

    IEnumerator<T?> IEnumerable<T?>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
