using Google.Protobuf;

namespace Tussle.Net.Framing;

/// <summary>Turns battle messages into datagrams and back: one byte of head length, a clear head, and an enciphered body.</summary>
public sealed class CSUdpMsgProcessor
{
    private const int MaxDatagramLength = 65536;

    private static readonly byte[] RecvBuffer = new byte[MaxDatagramLength];
    private static readonly byte[] TempBuffer1 = new byte[MaxDatagramLength];
    private static readonly byte[] TempBuffer2 = new byte[MaxDatagramLength];
    private static readonly MessageParser<ServerUdpHead> HeadParser = WireData.ParserOf<ServerUdpHead>();
    private static readonly MessageParser<ServerUdpBody> BodyParser = WireData.ParserOf<ServerUdpBody>();

    private readonly ClientUdpHead _clientHead = new();
    private BaseSocket _socket = null!;
    private byte[] _packBuffer = [];

    public CsMsgCryptor Cryptor { get; } = new();

    /// <summary>The battle id, by which the server finds the key.</summary>
    public uint PvpId
    {
        get => _clientHead.PvpId;
        set => _clientHead.PvpId = value;
    }

    public void Init(BaseSocket socket, int buffsize)
    {
        _socket = socket;
        _packBuffer = new byte[buffsize];
    }

    /// <returns>False when the key is unusable or the socket failed.</returns>
    /// <exception cref="InvalidDataException">The datagram would not fit the send buffer.</exception>
    public bool Write(ClientUdpBody msg)
    {
        int bodyOffset = WireData.WriteHead(_clientHead, _packBuffer);
        int plainLength = msg.CalculateSize();
        if (bodyOffset + CsMsgCryptor.GetCipherLength(plainLength) > _packBuffer.Length)
        {
            throw new InvalidDataException($"A body of {plainLength} bytes is too long for a datagram.");
        }

        msg.WriteTo(_packBuffer.AsSpan(bodyOffset, plainLength));
        int cipherLength = Cryptor.Encrypt(_packBuffer, bodyOffset, plainLength, _packBuffer, bodyOffset);
        return cipherLength > 0 && _socket.Write(_packBuffer, 0, bodyOffset + cipherLength);
    }

    /// <summary>The next waiting datagram that can be decoded, if there is one. Those that cannot are dropped.</summary>
    public ServerUdpBody? Read()
    {
        while (_socket.TryReadDgram(RecvBuffer, 0, RecvBuffer.Length) is > 0 and int length)
        {
            if (Decode(length) is { } body)
            {
                return body;
            }
        }

        return null;
    }

    private ServerUdpBody? Decode(int datagramLength)
    {
        int bodyOffset = 1 + RecvBuffer[0];
        if (bodyOffset >= datagramLength)
        {
            return null;
        }

        try
        {
            ServerUdpHead head = HeadParser.ParseFrom(RecvBuffer.AsSpan(1..bodyOffset));
            int length = Cryptor.Decrypt(RecvBuffer, bodyOffset, datagramLength - bodyOffset, TempBuffer1, 0);
            ReadOnlySpan<byte> body = head.Compress
                ? TempBuffer2.AsSpan(0, Utility.ZlibDecompress(TempBuffer1, 0, length, TempBuffer2))
                : TempBuffer1.AsSpan(0, length);
            return BodyParser.ParseFrom(body);
        }
        catch (Exception error) when (WireData.IsDecodingFailure(error))
        {
            return null;
        }
    }
}
