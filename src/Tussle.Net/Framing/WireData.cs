using System.Security.Cryptography;
using Google.Protobuf;

namespace Tussle.Net.Framing;

/// <summary>What frames and datagrams share in reading and writing their heads and bodies.</summary>
internal static class WireData
{
    /// <summary>Writes the length byte and the head, and answers where the body begins.</summary>
    public static int WriteHead(IMessage head, byte[] bytes)
    {
        int length = head.CalculateSize();
        bytes[0] = (byte)length;
        head.WriteTo(bytes.AsSpan(1, length));
        return 1 + length;
    }

    /// <summary>A parser that drops the fields that the schema does not define.</summary>
    public static MessageParser<T> ParserOf<T>()
        where T : IMessage<T>, new() => new MessageParser<T>(() => new T()).WithDiscardUnknownFields(true);

    /// <summary>Whether the failure is one that damaged or hostile bytes can cause while they are decoded.</summary>
    public static bool IsDecodingFailure(Exception error) =>
        error is InvalidProtocolBufferException or InvalidDataException or IOException or CryptographicException
            or ArgumentException or InvalidOperationException;
}
