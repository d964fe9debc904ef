namespace Tussle.Net.Framing;

/// <summary>A pooled array that is swapped for a longer one when needed.</summary>
internal sealed class ScratchBuffer
{
    public byte[] Bytes { get; private set; } = [];

    public void EnsureBufferSize(int size)
    {
        if (Bytes.Length < size)
        {
            RecycleBuffer();
            Bytes = BufferAllocator.Alloc(size);
        }
    }

    public void RecycleBuffer()
    {
        if (Bytes.Length > 0)
        {
            BufferAllocator.Free(Bytes);
            Bytes = [];
        }
    }
}
