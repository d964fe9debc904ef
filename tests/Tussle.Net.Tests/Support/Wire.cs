/*
 * Builds the encrypted frames and datagrams that a server sends, and takes apart those that a
 * client wrote. Both kinds are one byte with the head's length, the head, and then the encrypted
 * body, so a body starts at 1 plus the first byte: at 5 for a head of 4.
 */
namespace Tussle.Net.Tests.Support;

/// <summary>A server's side of frames and datagrams.</summary>
internal static class Wire
{
    public static readonly byte[] DefaultKey = "MorvelTrack@7395"u8.ToArray();
    public static readonly byte[] SessionKey = "0123456789abcdef"u8.ToArray();

    public static byte[] Frame(CSMsgID id, IMessage body, byte[]? key = null, bool compress = false) =>
        Frame(id, WireBytes.Encipher(body.ToByteArray(), key ?? DefaultKey, compress), compress);

    /// <summary>
    /// Takes the body as it is, so a test can frame bytes that do not decipher. BodyLen counts the
    /// encrypted bytes, not the plain ones.
    /// </summary>
    public static byte[] Frame(CSMsgID id, byte[] cipher, bool compress) =>
        WireBytes.Join(new CSHead { MsgId = id, BodyLen = (uint)cipher.Length, Compress = compress }, cipher);

    public static byte[] Datagram(ServerUdpBody body, bool compress = false) =>
        WireBytes.Join(new ServerUdpHead { Compress = compress }, WireBytes.Encipher(body.ToByteArray(), SessionKey, compress));

    public static CSHead HeadOf(byte[] frame) => CSHead.Parser.ParseFrom(frame, 1, frame[0]);

    public static CSReqBody RequestOf(byte[] frame, byte[] key) =>
        CSReqBody.Parser.ParseFrom(WireBytes.Decipher(frame[(1 + frame[0])..], key, HeadOf(frame).Compress));

    /// <summary>
    /// The body runs to the end of the datagram and is read as uncompressed, whatever the head
    /// says.
    /// </summary>
    public static ClientUdpBody MessageOf(byte[] datagram) =>
        ClientUdpBody.Parser.ParseFrom(WireBytes.Decipher(datagram[(1 + datagram[0])..], SessionKey, compressed: false));
}
