using System.Buffers.Binary;
using System.Text;
using Google.Protobuf;

namespace Tussle.Server.Battles.Replays;

/// <summary>What the server and a replay process tell each other.</summary>
internal enum ReplayMessageKind : byte
{
    /// <summary>To the replay: the battle's creation record, a <see cref="CSRspPvpLogin"/> without keys.</summary>
    Creation = 1,

    /// <summary>To the replay: the next closed command sequence, a <see cref="CSDTPvpSeq"/>.</summary>
    Sequence = 2,

    /// <summary>From the replay: every sequence so far has been played; the number of sequences.</summary>
    Progress = 3,

    /// <summary>From the replay: a player is out, a <see cref="CSDTEscapeDeath"/>.</summary>
    Elimination = 4,

    /// <summary>
    /// From the replay: the battle is over; the sequences played to reach the end, the battle's time then, the state hash
    /// and the end report.
    /// </summary>
    End = 5,

    /// <summary>From the replay: the battle could not be played; why, in words.</summary>
    Failure = 6,
}

/// <summary>One message between the server and a replay: a kind, a length and the bytes, on a pipe.</summary>
internal readonly record struct ReplayMessage(ReplayMessageKind Kind, byte[] Body)
{
    private const int HeadLength = 5;
    private const int EndTimeOffset = sizeof(int);
    private const int EndHashOffset = EndTimeOffset + sizeof(long);
    private const int EndReportOffset = EndHashOffset + sizeof(ulong);

    /// <summary>Far more than a creation record of twenty players needs.</summary>
    private const int MaxBodyLength = 4 << 20;

    public static ReplayMessage Of(ReplayMessageKind kind, IMessage body) => new(kind, body.ToByteArray());

    public static ReplayMessage Progress(int sequenceCount)
    {
        byte[] body = new byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(body, sequenceCount);
        return new ReplayMessage(ReplayMessageKind.Progress, body);
    }

    public static ReplayMessage End(int sequenceCount, long timeMs, ulong hash, CSReqPvpEnd report)
    {
        byte[] body = new byte[EndReportOffset + report.CalculateSize()];
        BinaryPrimitives.WriteInt32LittleEndian(body, sequenceCount);
        BinaryPrimitives.WriteInt64LittleEndian(body.AsSpan(EndTimeOffset), timeMs);
        BinaryPrimitives.WriteUInt64LittleEndian(body.AsSpan(EndHashOffset), hash);
        report.WriteTo(body.AsSpan(EndReportOffset));
        return new ReplayMessage(ReplayMessageKind.End, body);
    }

    public static ReplayMessage Failure(string reason) => new(ReplayMessageKind.Failure, Encoding.UTF8.GetBytes(reason));

    /// <summary>The next message; null at the end of the stream.</summary>
    /// <exception cref="InvalidDataException">The stream ends inside a message, or holds no message.</exception>
    public static ReplayMessage? Read(Stream stream)
    {
        Span<byte> head = stackalloc byte[HeadLength];
        int read = stream.ReadAtLeast(head, HeadLength, throwOnEndOfStream: false);
        if (read == 0)
        {
            return null;
        }

        int length = BinaryPrimitives.ReadInt32LittleEndian(head[1..]);
        if (read < HeadLength || length is < 0 or > MaxBodyLength)
        {
            throw new InvalidDataException("A replay message is damaged.");
        }

        byte[] body = new byte[length];
        stream.ReadExactly(body);
        return new ReplayMessage((ReplayMessageKind)head[0], body);
    }

    /// <summary>Of progress and of the end: the sequences played.</summary>
    public int SequenceCount => BinaryPrimitives.ReadInt32LittleEndian(Body);

    public long EndTimeMs => BinaryPrimitives.ReadInt64LittleEndian(Body.AsSpan(EndTimeOffset));

    public ulong EndHash => BinaryPrimitives.ReadUInt64LittleEndian(Body.AsSpan(EndHashOffset));

    public CSReqPvpEnd EndReport => CSReqPvpEnd.Parser.ParseFrom(Body.AsSpan(EndReportOffset));

    public string Reason => Encoding.UTF8.GetString(Body);

    public T Parse<T>(MessageParser<T> parser)
        where T : IMessage<T> => parser.ParseFrom(Body);

    public void WriteTo(Stream stream)
    {
        Span<byte> head = stackalloc byte[HeadLength];
        head[0] = (byte)Kind;
        BinaryPrimitives.WriteInt32LittleEndian(head[1..], Body.Length);
        stream.Write(head);
        stream.Write(Body);
    }
}
