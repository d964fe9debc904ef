/*
 * Stacks items in a public array with the top at Count - 1. Push doubles a full array, while Pop
 * and FastClear only lower Count, so a popped reference stays alive until a later Push overwrites
 * it.
 */
namespace Tussle.Core.Collections;

/// <summary>An array stack that never clears its slots.</summary>
public class FastStack<T>(int startCapacity)
{
    public const int DefaultCapacity = 8;

    public T[] innerArray = new T[startCapacity];

    public FastStack()
        : this(DefaultCapacity)
    {
    }

    public int Count { get; set; }

    public int Capacity => innerArray.Length;

    public T this[int index]
    {
        get => innerArray[index];
        set => innerArray[index] = value;
    }

    public void Push(T item)
    {
        EnsureCapacity(Count + 1);
        innerArray[Count++] = item;
    }

    /// <summary>
    /// The stack must hold an item: at a Count of 0 the index becomes -1 and the read throws.
    /// </summary>
    public T Pop() => innerArray[--Count];

    public T Peek() => innerArray[Count - 1];

    public void FastClear() => Count = 0;

    public void EnsureCapacity(int min)
    {
        if (Capacity < min)
        {
            Array.Resize(ref innerArray, Math.Max(2 * Capacity, min));
        }
    }
}
