using Google.Protobuf;

namespace Tussle.Server.Transport;

/// <summary>The shape that frames and datagrams share: one length byte, a head of that length in the clear, a body.</summary>
public static class Envelope
{
    public static byte[] Wrap(IMessage head, ReadOnlySpan<byte> body) => [(byte)head.CalculateSize(), .. head.ToByteArray(), .. body];

    /// <summary>The number of bytes before the body.</summary>
    public static int BodyOffset(ReadOnlySpan<byte> envelope) => 1 + envelope[0];

    public static bool HoldsWholeHead(ReadOnlySpan<byte> envelope) => !envelope.IsEmpty && envelope.Length >= BodyOffset(envelope);

    /// <summary>The head of an envelope that holds all of it; null when it does not parse.</summary>
    public static T? ReadHead<T>(MessageParser<T> parser, ReadOnlySpan<byte> envelope)
        where T : class, IMessage<T>
    {
        try
        {
            return parser.ParseFrom(envelope[1..BodyOffset(envelope)]);
        }
        catch (InvalidProtocolBufferException)
        {
            return null;
        }
    }
}
