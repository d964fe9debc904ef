using System.Collections;

namespace Tussle.Core.Collections;

/// <summary>An array whose items keep their slot; the slot freed last is used again first.</summary>
public class FastBucket<T>
{
    private const int DefaultCapacity = 8;

    public T[] innerArray = new T[DefaultCapacity];

    /// <summary>Which slots hold an item.</summary>
    public readonly BitArray arrayAllocation = new(DefaultCapacity);

    public int Count { get; private set; }

    /// <summary>One past the highest slot ever used.</summary>
    public int PeakCount { get; private set; }

    public FastStack<int> OpenSlots { get; } = new();

    public T this[int slot]
    {
        get => innerArray[slot];
        set => innerArray[slot] = value;
    }

    /// <summary>Stores an item and returns its slot.</summary>
    public int Add(T item)
    {
        int slot = OpenSlots.Count > 0 ? OpenSlots.Pop() : PeakCount++;
        if (slot == innerArray.Length)
        {
            Array.Resize(ref innerArray, 2 * slot);
            arrayAllocation.Length = innerArray.Length;
        }

        innerArray[slot] = item;
        arrayAllocation[slot] = true;
        Count++;
        return slot;
    }

    public void RemoveAt(int slot)
    {
        OpenSlots.Push(slot);
        arrayAllocation[slot] = false;
        innerArray[slot] = default!;
        Count--;
    }
}
