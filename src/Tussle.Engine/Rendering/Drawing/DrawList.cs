namespace Tussle.Engine.Rendering;

/// <summary>Everything that one camera draws in a frame, sorted from the back to the front.</summary>
public sealed class DrawList
{
    private const int InitialCapacity = 256;

    private readonly DrawSources _sources = new();
    private DrawItem[] _items = new DrawItem[InitialCapacity];
    private SortKey[] _keys = new SortKey[InitialCapacity];

    /// <summary>The camera that is being drawn.</summary>
    public Camera Camera { get; private set; } = null!;

    public int Count { get; private set; }

    /// <summary>The items in the order in which they are drawn.</summary>
    public ref readonly DrawItem this[int index] => ref _items[_keys[index].Index];

    public void Add(in DrawItem item, DrawOrder order)
    {
        if (item.Mesh.IsEmpty || item.Tint.A <= 0)
        {
            return;
        }

        if (Count == _items.Length)
        {
            Array.Resize(ref _items, Count * 2);
            Array.Resize(ref _keys, Count * 2);
        }

        _items[Count] = item;
        _keys[Count] = new SortKey(order, (item.Material ?? Material.Default).EffectiveQueue, Count);
        Count++;
    }

    /// <summary>Refills the list with what a camera sees of the scene.</summary>
    public void Collect(Camera camera)
    {
        Array.Clear(_items, 0, Count);
        Count = 0;
        Camera = camera;
        _sources.SubmitAll(this);
        _keys.AsSpan(0, Count).Sort();
    }

    /// <summary>The draw order packed into two numbers, since thousands are sorted each frame.</summary>
    private readonly struct SortKey(DrawOrder order, int queue, int index) : IComparable<SortKey>
    {
        private readonly long _coarse = ((long)order.Layer << 48) + ((long)order.Order << 16) + Math.Clamp(queue, 0, ushort.MaxValue);
        private readonly long _fine = ((long)ToOrderedBits(0 - order.Depth) << 32) + index;

        public int Index => (int)_fine;

        public int CompareTo(SortKey other) =>
            _coarse != other._coarse ? _coarse.CompareTo(other._coarse) : _fine.CompareTo(other._fine);

        private static int ToOrderedBits(float value)
        {
            int bits = BitConverter.SingleToInt32Bits(value);
            return bits < 0 ? bits ^ int.MaxValue : bits;
        }
    }
}
