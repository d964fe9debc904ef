using System.Numerics;

namespace Tussle.Core.Buffers;

/// <summary>The pool of the network layer's work buffers. Main thread only.</summary>
public static class BufferAllocator
{
    /// <summary>Ascending by length; arrays of one length in the order they came back.</summary>
    private static readonly List<byte[]> _bufferList = [];

    /// <summary>An array of at least the given length. It may be much longer, and holds whatever it held before.</summary>
    public static byte[] Alloc(int length)
    {
        if (length < 1)
        {
            return EmptyArray<byte>.Get;
        }

        int index = FindFirstLongerThan(length - 1);
        if (index == _bufferList.Count)
        {
            return new byte[MakePow2(length)];
        }

        byte[] bytes = _bufferList[index];
        _bufferList.RemoveAt(index);
        return bytes;
    }

    public static void Free(byte[]? bytes)
    {
        if (bytes is not null)
        {
            _bufferList.Insert(FindFirstLongerThan(bytes.Length), bytes);
        }
    }

    public static void ClearAll() => _bufferList.Clear();

    public static int MakePow2(int length) => (int)BitOperations.RoundUpToPowerOf2((uint)length);

    private static int FindFirstLongerThan(int length)
    {
        int low = 0;
        int high = _bufferList.Count;
        while (low < high)
        {
            int middle = (low + high) / 2;
            if (_bufferList[middle].Length > length)
            {
                high = middle;
            }
            else
            {
                low = middle + 1;
            }
        }

        return low;
    }
}
