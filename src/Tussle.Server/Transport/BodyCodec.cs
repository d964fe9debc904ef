/*
 * Serialises a message, deflates it where that makes it shorter, and encrypts it with AES in CBC
 * mode; decoding undoes these steps in reverse. The body does not say whether it was deflated, so
 * the caller must carry that flag beside it, as Connection does in the frame's head.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using Google.Protobuf;

namespace Tussle.Server.Transport;

/// <summary>Turns a message into the compressed, enciphered body of a frame or datagram, and back.</summary>
public sealed class BodyCodec
{
    public const int KeyLength = 16;

    private const int CompressionThreshold = 100;

    private readonly Aes _cipher = Aes.Create();

    public BodyCodec(byte[] key)
    {
        Key = key;
        _cipher.Key = key;
    }

    public byte[] Key { get; }

    public static BodyCodec WithFreshKey() => new(RandomNumberGenerator.GetBytes(KeyLength));

    public byte[] Encode(IMessage message, out bool compressed)
    {
        byte[] plain = message.ToByteArray();
        byte[] deflated = plain.Length >= CompressionThreshold ? Deflate(plain) : plain;
        // Deflating must save at least two bytes: 100 bytes deflated to 98 go out compressed, to
        // 99 they do not. A message below the threshold compares with itself and stays plain.
        compressed = deflated.Length + 1 < plain.Length;

        // The protocol uses the key as the initialisation vector too.
        return _cipher.EncryptCbc(compressed ? deflated : plain, Key);
    }

    /// <summary>The message in a body; null when the body is damaged or inflates beyond <paramref name="maxLength"/>.</summary>
    public T? Decode<T>(MessageParser<T> parser, ReadOnlySpan<byte> body, bool compressed, int maxLength)
        where T : class, IMessage<T>
    {
        try
        {
            byte[] plain = body.IsEmpty ? [] : _cipher.DecryptCbc(body, Key);
            return parser.ParseFrom(compressed ? Inflate(plain, maxLength) : plain);
        }
        catch (Exception exception) when (exception is CryptographicException or InvalidDataException or IOException)
        {
            // A message that does not parse ends here too, since InvalidProtocolBufferException is
            // an IOException.
            return null;
        }
    }

    private static byte[] Deflate(byte[] plain)
    {
        using MemoryStream output = new();
        // Disposing the deflater writes its last bytes, so this must happen before the output is
        // copied.
        using (ZLibStream deflater = new(output, CompressionLevel.Fastest))
        {
            deflater.Write(plain);
        }

        return output.ToArray();
    }

    private static byte[] Inflate(byte[] deflated, int maxLength)
    {
        using ZLibStream inflater = new(new MemoryStream(deflated), CompressionMode.Decompress);
        // The extra byte reveals an overlong body without inflating all of it: with a limit of 10,
        // an 11th byte makes it throw.
        byte[] plain = new byte[maxLength + 1];
        int length = inflater.ReadAtLeast(plain, plain.Length, throwOnEndOfStream: false);
        return length <= maxLength ? plain[..length] : throw new InvalidDataException("The body inflates beyond its limit.");
    }
}
