namespace Tussle.Core.Buffers;

/// <summary>A pooled array that goes back to <see cref="BufferAllocator"/> when this is disposed.</summary>
public sealed class ByteBuffer : IDisposable
{
    public ByteBuffer(int length)
    {
        Buffer = BufferAllocator.Alloc(length);
        if (Buffer.Length < length)
        {
            Log.Error("Error length : " + length);
        }
    }

    /// <summary>The array; null after disposal.</summary>
    public byte[] Buffer { get; private set; }

    public byte this[int index]
    {
        get => Buffer[index];
        set => Buffer[index] = value;
    }

    public static implicit operator byte[](ByteBuffer buffer) => buffer.Buffer;

    /// <summary>Swaps the array for a pooled one of at least the given length, which starts with what the old one held.</summary>
    public void Grow(int length)
    {
        if (Buffer.Length >= length)
        {
            return;
        }

        byte[] longer = BufferAllocator.Alloc(length);
        Buffer.CopyTo(longer, 0);
        BufferAllocator.Free(Buffer);
        Buffer = longer;
    }

    public void Dispose()
    {
        BufferAllocator.Free(Buffer);
        Buffer = null!;
    }
}
