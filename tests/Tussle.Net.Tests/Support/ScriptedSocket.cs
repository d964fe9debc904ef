/*
 * Stands in for a network socket under the links. Arrive queues byte pieces, which TryRead hands
 * out as one continuous stream and TryReadDgram one piece at a time, and each Write is kept as its
 * own entry in Written. Connect takes effect at once and empties the queue, so a test must queue
 * its input after the link has connected.
 */
namespace Tussle.Net.Tests.Support;

/// <summary>A socket without a network: the test decides what arrives and when, and reads what was written.</summary>
internal sealed class ScriptedSocket : BaseSocket
{
    private readonly Queue<ArraySegment<byte>> _arrived = new();
    /// <summary>
    /// How many bytes of the first queued piece have been read; back to 0 whenever that piece is
    /// removed or the queue is cleared.
    /// </summary>
    private int _takenOfFirst;

    /// <summary>
    /// Has to be set before Connect, which moves straight to this state without waiting for an
    /// Update.
    /// </summary>
    public SocketState StateAfterConnect { get; set; } = SocketState.Connected;

    public List<byte[]> Written { get; } = [];

    public void Arrive(byte[] bytes) => _arrived.Enqueue(bytes);

    public override int ArrivedBytes => _arrived.Sum(piece => piece.Count) - _takenOfFirst;

    public override void Connect(UrlPort address)
    {
        _arrived.Clear();
        _takenOfFirst = 0;
        ChangeState(StateAfterConnect, 0);
    }

    public override bool Write(byte[] bytes, int offset, int length)
    {
        // The range makes a copy, so the caller may reuse its buffer without changing the record.
        Written.Add(bytes[offset..(offset + length)]);
        return true;
    }

    /// <summary>
    /// Fills the request across piece boundaries and returns less when the queue runs dry. With
    /// pieces of 3 and 4 bytes, a read of 5 takes 3 and then 2, leaving _takenOfFirst at 2 and
    /// ArrivedBytes at 2.
    /// </summary>
    public override int TryRead(byte[] bytes, int offset, int length)
    {
        int count = 0;
        while (count < length && _arrived.TryPeek(out ArraySegment<byte> first))
        {
            int taken = Math.Min(length - count, first.Count - _takenOfFirst);
            first.Slice(_takenOfFirst, taken).CopyTo(bytes, offset + count);
            count += taken;
            _takenOfFirst += taken;
            if (_takenOfFirst == first.Count)
            {
                _arrived.Dequeue();
                _takenOfFirst = 0;
            }
        }

        return count;
    }

    /// <summary>
    /// Asks TryRead for exactly the size of the first piece, so datagrams are not merged. The
    /// length argument is not consulted: the buffer must have room for the whole piece.
    /// </summary>
    public override int TryReadDgram(byte[] bytes, int offset, int length) =>
        _arrived.TryPeek(out ArraySegment<byte> first) ? TryRead(bytes, offset, first.Count) : 0;

    // The links never wait for a socket, and never transfer in the background.
    public override bool Read(byte[] bytes, int offset, int length) => throw new NotSupportedException();

    public override int ReadDgram(byte[] bytes, int offset, int length) => throw new NotSupportedException();

    public override void AsyncWrite(byte[] bytes, int offset, int length, OperationCallback? callback) =>
        throw new NotSupportedException();

    public override void AsyncRead(byte[] bytes, int offset, int length, OperationCallback? callback) =>
        throw new NotSupportedException();

    public override void AsyncReadDgram(ReadDgramCallback? callback) => throw new NotSupportedException();
}
