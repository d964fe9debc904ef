using Google.Protobuf;

namespace Tussle.Net.Framing;

/// <summary>
/// One message of a TCP link. Its frame is one byte of head length, the head, and the body of the id's kind, compressed
/// when that pays and always enciphered.
/// </summary>
public sealed class CSTcpMsg
{
    public const int BodyCompressThreshSize = 100;
    public const int PackBufferLength = 8192;
    public const int UnpackBufferLength = 2 * 1024 * 1024;

    private const int IdsPerKind = 1000;

    /// <summary>
    /// A compressed body is inflated into a buffer of this many times its length, which grows while the body does not fit: one
    /// of the whole limit's length would stay resident in the pool for every message after it.
    /// </summary>
    private const int TypicalInflation = 4;

    private static readonly MessageParser<CSHead> HeadParser = WireData.ParserOf<CSHead>();
    private static readonly MessageParser<CSReqBody> RequestParser = WireData.ParserOf<CSReqBody>();
    private static readonly MessageParser<CSRspBody> ResponseParser = WireData.ParserOf<CSRspBody>();
    private static readonly MessageParser<CSNtfBody> NotificationParser = WireData.ParserOf<CSNtfBody>();

    public CSTcpMsg()
    {
    }

    public CSTcpMsg(CSMsgID id)
    {
        Head.MsgId = id;
    }

    /// <summary>Receives an awaited response, or null when it did not come in time or the link was disconnected.</summary>
    public delegate void Callback(CSTcpMsg? msg);

    public CSHead Head { get; private set; } = new();

    public CSReqBody Req { get; set; } = new();

    public CSRspBody Rsp { get; set; } = new();

    public CSNtfBody Ntf { get; set; } = new();

    /// <summary>The id that answers this request.</summary>
    public CSMsgID ResponseId => Head.MsgId + IdsPerKind;

    public CSTcpMsgType MessageType => ((int)Head.MsgId / IdsPerKind) switch
    {
        0 => CSTcpMsgType.Request,
        1 => CSTcpMsgType.Response,
        2 => CSTcpMsgType.Notify,
        _ => CSTcpMsgType.Invalid,
    };

    public IMessage? MessageBody => MessageType switch
    {
        CSTcpMsgType.Request => Req,
        CSTcpMsgType.Response => Rsp,
        CSTcpMsgType.Notify => Ntf,
        _ => null,
    };

    /// <summary>Writes the frame to the start of the array.</summary>
    /// <returns>The frame's length; 0 for an id of no kind.</returns>
    /// <exception cref="InvalidDataException">The message is too long, or the key is missing or unusable.</exception>
    public int Pack(byte[] bytes, CsMsgCryptor cryptor)
    {
        if (MessageBody is not { } body)
        {
            return 0;
        }

        using ByteBuffer encoded = new(PackBufferLength);
        int length = Encode(body, encoded);
        Head.BodyLen = (uint)CsMsgCryptor.GetCipherLength(length);

        int frameLength = 1 + Head.CalculateSize() + (int)Head.BodyLen;
        if (frameLength > Math.Min(bytes.Length, PackBufferLength))
        {
            throw new InvalidDataException($"A frame of {frameLength} bytes is too long.");
        }

        int bodyOffset = WireData.WriteHead(Head, bytes);
        bool isEnciphered = cryptor.Encrypt(encoded, 0, length, bytes, bodyOffset) > 0;
        return isEnciphered ? frameLength : throw new InvalidDataException("The body cannot be enciphered.");
    }

    /// <exception cref="InvalidProtocolBufferException">The bytes are no head.</exception>
    public void UnpackHead(byte[] bytes, int offset, int length) => Head = HeadParser.ParseFrom(bytes.AsSpan(offset, length));

    /// <returns>False when the body cannot be deciphered, inflated or parsed.</returns>
    public bool UnpackBody(byte[] bytes, int offset, int length, CsMsgCryptor cryptor)
    {
        if (length == 0)
        {
            return true;
        }

        try
        {
            using ByteBuffer plain = new(length);
            int plainLength = cryptor.Decrypt(bytes, offset, length, plain, 0);
            if (!Head.Compress)
            {
                return ParseBody(plain, plainLength);
            }

            // A body that is nearly the limit when compressed starts at the limit, not at four times it.
            using ByteBuffer inflated = new(Math.Min(plainLength, UnpackBufferLength / TypicalInflation) * TypicalInflation);

            // Inflating may swap the buffer's array for a longer one, so the array is read only once the body is inflated.
            int inflatedLength = Utility.ZlibDecompress(plain, 0, plainLength, inflated, UnpackBufferLength);
            return ParseBody(inflated, inflatedLength);
        }
        catch (Exception error) when (WireData.IsDecodingFailure(error))
        {
            return false;
        }
    }

    /// <summary>Reads one whole frame.</summary>
    public bool Unpack(byte[] bytes, int offset, int length, CsMsgCryptor cryptor)
    {
        int headLength = bytes[offset];
        UnpackHead(bytes, offset + 1, headLength);
        return UnpackBody(bytes, offset + 1 + headLength, length - 1 - headLength, cryptor);
    }

    private int Encode(IMessage body, byte[] output)
    {
        int length = body.CalculateSize();
        if (length > PackBufferLength)
        {
            throw new InvalidDataException($"A body of {length} bytes is too long.");
        }

        body.WriteTo(output.AsSpan(0, length));
        Head.Compress = false;
        if (length < BodyCompressThreshSize)
        {
            return length;
        }

        // The flag in the head takes two bytes, so less than that is no gain.
        byte[] compressed = Utility.ZlibCompress(output, 0, length);
        if (compressed.Length + 1 >= length)
        {
            return length;
        }

        Head.Compress = true;
        compressed.CopyTo(output, 0);
        return compressed.Length;
    }

    private bool ParseBody(byte[] bytes, int length)
    {
        if (length is < 0 or > UnpackBufferLength)
        {
            return false;
        }

        ReadOnlySpan<byte> data = bytes.AsSpan(0, length);
        switch (MessageType)
        {
            case CSTcpMsgType.Request:
                Req = RequestParser.ParseFrom(data);
                break;
            case CSTcpMsgType.Response:
                Rsp = ResponseParser.ParseFrom(data);
                break;
            case CSTcpMsgType.Notify:
                Ntf = NotificationParser.ParseFrom(data);
                break;
        }

        return true;
    }
}
