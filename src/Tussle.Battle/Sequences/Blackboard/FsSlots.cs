namespace Tussle.Battle.Sequences;

/// <summary>The blackboard's slots of one kind.</summary>
public sealed class FsSlots<T>
{
    // Room for the slots that most sequences write, made with the blackboard while a battle loads rather than by its first run.
    private const int FirstRoom = 8;

    private T[] _items = new T[FirstRoom];

    /// <summary>
    /// Slots below this read as present even if never written, which decides whether a reference takes its fallback.
    /// So it grows in the same steps however much room an earlier run has left behind.
    /// </summary>
    public int Length { get; private set; }

    public bool Has(int idx) => idx >= 0 && idx < Length;

    public T Get(int idx, T fallback) => Has(idx) ? _items[idx] : fallback;

    public void Set(int idx, T value)
    {
        if (idx < 0)
        {
            return;
        }

        if (idx >= Length)
        {
            Length = Math.Max(2 * Length, idx + 1);
        }

        if (Length > _items.Length)
        {
            Array.Resize(ref _items, Length);
        }

        _items[idx] = value;
    }

    public void Clear()
    {
        Array.Clear(_items);
        Length = 0;
    }
}
