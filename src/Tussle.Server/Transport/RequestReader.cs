using Google.Protobuf;

namespace Tussle.Server.Transport;

/// <summary>
/// Gathers the bytes that a client sends and cuts whole requests out of them. Anything that no client would send breaks
/// it for good, since there is then no telling where the next frame begins.
/// </summary>
public sealed class RequestReader
{
    /// <summary>Clients pack a request into 8 KiB; the rest is room to spare.</summary>
    private const int MaxRequestLength = 16 * 1024;
    private const int MaxHeadLength = 1 + byte.MaxValue;
    private const int FirstResponseId = 1000;

    private static readonly MessageParser<CSReqBody> RequestParser = CSReqBody.Parser.WithDiscardUnknownFields(true);

    private readonly byte[] _received = new byte[MaxHeadLength + MaxRequestLength];
    private int _receivedLength;

    public bool IsBroken { get; private set; }

    /// <summary>Where the bytes that arrive next belong. It is empty only while whole requests fill the reader.</summary>
    public Span<byte> Room => _received.AsSpan(_receivedLength);

    /// <summary>Whether the bytes so far hold a whole frame, or a head that breaks the reader when it is taken.</summary>
    public bool HoldsWholeRequest
    {
        get
        {
            ReadOnlySpan<byte> received = _received.AsSpan(0, _receivedLength);
            if (IsBroken || !Envelope.HoldsWholeHead(received))
            {
                return false;
            }

            CSHead? head = Envelope.ReadHead(CSHead.Parser, received);
            return head is null || head.BodyLen > MaxRequestLength || received.Length >= Envelope.BodyOffset(received) + (int)head.BodyLen;
        }
    }

    /// <summary>Counts the bytes that have been put into <see cref="Room"/>.</summary>
    public void Advance(int length) => _receivedLength += length;

    /// <summary>The body of a request, deciphered with that key; null when the key does not open it.</summary>
    public static CSReqBody? Open(BodyCodec codec, ReadOnlySpan<byte> body, bool compressed) =>
        codec.Decode(RequestParser, body, compressed, MaxRequestLength);

    /// <summary>Takes one whole request. Only one, because handling it may change the key of the next.</summary>
    /// <param name="codec">Null leaves the body sealed, for the server to open.</param>
    /// <returns>Null when no request is complete, and when the reader has broken.</returns>
    public Request? TakeRequest(BodyCodec? codec)
    {
        ReadOnlySpan<byte> received = _received.AsSpan(0, _receivedLength);
        if (IsBroken || !Envelope.HoldsWholeHead(received))
        {
            return null;
        }

        CSHead? head = Envelope.ReadHead(CSHead.Parser, received);
        if (head is null || head.BodyLen > MaxRequestLength || (uint)head.MsgId >= FirstResponseId)
        {
            return Break();
        }

        int bodyOffset = Envelope.BodyOffset(received);
        int frameLength = bodyOffset + (int)head.BodyLen;
        if (received.Length < frameLength)
        {
            return null;
        }

        ReadOnlySpan<byte> sealedBody = received[bodyOffset..frameLength];
        Request request;
        if (codec is null)
        {
            request = new Request(head.MsgId, new CSReqBody(), new SealedBody(sealedBody.ToArray(), head.Compress));
        }
        else if (Open(codec, sealedBody, head.Compress) is { } body)
        {
            request = new Request(head.MsgId, body);
        }
        else
        {
            return Break();
        }

        received[frameLength..].CopyTo(_received);
        _receivedLength -= frameLength;
        return request;
    }

    private Request? Break()
    {
        IsBroken = true;
        return null;
    }
}
