namespace Tussle.Core.Buffers;

/// <summary>A queue of bytes over one array. It never grows by itself: what does not fit is refused.</summary>
public class QueueBuffer
{
    /// <summary>While set, the queued bytes stay where they are, so that a reader can work on <see cref="Bytes"/>.</summary>
    public bool LockRead;

    private byte[] _bytes = EmptyArray<byte>.Get;
    private int _startOffset;
    private int _endOffset;

    public QueueBuffer(int bufferLength)
    {
        Capicity = bufferLength;
    }

    public int Capicity
    {
        get => _bytes.Length;
        set => Array.Resize(ref _bytes, value);
    }

    public byte[] Bytes => _bytes;

    public int StartOffset => _startOffset;

    public int EndOffset => _endOffset;

    public int Length => _endOffset - _startOffset;

    /// <summary>The room behind the queued bytes.</summary>
    public int LeftLength => _bytes.Length - _endOffset;

    public bool Empty => Length == 0;

    public byte this[int index] => _bytes[_startOffset + index];

    public void EnsureCapicity(int capicity) => Capicity = Math.Max(Capicity, capicity);

    /// <summary>Moves the queued bytes to the start of the array; false when they are locked elsewhere.</summary>
    public bool AdjustOffset()
    {
        if (_startOffset != 0 && !LockRead)
        {
            Utility.Shift(_bytes, _startOffset, _endOffset, -_startOffset);
            _endOffset -= _startOffset;
            _startOffset = 0;
        }

        return _startOffset == 0;
    }

    public void Clear()
    {
        _startOffset = 0;
        _endOffset = 0;
    }

    public bool Enqueue(byte[] bytes) => Enqueue(bytes, 0, bytes.Length);

    public bool Enqueue(byte[] bytes, int offset, int length)
    {
        if (LeftLength < length)
        {
            AdjustOffset();
        }

        return bytes.AsSpan(offset, length).TryCopyTo(_bytes.AsSpan(_endOffset)) && Enqueue(length);
    }

    /// <summary>Takes in bytes that were written into <see cref="Bytes"/> directly.</summary>
    public bool Enqueue(int length)
    {
        if (LeftLength < length)
        {
            return false;
        }

        _endOffset += length;
        return true;
    }

    public bool Dequeue(int length)
    {
        if (LockRead || Length < length)
        {
            return false;
        }

        _startOffset += length;
        return true;
    }

    /// <summary>Copies bytes out, whether or not the queue is locked.</summary>
    public bool Dequeue(byte[]? bytes, int offset, int length)
    {
        if (bytes is null || bytes.Length < offset + length || Length < length)
        {
            return false;
        }

        Array.Copy(_bytes, _startOffset, bytes, offset, length);
        _startOffset += length;
        return true;
    }
}
